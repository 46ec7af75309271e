using Quillmoor.Core.Services;
using Quillmoor.Lobby.UI;
using Quillmoor.Scenes;

namespace Quillmoor.Client.Tests.Cafe;

public sealed class RoomNoticeTests
{
    [Theory]
    [InlineData("MuteChanged", """{"lobbyId":77,"targetPlayerId":501,"targetName":"سارا","byPlayerId":900,"kind":"mic","on":true,"mode":"lock"}""", "میکروفون شما توسط سازنده قفل شد")]
    [InlineData("MuteChanged", """{"lobbyId":77,"targetPlayerId":902,"targetName":"Darya","byPlayerId":900,"kind":"chat","on":false,"mode":"mute"}""", "چت Darya توسط سازنده باز شد")]
    [InlineData("MuteChanged", """{"lobbyId":77,"targetPlayerId":902,"targetName":"","byPlayerId":900,"kind":"emoji","on":true,"mode":"mute"}""", "ایموجی بازیکن توسط سازنده بسته شد")]
    [InlineData("MuteChanged", """{"lobbyId":77,"targetPlayerId":902,"targetName":"Darya","byPlayerId":900,"kind":"voice","on":true,"mode":"mute"}""", null)]
    [InlineData("MemberRemoved", """{"lobbyId":77,"playerId":902,"displayName":"Darya","reason":"ban"}""", "Darya از لابی محروم شد")]
    [InlineData("MemberRemoved", """{"lobbyId":77,"playerId":904,"displayName":"","reason":"timeout"}""", "بازیکن 904 به دلیل قطع ارتباط خارج شد")]
    [InlineData("RoleAssigned", """{"lobbyId":77,"playerId":900,"godSeat":102}""", "میزبان کافه به عنوان گرداننده ۲ منصوب شد")]
    [InlineData("LobbySettingsChanged", """{"lobbyId":77,"changedBy":900}""", "تنظیمات لابی به‌روزرسانی شد")]
    [InlineData("LobbySettingsChanged", """{"lobbyId":77,"changedBy":501}""", null)]
    [InlineData("SeatChanged", """{"lobbyId":77,"playerId":900,"fromSeat":1,"toSeat":0}""", "میزبان کافه از صندلی بلند شد")]
    [InlineData("SeatChanged", """{"lobbyId":77,"playerId":501,"fromSeat":0,"toSeat":4}""", null)]
    [InlineData("HostTransferred", """{"lobbyId":77,"newHostId":501,"oldHostId":900}""", "هاست جدید: سارا")]
    public void Room_happenings_reach_the_notice_line(string type, string data, string? notice)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.Snapshot(900, [CafeJson.Member(900, "میزبان کافه", 1), CafeJson.Member(CafeRig.Me, "سارا", 2), CafeJson.Member(902, "Darya", 5)]));
        rig.App.Advance(4);

        rig.Push(type, data);

        var queue = rig.Room.hudQueue!;
        string?[] shown = [queue.Showing?.Text, .. queue.Pending.Select(m => m.Text)];
        if (notice is null)
            Assert.Equal([null], shown);
        else
            Assert.Contains(notice, shown);
    }

    [Theory]
    [InlineData("Jean-Baptiste Poquelin", "Jean-Baptiste Poquelin وارد لابی شد")]
    [InlineData("\\u202Eevil", "\u202Eevil\u202C وارد لابی شد")]
    public void A_newcomer_in_a_snapshot_is_announced_by_a_name_that_cannot_turn_the_sentence(string wireName, string notice)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        rig.App.Advance(4);

        rig.PushState(CafeJson.Snapshot(900, [CafeJson.Member(900, "میزبان کافه", 1), CafeJson.Member(CafeRig.Me, "سارا", 2),
            CafeJson.Member(903, wireName, 0)]));

        Assert.Equal(notice, rig.Room.hudQueue!.Showing?.Text);
    }

    /// <summary>Every notice that names a player, the name opening a right-to-left override ({E} stands for it, closed).</summary>
    [Theory]
    [InlineData("SeatChanged", """{"lobbyId":77,"playerId":903,"fromSeat":5,"toSeat":0}""", "{E} از صندلی بلند شد")]
    [InlineData("SeatChanged", """{"lobbyId":77,"playerId":903,"fromSeat":5,"toSeat":6}""", "{E} روی صندلی 6 نشست")]
    [InlineData("HostTransferred", """{"lobbyId":77,"newHostId":903,"oldHostId":501}""", "هاست جدید: {E}")]
    [InlineData("MemberRemoved", """{"lobbyId":77,"playerId":903,"displayName":"{W}","reason":"kick"}""", "{E} توسط سازنده اخراج شد")]
    [InlineData("MemberRemoved", """{"lobbyId":77,"playerId":903,"displayName":"{W}","reason":"left"}""", "{E} از لابی خارج شد")]
    [InlineData("RoleAssigned", """{"lobbyId":77,"playerId":903,"godSeat":101}""", "{E} به عنوان گرداننده ۱ منصوب شد")]
    [InlineData("MuteChanged", """{"lobbyId":77,"targetPlayerId":903,"targetName":"{W}","byPlayerId":501,"kind":"chat","on":true,"mode":"mute"}""", "چت {E} توسط سازنده بسته شد")]
    [InlineData("GodRequested", """{"lobbyId":77,"playerId":903,"displayName":"{W}","godSeat":101}""", "درخواست گردانندگی از {E}")]
    [InlineData("GameSwapRequested", """{"lobbyId":77,"fromPlayerId":903,"displayName":"{W}","gameSeat":0}""", "{E} درخواست جابجایی صندلی دارد")]
    [InlineData("CafeChat", """{"lobbyId":77,"playerId":903,"displayName":"{W}","text":"سلام"}""", "سلام\u200F: \u200E{E}")]
    [InlineData("LobbyState", "", "{E} وارد لابی شد")]
    public void A_name_that_overrides_the_direction_is_closed_inside_every_notice(string type, string data, string notice)
    {
        const string wire = "\\u202Eevil";
        var evil = CafeJson.Member(903, wire, 5);
        using var rig = new CafeRig();
        rig.Join(type == "LobbyState" ? CafeJson.MeHosting() : CafeJson.MeHosting(evil));
        rig.App.Advance(4);

        if (type == "LobbyState")
            rig.PushState(CafeJson.MeHosting(evil));
        else
            rig.Push(type, data.Replace("{W}", wire, StringComparison.Ordinal));

        var queue = rig.Room.hudQueue!;
        string?[] shown = [queue.Showing?.Text, .. queue.Pending.Select(m => m.Text)];
        Assert.Contains(notice.Replace("{E}", "\u202Eevil\u202C", StringComparison.Ordinal), shown);
        Assert.All(shown.OfType<string>().Where(t => t.Contains('\u202E', StringComparison.Ordinal)),
            t => Assert.Contains("\u202Eevil\u202C", t, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Kicked", """{"lobbyId":77,"kind":"ban","scope":"lobby","message":"","byPlayerId":900}""", "شما از لابی محروم شدید.")]
    [InlineData("Kicked", """{"lobbyId":77,"kind":"kick","scope":"lobby","message":"","byPlayerId":900}""", "شما از لابی خارج شدید.")]
    [InlineData("Kicked", """{"lobbyId":77,"kind":"kick","scope":"lobby","message":"به دلیل رفتار نامناسب اخراج شدید","byPlayerId":900}""", "به دلیل رفتار نامناسب اخراج شدید")]
    [InlineData("LobbyClosed", """{"lobbyId":77,"byPlayerId":900,"reason":"host"}""", "لابی بسته شد")]
    public void The_notice_that_ends_the_room_is_read_for_its_whole_time_on_the_screen_returned_to(string type, string data, string notice)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        var room = rig.Voice.Join();

        rig.Push(type, data);
        Assert.False(rig.RoomShown);
        Assert.True(room.WasLeft);
        Assert.False(rig.Voice.Session.IsConnected);
        rig.App.Step(3);
        Assert.Equal(Bootstrapper.MainMenuScene, rig.App.Engine.Scenes.Active.Name);

        var queue = RoomNotices.Ensure(rig.App.Engine);
        Assert.Equal(notice, queue.Showing?.Text);
        rig.App.Advance(3.3);
        Assert.Equal(notice, queue.Showing?.Text);
        Assert.True(rig.App.IsShown("txtHUDMessage"));
        rig.App.Advance(0.8);
        Assert.Null(queue.Showing);
    }

    [Fact]
    public void A_refused_rejoin_sends_the_player_back_with_the_reason()
    {
        using var rig = new CafeRig(openedFromList: true);
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        rig.Server.Drop();
        rig.App.StepUntil(() => rig.Server.IsConnecting, what: "a new connection");
        rig.Server.AcceptConnection();
        rig.App.StepUntil(() => rig.Actions().Contains("ReconnectLobby"), what: "the rejoin");

        rig.Reply("""{"success":false,"code":"NOT_MEMBER","error":"not a member"}""");

        rig.App.Step(3);
        Assert.False(rig.RoomShown);
        Assert.Equal(Bootstrapper.MainMenuScene, rig.App.Engine.Scenes.Active.Name);
        Assert.True(GameServices.Get<LobbyListPanelController_New>()!.GameObject.ActiveInHierarchy);
        Assert.Equal(LobbyRoomPanelController_New.RefusedNotice, RoomNotices.Ensure(rig.App.Engine).Showing?.Text);
    }
}
