using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using static Quillmoor.Client.Tests.Lobby.SessionRig;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbySessionContextMenuTests
{
    private const long Guest = 9;

    [Theory]
    [InlineData("Ban", Permission.Ban, """{"action":"BanPlayer","requestId":"2","data":{"lobbyId":5,"targetPlayerId":9,"scope":"lobby","durationHours":0}}""")]
    [InlineData("MicMute", Permission.MuteMic, """{"action":"ToggleMicMute","requestId":"2","data":{"lobbyId":5,"targetPlayerId":9,"mute":true}}""")]
    [InlineData("MicUnlock", Permission.MuteMic, """{"action":"MicLock","requestId":"2","data":{"lobbyId":5,"targetPlayerId":9,"on":false}}""")]
    [InlineData("ChatUnmute", Permission.MuteChat, """{"action":"ToggleChatMute","requestId":"2","data":{"lobbyId":5,"targetPlayerId":9,"mute":false}}""")]
    [InlineData("EmojiMute", Permission.MuteEmoji, """{"action":"ToggleEmojiMute","requestId":"2","data":{"lobbyId":5,"targetPlayerId":9,"mute":true}}""")]
    [InlineData("BringBackSeat", Permission.ForceSpectator, """{"action":"BringBackSeat","requestId":"2","data":{"lobbyId":5,"targetPlayerId":9}}""")]
    [InlineData("SetGod2", Permission.SetGod, """{"action":"AssignGod","requestId":"2","data":{"lobbyId":5,"targetPlayerId":9,"godSeat":102}}""")]
    public void An_immediate_action_sends_its_request_when_the_permission_is_held(string action, Permission needs, string sent)
    {
        using var rig = Host(needs);
        Act(rig, action);
        Assert.Equal(sent, rig.Server.Sent[^1]);
    }

    [Theory]
    [InlineData("Ban")]
    [InlineData("SetGod1")]
    public void Without_the_permission_an_action_does_nothing(string action)
    {
        using var rig = Host(Permission.Kick);
        Act(rig, action);
        Assert.Single(rig.Server.Sent);
    }

    [Fact]
    public void A_kick_waits_for_the_confirmation()
    {
        using var rig = Host(Permission.Kick);
        var room = Room();
        Act(rig, "Kick");
        Assert.Equal(["اخراج | از اخراج مهمان مطمئنی؟ | اخراج | انصراف"], room.Asked);
        Assert.Single(rig.Server.Sent);

        room.Yes!();
        Assert.Equal("Kick", rig.LastAction);
    }

    [Theory]
    [InlineData("SendToSpectator", Permission.ForceSpectator, "پشت شیشه | بازیکن به پشت شیشه فرستاده بشه؟ | بله | انصراف", "ForceToSpectator")]
    [InlineData("HostHandover", Permission.TransferHost, "انتقال سازندگی | سازندگی به بازیکن منتقل بشه؟ تو دیگه سازنده نیستی. | انتقال | انصراف", "TransferHost")]
    public void A_target_who_is_no_member_is_named_player_and_is_still_acted_on(string action, Permission needs, string asked, string sent)
    {
        using var rig = Host(needs);
        var room = Room();
        Act(rig, action, target: 40);
        Assert.Equal([asked], room.Asked);
        room.Yes!();
        Assert.Equal(sent, rig.LastAction);
        Assert.Equal(40, rig.LastSent["data"]![sent == "TransferHost" ? "newHostId" : "targetPlayerId"]!.GetValue<long>());
    }

    [Theory]
    [InlineData(0, """{"lobbyId":5,"targetPlayerId":9,"scope":"lobby","durationHours":0}""")]
    [InlineData(24, """{"lobbyId":5,"targetPlayerId":9,"scope":"global","durationHours":24}""")]
    public void A_global_ban_asks_for_the_duration_under_the_raw_permission(int hours, string data)
    {
        using var rig = Host([], ["system.user.ban"]);
        var room = Room();
        Act(rig, "GlobalBan");
        Assert.Equal(["بن سراسری مهمان"], room.Asked);
        room.Pick!(hours);
        Assert.Equal("{\"action\":\"BanPlayer\",\"requestId\":\"2\",\"data\":" + data + "}", rig.Server.Sent[^1]);
    }

    [Fact]
    public void A_report_and_the_ban_list_go_through_the_room()
    {
        using var rig = Host(Permission.Report, Permission.ViewBannedList);
        var room = Room();
        Act(rig, "OpenBanList");
        Act(rig, "Report");
        room.Submit!(Guest, "توهین");
        Assert.Equal(["ban list", "report 9 مهمان"], room.Asked);
        Assert.Equal("""{"action":"ReportPlayer","requestId":"2","data":{"lobbyId":5,"targetPlayerId":9,"reason":"توهین"}}""", rig.Server.Sent[^1]);
    }

    [Theory]
    [InlineData("Kick", Me)]
    [InlineData("Unban", Guest)]
    [InlineData("ForceSwap", Guest)]
    [InlineData("kick", Guest)]
    public void Actions_on_oneself_and_names_outside_the_menu_do_nothing(string action, long target)
    {
        using var rig = Host(Permission.Kick, Permission.Unban, Permission.ForceSwap);
        var room = Room();
        Act(rig, action, target);
        Assert.Empty(room.Asked);
        Assert.Single(rig.Server.Sent);
    }

    [Fact]
    public void Without_the_room_a_confirmed_action_does_nothing()
    {
        using var rig = Host(Permission.Kick);
        Act(rig, "Kick");
        Assert.Single(rig.Server.Sent);
    }

    [Fact]
    public void A_player_who_is_not_in_the_lobby_can_do_nothing_from_the_menu()
    {
        using var rig = new SessionRig();
        Quillmoor.Lobby.Services.PermissionCheckerService.Ensure();
        rig.Join(5, Guest, Granting([Permission.Ban, Permission.ViewProfile], null), Member(Guest, "مهمان", 1));
        Act(rig, "Ban");
        Act(rig, "ViewProfile");
        Assert.Single(rig.Server.Sent);
        Assert.Null(GameServices.Get<Quillmoor.Modules.Identity.Profile.ProfilePanelController>(silent: true));
    }

    private static SessionRig Host(params Permission[] granted) => Host(granted, null);

    private static SessionRig Host(Permission[] granted, string[]? rawCodes)
    {
        var rig = new SessionRig();
        Quillmoor.Lobby.Services.PermissionCheckerService.Ensure();
        rig.Join(5, Me, Granting(granted, rawCodes), Member(Me, "سارا", 1), Member(Guest, "مهمان", 2));
        return rig;
    }

    /// <summary>The permission codes the server sends for exactly these permissions, as the real checker reads them.</summary>
    private static string[] Granting(Permission[] granted, string[]? rawCodes) =>
        [.. granted.Select(Quillmoor.Lobby.Services.PermissionChecker.ToPermCode), .. rawCodes ?? []];

    private static RecordingRoom Room()
    {
        var room = new RecordingRoom();
        GameServices.Register<ILobbyRoomPanel>(room);
        return room;
    }

    private static void Act(SessionRig rig, string action, long target = Guest)
    {
        LobbyLocalEvents.Publish(new LobbyEvents.ContextMenuAction(target, action));
        rig.App.Step();
    }
}
