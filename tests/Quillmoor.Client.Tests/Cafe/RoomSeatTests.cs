using Game.Client.Lobby;
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.Cafe;

public sealed class RoomSeatTests
{
    [Fact]
    public void A_free_seat_asks_first_and_yes_sits_there()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe());

        rig.Click("Seat_7");
        Assert.Equal("روی صندلی 7 بنشینی؟", rig.Room.txtConfirmationMessage!.Text);
        rig.Click("panelSeatConfirmationNo");
        Assert.DoesNotContain("TakeCafeSeat", rig.Actions());

        rig.Click("Seat_7");
        rig.Click("panelSeatConfirmationYes");
        Assert.Equal(7, rig.LastData("TakeCafeSeat")["seatNumber"]!.GetValue<int>());
        Assert.False(rig.App.IsShown("panelSeatConfirmation"));
    }

    [Fact]
    public void A_confirmation_left_open_across_a_new_lobby_sends_nothing()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe());
        rig.Click("Seat_7");

        rig.PushState(CafeJson.Snapshot(900, [CafeJson.Member(900, "میزبان کافه", 1), CafeJson.Member(CafeRig.Me, "سارا", 0)], lobbyId: 78));
        rig.Room.ConfirmTakeSeat();

        Assert.DoesNotContain("TakeCafeSeat", rig.Actions());
    }

    [Fact]
    public void The_host_seat_is_kept_for_the_host()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.Snapshot(900, [CafeJson.Member(CafeRig.Me, "سارا", 0)]));

        rig.Click("Seat_1");

        Assert.Equal("توجه | این صندلی برای سازنده لابی رزرو شده است.", rig.PopupText());
        Assert.False(rig.App.IsShown("panelSeatConfirmation"));
    }

    [Fact]
    public void A_taken_seat_opens_the_scene_s_player_menu_even_from_a_hidden_place()
    {
        using var rig = new CafeRig();
        var menu = GameServices.Get<LobbyContextMenuUi_New>()!;
        Assert.Same(menu, rig.Room.playerContextMenu);
        menu.GameObject.SetActive(false);
        var asked = new List<string>();
        LobbyLocalEvents.Subscribe<ContextMenuRequested>(e => asked.Add($"{e.TargetPlayerId} by {e.LocalPlayerId}"));
        rig.Join(CafeJson.HostAndMe(mySeat: 4));

        rig.Click("Seat_1");
        Assert.True(menu.GameObject.ActiveSelf);
        // The rig has no backend, so the presenter's fetch fails and says so; the player dismisses it.
        Assert.Equal(LobbyContextMenuUi_New.ErrorTitle + " | " + LobbyContextMenuUi_New.FetchFailed, rig.PopupText());
        rig.Click("ConfirmButton");
        rig.Click("Seat_4");

        Assert.Equal(["900 by 501", "501 by 501"], asked);
    }

    [Theory]
    [InlineData("avatar")]
    [InlineData("frame")]
    public void The_local_look_s_loaders_inside_a_seat_leave_the_occupant_s_look_alone(string which)
    {
        using var rig = new CafeRig();
        CosmeticsLook.SaveLocal("av_9", "fr_6");
        rig.Join(CafeJson.HostAndMe(mySeat: 4));
        var image = which == "avatar" ? rig.Seat(1).imgPlayerAvatar! : rig.Seat(1).imgPlayerFrame!;
        var occupants = image.Sprite;
        Assert.NotNull(occupants);

        if (which == "avatar")
            image.GameObject.AddComponent<AvatarLoader>();
        else
            image.GameObject.AddComponent<FrameLoader>();
        rig.App.Step(2);

        Assert.Same(occupants, image.Sprite);
    }

    [Theory]
    [InlineData(0, 12)]
    [InlineData(10, 10)]
    [InlineData(20, 16)]
    public void The_game_seat_panel_offers_the_scenario_s_seats(int capacity, int shown)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3).Replace("\"scenarioCapacity\":12", $"\"scenarioCapacity\":{capacity}", StringComparison.Ordinal));

        rig.Click("btnOpenGameSlot");

        Assert.Equal(shown, Enumerable.Range(1, 16).Count(k => rig.App.IsShown("GameSlot_" + k)));
        Assert.True(rig.App.IsShown("god1Slot") && rig.App.IsShown("god2Slot"));
    }

    [Fact]
    public void Game_seats_are_reserved_when_free_and_asked_for_when_taken()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.Snapshot(900, [
            CafeJson.Member(900, "میزبان کافه", 1, "\"gameSeatNumber\":2"),
            CafeJson.Member(CafeRig.Me, "سارا", 5, "\"gameSeatNumber\":3"),
        ]));
        rig.Click("btnOpenGameSlot");
        Assert.Equal("میزبان کافه", rig.Room.playerGameSlots[1]!.txtName!.Text);

        rig.Click("GameSlot_4");
        Assert.Equal(4, rig.LastData("ReserveGameSeat")["gameSeat"]!.GetValue<int>());
        rig.Reply($$"""{"success":true,{{CafeJson.Snapshot(900, [
            CafeJson.Member(900, "میزبان کافه", 1, "\"gameSeatNumber\":2"),
            CafeJson.Member(CafeRig.Me, "سارا", 5, "\"gameSeatNumber\":4"),
        ])[1..]}}""");
        Assert.Equal((CafeRig.Me, "سارا"), (rig.Room.playerGameSlots[3]!.occupantId, rig.Room.playerGameSlots[3]!.txtName!.Text));
        Assert.Equal(0, rig.Room.playerGameSlots[2]!.occupantId);

        var before = rig.Actions().Count;
        rig.Click("GameSlot_4");
        Assert.Equal(before, rig.Actions().Count);

        rig.Click("GameSlot_2");
        Assert.Equal("درخواست جابجایی صندلی بازی", rig.Room.confirmDialog!.txtTitle!.Text);
        Assert.Equal("صندلی بازی 2 توسط میزبان کافه رزرو شده. درخواست جابجایی بفرستی؟", rig.Room.confirmDialog.txtMessage!.Text);
        rig.Click("btnConfirmDialogYes");
        Assert.Equal(2, rig.LastData("RequestGameSwap")["gameSeat"]!.GetValue<int>());
    }

    [Fact]
    public void The_host_takes_a_narrator_seat_at_once_and_a_player_asks_for_it()
    {
        using var host = new CafeRig();
        host.Join(CafeJson.MeHosting(CafeJson.Member(901, "Darya", 2)));
        host.Click("btnOpenGameSlot");
        host.Click("god2Slot");
        var assign = host.LastData("AssignGod");
        Assert.Equal((CafeRig.Me, 102), (assign["targetPlayerId"]!.GetValue<long>(), assign["godSeat"]!.GetValue<int>()));

        using var player = new CafeRig();
        player.Join(CafeJson.HostAndMe(mySeat: 2));
        player.Click("btnOpenGameSlot");
        player.Click("god2Slot");
        Assert.Equal("درخواست گرداننده ۲ برای خودت بفرستم؟", player.Room.confirmDialog!.txtMessage!.Text);
        player.Click("btnConfirmDialogYes");
        Assert.Equal(102, player.LastData("RequestGod")["godSeat"]!.GetValue<int>());
        Assert.DoesNotContain("AssignGod", player.Actions());
    }

    [Theory]
    [InlineData("\"gameSeatNumber\":4", 5, false)]
    [InlineData(null, 5, false)]
    [InlineData("\"gameSeatNumber\":5", 5, true)]
    [InlineData(null, 0, true)]
    [InlineData("\"gameSeatNumber\":4", 0, true)]
    public void A_game_seat_swap_request_reaches_only_the_seat_s_holder(string? mine, int requested, bool asked)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3, meExtra: mine));

        rig.Push("GameSwapRequested", $$"""{"lobbyId":77,"fromPlayerId":900,"displayName":"Mohammadreza_Khosravani","gameSeat":{{requested}}}""");

        Assert.Equal(asked, rig.App.IsShown("panelGameSlotSwapRequest"));
        if (!asked)
            return;
        Assert.Equal("Mohammadreza_Khosravani درخواست جابجایی صندلی بازی دارد", rig.Room.txtGameSlotSwapMessage!.Text);
        rig.Click("panelGameSlotSwapRequestNo");
        var answer = rig.LastData("RespondGameSwap");
        Assert.Equal((900L, false), (answer["requesterId"]!.GetValue<long>(), answer["accept"]!.GetValue<bool>()));
        Assert.Equal(0, rig.Room.PendingGameSwapFromId);
    }

    [Theory]
    [InlineData(0, 101)]
    [InlineData(102, 102)]
    public void The_host_answers_a_narrator_request_for_the_seat_asked(int asked, int assigned)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.MeHosting(CafeJson.Member(901, "Darya", 2)));

        rig.Push("GodRequested", $$"""{"lobbyId":77,"playerId":901,"displayName":"Darya","godSeat":{{asked}}}""");
        Assert.Equal("Darya درخواست گردانندگی دارد", rig.Room.txtGodRequest!.Text);
        rig.Click("panelGodRequestYes");

        var assign = rig.LastData("AssignGod");
        Assert.Equal((901L, assigned), (assign["targetPlayerId"]!.GetValue<long>(), assign["godSeat"]!.GetValue<int>()));
    }

    [Fact]
    public void Only_the_host_hears_of_narrator_requests()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));

        rig.Push("GodRequested", """{"lobbyId":77,"playerId":900,"displayName":"Darya","godSeat":101}""");

        Assert.False(rig.App.IsShown("panelGodRequest"));
    }

    [Fact]
    public void Ready_asks_the_server_to_flip_the_flag_and_the_button_shows_the_answer()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));

        rig.Click("btnReady");
        Assert.Equal("ToggleReady", rig.Actions()[^1]);
        // The server answers the sender with the new state and leaves the sender out of the one it sends round.
        rig.Reply($$"""{"success":true,{{CafeJson.HostAndMe(mySeat: 2, meExtra: "\"isReady\":true")[1..]}}""");

        Assert.Equal(LobbyRoomPanelController_New.ReadyOn, rig.Room.txtReady!.Text);
    }
}
