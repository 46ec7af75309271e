/*
 * Checks the requests a player makes from inside a lobby: seats, ready, chat, swaps and
 * moderation. The tests join lobby 5 first, apart from the one that checks that requests outside a
 * lobby go nowhere, call the session and compare the last frame sent. The join uses requestId 1,
 * so the first request after it carries 2. Where a reply matters it is pushed through rig.Reply,
 * and its effect is read from the state or from the popup, which needs BootScene to be loaded.
 */
using Quillmoor.Core.Services;
using static Quillmoor.Client.Tests.Lobby.SessionRig;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbySessionRequestTests
{
    /// <summary>
    /// Seat 0 means that no seat is held, so the same call becomes TakeCafeSeat; from seat 2 it
    /// becomes ChangeCafeSeat.
    /// </summary>
    [Theory]
    [InlineData(2, "ChangeCafeSeat")]
    [InlineData(0, "TakeCafeSeat")]
    public void Taking_a_seat_moves_when_one_is_held_and_applies_the_replys_snapshot(int mySeat, string action)
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", mySeat));
        rig.Session.TakeSeat(5);

        Assert.Equal("{\"action\":\"" + action + "\",\"requestId\":\"2\",\"data\":{\"lobbyId\":5,\"seatNumber\":5}}", rig.Server.Sent[^1]);
        rig.Reply(Snapshot(5, 9, [Member(9, "میزبان", 1), Member(Me, "سارا", 5)], "\"success\":true"));
        // Seats is indexed from 0 while seat numbers start at 1, so seat 5 is entry 4.
        Assert.Equal(Me, rig.State.Seats[4].PlayerId);
        Assert.Equal("StateChanged", rig.Heard[^1]);
    }

    /// <summary>
    /// TakeSeat hands the caller no task to watch, so its failure is caught and can be found only
    /// in the log.
    /// </summary>
    [Fact]
    public void Taking_a_seat_on_a_closed_socket_is_logged_as_a_warning()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(Me, "سارا", 0));
        rig.Server.Drop();
        rig.App.Step();
        rig.Session.TakeSeat(3);
        Assert.Contains(rig.App.Engine.Log.Recent, e => e.Message == "[Lobby] TakeSeat error: Socket is not connected");
    }

    [Fact]
    public void Requests_outside_a_lobby_send_nothing_and_complete()
    {
        using var rig = new SessionRig();
        rig.Session.TakeSeat(3);
        rig.Session.SetReady(true);
        rig.Session.SendReaction(9, "like", null);
        Task[] requests =
        [
            rig.Session.KickPlayer(9), rig.Session.BanPlayerWithDuration(9, 2), rig.Session.SendChatMessage("x"),
            rig.Session.TransferHost(9), rig.Session.RequestSwap(9), rig.Session.ReportPlayer(9, "bad"),
        ];
        // The tasks are finished as soon as they are returned, with no step in between, so a
        // caller awaiting one outside a lobby does not hang or fail.
        Assert.All(requests, r => Assert.True(r.IsCompletedSuccessfully));
        Assert.Empty(rig.Server.Sent);
    }

    /// <summary>
    /// The player is already ready and asks for true, yet a toggle goes out. The frame carries no
    /// wanted value, so a caller must compare with the current state before calling.
    /// </summary>
    [Fact]
    public void Ready_toggles_whatever_it_is_asked()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(Me, "سارا", 2, "\"isReady\":true"));
        rig.Session.SetReady(true);
        Assert.Equal("""{"action":"ToggleReady","requestId":"2","data":{"lobbyId":5}}""", rig.Server.Sent[^1]);
    }

    [Fact]
    public void A_player_muted_by_the_host_sees_why_and_sends_no_chat()
    {
        using var rig = new SessionRig();
        rig.App.Load("BootScene");
        rig.Join(5, 9, Member(Me, "سارا", 2, "\"isChatMutedByHost\":true"));
        // The count is taken after the join, so the later comparison concerns the chat message
        // alone.
        var sent = rig.Server.Sent.Count;
        var chat = rig.Session.SendChatMessage("سلام");

        Assert.True(chat.IsCompletedSuccessfully);
        Assert.Equal(sent, rig.Server.Sent.Count);
        var popup = GameServices.Get<PopupUI>()!;
        Assert.Equal(("چت بسته", "سخن گفتن در چت برای شما مسدود شده است."), (popup.TitleText!.Text, popup.MessageText!.Text));
    }

    /// <summary>
    /// The text keeps its outer spaces. With no entry for the local player there is no mute flag to
    /// read, and the message is let through.
    /// </summary>
    [Fact]
    public void Chat_is_sent_as_it_is_also_when_the_local_player_is_not_listed()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1));
        _ = rig.Session.SendChatMessage("  سلام  ");
        Assert.Equal("""{"action":"SendChat","requestId":"2","data":{"lobbyId":5,"text":"  سلام  "}}""", rig.Server.Sent[^1]);
    }

    /// <summary>
    /// Only success set to false counts as a refusal; a reply without the flag passes silently. The
    /// server's error text is shown if there is one, otherwise a fixed sentence. The task completes
    /// normally in each case, so a caller cannot learn of the refusal from it.
    /// </summary>
    [Theory]
    [InlineData("""{"success":false}""", "بن انجام نشد.")]
    [InlineData("""{"success":false,"error":"او مصون است"}""", "او مصون است")]
    [InlineData("""{"message":"ok"}""", null)]
    [InlineData("""{"success":true}""", null)]
    public void A_refused_ban_is_shown_and_any_other_reply_is_not(string reply, string? message)
    {
        using var rig = new SessionRig();
        rig.App.Load("BootScene");
        rig.Join(5, Me, Member(Me, "سارا", 1), Member(9, "مهمان", 2));
        var ban = rig.Session.BanPlayerFromLobbyPermanent(9);
        Assert.Equal("""{"action":"BanPlayer","requestId":"2","data":{"lobbyId":5,"targetPlayerId":9,"scope":"lobby","durationHours":0}}""", rig.Server.Sent[^1]);
        rig.Reply(reply);

        Assert.True(ban.IsCompletedSuccessfully);
        var popup = GameServices.Get<PopupUI>()!;
        Assert.Equal(message is not null, popup.IsShown);
        if (message is not null)
            Assert.Equal(("خطا", message), (popup.TitleText!.Text, popup.MessageText!.Text));
    }

    /// <summary>
    /// A known code is turned into the presenter's own sentence, which wins over the server's text:
    /// IMMUNE shows the Persian line and not "immune". errorCode is read before code, so
    /// NO_FREE_SEAT is used and X ignored. A code the presenter does not know, such as NEW_CODE,
    /// falls back to the error text.
    /// </summary>
    [Theory]
    [InlineData("TransferHost", """{"success":false,"code":"BAD_TARGET"}""", "هدف انتخاب‌شده معتبر نیست.")]
    [InlineData("Kick", """{"success":false,"code":"IMMUNE","error":"immune"}""", "این بازیکن در برابر این عملیات مصون است.")]
    [InlineData("BringBackSeat", """{"success":false,"errorCode":"NO_FREE_SEAT","code":"X"}""", "صندلی خالی در لابی نیست.")]
    [InlineData("ForceToSpectator", """{"success":false,"code":"NEW_CODE","error":"نشد"}""", "نشد")]
    [InlineData("TransferHost", """{"success":true}""", null)]
    public void A_refused_hand_over_kick_or_move_behind_the_glass_and_back_is_shown(string action, string reply, string? message)
    {
        using var rig = new SessionRig();
        rig.App.Load("BootScene");
        // The sentences for the codes come from this presenter, so it has to be registered before
        // the refusal arrives.
        GameServices.Register<Quillmoor.Lobby.Core.ICafeErrorPresenter>(new Quillmoor.Lobby.UI.CafeErrorPopup());
        rig.Join(5, Me, Member(Me, "سارا", 1), Member(9, "مهمان", 2));
        var request = action switch
        {
            "TransferHost" => rig.Session.TransferHost(9),
            "Kick" => rig.Session.KickPlayer(9),
            "BringBackSeat" => rig.Session.BringBackSeat(9),
            _ => rig.Session.ForceToSpectator(9),
        };
        Assert.Contains("\"action\":\"" + action + "\"", rig.Server.Sent[^1]);
        rig.Reply(reply);

        Assert.True(request.IsCompletedSuccessfully);
        var popup = GameServices.Get<PopupUI>()!;
        Assert.Equal(message is not null, popup.IsShown);
        if (message is not null)
            Assert.Equal(("خطا", message), (popup.TitleText!.Text, popup.MessageText!.Text));
    }

    [Fact]
    public void A_swap_request_names_the_game_seat_of_the_player_to_swap_with()
    {
        using var rig = new SessionRig();
        // Seat and game seat differ on purpose: player 9 sits on seat 3 but plays on game seat 8,
        // and the request must carry 8. Player 10 has no game seat.
        rig.Join(5, 9, Member(Me, "سارا", 2, "\"gameSeatNumber\":3"), Member(9, "رضا", 3, "\"gameSeatNumber\":8"), Member(10, "نیما", 4));
        _ = rig.Session.RequestSwap(9);
        Assert.Equal("""{"action":"RequestGameSwap","requestId":"2","data":{"lobbyId":5,"gameSeat":8}}""", rig.Server.Sent[^1]);

        var none = rig.Session.RequestSwap(10);
        Assert.True(none.IsCompletedSuccessfully);
        // The two frames are the join and the first swap. A swap with a player without a game seat
        // completes without sending.
        Assert.Equal(2, rig.Server.Sent.Count);
    }

    /// <summary>
    /// Here the time-out reaches the caller as an exception, while a join turns it into an error
    /// code. Code that awaits a moderation request has to handle it.
    /// </summary>
    [Fact]
    public async Task A_moderation_request_without_a_reply_fails_its_task_with_the_action()
    {
        using var rig = new SessionRig();
        rig.Join(5, Me, Member(Me, "سارا", 1), Member(9, "مهمان", 2));
        var kick = rig.Session.KickPlayer(9);
        rig.App.Advance(8.1);
        Assert.Equal("Kick", (await Assert.ThrowsAsync<TimeoutException>(() => kick.Done())).Message);
    }
}
