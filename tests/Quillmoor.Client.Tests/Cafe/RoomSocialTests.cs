/*
 * Plays the social side of a cafe room against a CafeRig: emoji, likes, raised hands, emoji
 * muting, leaving, and the clean-up when another lobby arrives. A test builds its own rig and
 * joins with a CafeJson snapshot, because the seats and their buttons depend on who sits where. It
 * then either clicks a named control and reads the action that went out, or pushes a server
 * message and reads what the room shows. The two directions are checked apart: the click proves
 * the request, the pushed message proves the picture on the seat.
 */
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.Cafe;

public sealed class RoomSocialTests
{
    [Fact]
    public void The_emoji_picker_shows_the_eight_pictures_and_a_tap_shows_one_on_the_own_seat()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));

        rig.Click("btnEmoji");
        var ids = EmojiArt.DefaultEmoji.Select(e => e.Id).ToList();
        Assert.All(ids, id => Assert.True(rig.App.IsShown("Emoji_" + id), id));
        // Compares references, so the picker has to hold the very sprite instance that LoadSprite
        // hands out for that path; an equal copy would fail.
        Assert.All(ids, id => Assert.Same(rig.App.Engine.Resources.LoadSprite(EmojiArt.Pictures + id),
            rig.App.Find("Emoji_" + id).GetComponent<Engine.UI.Image>()!.Sprite));

        rig.Click("Emoji_heart");
        var sent = rig.LastData("Emoji");
        Assert.Equal((CafeRig.Me, "heart"), (sent["targetPlayerId"]!.GetValue<long>(), sent["emojiId"]!.GetValue<string>()));
        Assert.False(rig.App.IsShown("emojiPanel"));

        // The id 501 is written out in the JSON and has to be that of the player in seat 2, or the
        // picture would land on another seat.
        rig.Push("CafeEmoji", """{"lobbyId":77,"fromPlayerId":501,"targetPlayerId":501,"emojiId":"heart"}""");
        Assert.True(rig.Seat(2).reactionRoot!.ActiveSelf);
        Assert.Same(rig.App.Engine.Resources.LoadSprite(EmojiArt.Pictures + "heart"), rig.Seat(2).imgReaction!.Sprite);
    }

    /// <summary>
    /// Like and Dislike travel as actions of their own, while the microphone request goes out as
    /// the general PlayerReaction; what was meant is in reactionType in all three cases.
    /// </summary>
    [Theory]
    [InlineData("btnLike", "Like", "like")]
    [InlineData("btnDislike", "Dislike", "dislike")]
    [InlineData("btnMicPermit", "PlayerReaction", "mic_permission")]
    public void A_seat_reaction_goes_out_for_the_own_seat(string button, string action, string type)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));

        rig.Click(button);

        var sent = rig.LastData(action);
        Assert.Equal((CafeRig.Me, type), (sent["targetPlayerId"]!.GetValue<long>(), sent["reactionType"]!.GetValue<string>()));
    }

    [Theory]
    [InlineData("btnLike")]
    [InlineData("Emoji_smile")]
    public void A_player_whose_emoji_the_host_muted_is_told_so(string button)
    {
        using var rig = new CafeRig();
        // meExtra is raw JSON added to the player's own member entry, hence the escaped quotes
        // around the property name.
        rig.Join(CafeJson.HostAndMe(mySeat: 2, meExtra: "\"isEmojiMuted\":true"));
        rig.Click("btnEmoji");
        Assert.True(rig.App.IsShown("emojiPanel"));
        // The emoji has to be tapped inside the open panel, so only the like case closes it first.
        if (button == "btnLike")
            rig.Click("emojiPanelClose");

        rig.Click(button);

        Assert.Equal("ایموجی بسته | ارسال ایموجی برای شما مسدود شده است.", rig.PopupText());
        // The mute is applied before sending: the popup appears and neither action is among those
        // sent.
        Assert.DoesNotContain(rig.Actions(), a => a is "Like" or "Emoji");
    }

    [Theory]
    [InlineData("btnLike", "Like")]
    [InlineData("Emoji_heart", "Emoji")]
    public void A_reaction_the_server_refuses_as_too_soon_says_so(string button, string action)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        if (action == "Emoji")
            rig.Click("btnEmoji");

        rig.Click(button);
        rig.LastData(action);
        // The reply carries a Persian `error` and an English `message`; the text expected in the
        // HUD queue is the Persian one. It is pushed after the click, since it answers that
        // request.
        rig.Reply("""{"success":false,"code":"RATE","errorCode":"RATE","error":"کمی صبر کن؛ تعداد درخواست‌ها زیاد است.","message":"too many requests"}""");

        Assert.Equal("کمی صبر کن؛ تعداد درخواست‌ها زیاد است.", rig.Room.hudQueue!.Showing?.Text);
    }

    [Fact]
    public void A_raised_hand_from_another_player_shows_on_that_seat()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));

        // Player 900 is the host, whom HostAndMe puts in seat 1, so the hand must rise there and
        // not on the own seat 2.
        rig.Push("PlayerReaction", """{"lobbyId":77,"fromPlayerId":900,"targetPlayerId":900,"reactionType":"mic_permission","likeCount":0,"dislikeCount":0}""");

        Assert.True(rig.Seat(1).micPermitRoot!.ActiveSelf);
    }

    [Fact]
    public void The_host_alone_closes_the_lobby_on_leaving_and_anyone_else_leaves_it()
    {
        // Two rigs, because the same button asks a different question by situation: a host with
        // nobody else in the room closes the lobby, a guest only leaves it.
        using var alone = new CafeRig();
        alone.Join(CafeJson.MeHosting());
        alone.Click("btnLeaveRoom");
        Assert.Equal(LobbyRoomPanelController_New.LastOneLeaving, alone.App.Find("panelCloseLobbyConfirmationMessage").GetComponent<Engine.UI.Label>()!.Text);
        alone.Click("panelCloseLobbyConfirmationYes");
        Assert.Equal("CloseLobby", alone.Actions()[^1]);
        Assert.False(alone.RoomShown);

        using var guest = new CafeRig();
        guest.Join(CafeJson.HostAndMe(mySeat: 2));
        guest.Click("btnLeaveRoom");
        Assert.Equal(LobbyRoomPanelController_New.Leaving, guest.App.Find("panelCloseLobbyConfirmationMessage").GetComponent<Engine.UI.Label>()!.Text);
        // Answering No must keep the room and leave the button usable, which the second click on
        // it then proves.
        guest.Click("panelCloseLobbyConfirmationNo");
        Assert.True(guest.RoomShown);
        guest.Click("btnLeaveRoom");
        guest.Click("panelCloseLobbyConfirmationYes");
        Assert.Equal("LeaveLobby", guest.Actions()[^1]);
    }

    [Fact]
    public void A_new_lobby_starts_with_an_empty_chat_and_every_question_put_away()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2, meExtra: "\"gameSeatNumber\":3"));
        // Chat line, swap request and open chat panel are set up first, so that the empty state
        // checked at the end is the result of the change of lobby.
        rig.Push("CafeChat", """{"lobbyId":77,"playerId":900,"displayName":"میزبان کافه","text":"خوش اومدین"}""");
        rig.Push("GameSwapRequested", """{"lobbyId":77,"fromPlayerId":900,"displayName":"میزبان کافه","gameSeat":3}""");
        rig.Click("btnOpenChat");
        Assert.True(rig.App.IsShown("panelGameSlotSwapRequest"));

        // The same two players sit in the same seats; only the lobby id goes from 77 to 78, and
        // that alone has to trigger the reset.
        rig.PushState(CafeJson.Snapshot(900, [CafeJson.Member(900, "میزبان کافه", 1), CafeJson.Member(CafeRig.Me, "سارا", 2)], lobbyId: 78));

        Assert.Empty(rig.Room.ChatLines);
        // ChatLines is the stored chat and chatContent the rows on screen; clearing one without
        // the other would leave old lines behind.
        Assert.Equal(0, rig.Room.chatContent!.Count);
        Assert.False(rig.App.IsShown("panelGameSlotSwapRequest"));
        Assert.False(rig.App.IsShown("chatPanel"));
        Assert.Equal(0, rig.Room.PendingGameSwapFromId);
    }
}
