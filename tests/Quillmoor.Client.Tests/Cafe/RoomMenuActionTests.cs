using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>
/// The player menu's actions that ask first, in the cafe's scene: the session asks through the room's
/// own dialogs, and only the player's answer sends the command.
/// </summary>
public sealed class RoomMenuActionTests
{
    private const long Guest = 902;

    [Fact]
    public void A_kick_waits_for_the_confirmation()
    {
        using var rig = Hosting([Permission.Kick]);
        var before = rig.Actions().Count;
        Act(rig, "Kick");
        Assert.Equal("اخراج | از اخراج مهمان مطمئنی؟ | اخراج | انصراف", Confirm(rig));
        Assert.Equal(before, rig.Actions().Count);

        rig.Click("btnConfirmDialogYes");
        Assert.Equal("Kick", rig.Actions()[^1]);
        Assert.Equal(Guest, rig.LastData("Kick")["targetPlayerId"]!.GetValue<long>());
    }

    [Theory]
    [InlineData("SendToSpectator", Permission.ForceSpectator, "پشت شیشه | بازیکن به پشت شیشه فرستاده بشه؟ | بله | انصراف", "ForceToSpectator")]
    [InlineData("HostHandover", Permission.TransferHost, "انتقال سازندگی | سازندگی به بازیکن منتقل بشه؟ تو دیگه سازنده نیستی. | انتقال | انصراف", "TransferHost")]
    public void A_target_who_is_no_member_is_named_player_and_is_still_acted_on(string action, Permission needs, string asked, string sent)
    {
        using var rig = Hosting([needs]);
        Act(rig, action, target: 40);
        Assert.Equal(asked, Confirm(rig));

        rig.Click("btnConfirmDialogYes");
        Assert.Equal(sent, rig.Actions()[^1]);
        Assert.Equal(40, rig.LastData(sent)[sent == "TransferHost" ? "newHostId" : "targetPlayerId"]!.GetValue<long>());
    }

    [Theory]
    [InlineData("btnPerm", """{"lobbyId":77,"targetPlayerId":902,"scope":"lobby","durationHours":0}""")]
    [InlineData("btn1d", """{"lobbyId":77,"targetPlayerId":902,"scope":"global","durationHours":24}""")]
    public void A_global_ban_asks_for_the_duration_under_the_raw_permission(string length, string data)
    {
        using var rig = Hosting([], ["system.user.ban"]);
        Act(rig, "GlobalBan");
        var duration = GameServices.Get<CafeBanDurationDialog>()!;
        Assert.True(duration.IsShown);
        Assert.Equal("بن سراسری مهمان", duration.txtTitle!.Text);

        rig.Click(length);
        Assert.Equal("BanPlayer", rig.Actions()[^1]);
        Assert.EndsWith("\"data\":" + data + "}", Frame(rig, "BanPlayer"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_report_and_the_ban_list_go_through_the_room()
    {
        using var rig = Hosting([Permission.Report, Permission.ViewBannedList]);
        Act(rig, "OpenBanList");
        Assert.True(GameServices.Get<CafeBanListPanel>()!.IsShown);

        Act(rig, "Report");
        Assert.True(rig.Room.reportDialog!.IsOpen);
        Assert.Equal("گزارش مهمان", rig.Room.reportDialog.txtTitle!.Text);
        rig.App.Type("inputReason", "توهین");
        rig.Click("btnSubmitReport");
        Assert.Equal("ReportPlayer", rig.Actions()[^1]);
        Assert.EndsWith("""{"lobbyId":77,"targetPlayerId":902,"reason":"توهین"}}""", Frame(rig, "ReportPlayer"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Kick", CafeRig.Me)]
    [InlineData("Unban", Guest)]
    [InlineData("ForceSwap", Guest)]
    [InlineData("kick", Guest)]
    public void Actions_on_oneself_and_names_outside_the_menu_do_nothing(string action, long target)
    {
        using var rig = Hosting([Permission.Kick, Permission.Unban, Permission.ForceSwap]);
        var before = rig.Actions();
        Act(rig, action, target);
        Assert.False(rig.Room.confirmDialog!.IsOpen);
        Assert.False(GameServices.Get<CafeBanDurationDialog>()!.IsShown);
        Assert.False(rig.Room.reportDialog!.IsOpen);
        Assert.False(GameServices.Get<CafeBanListPanel>()!.IsShown);
        Assert.Equal(before, rig.Actions());
    }

    /// <summary>The local player hosts the room with a guest, the server granting exactly these permissions.</summary>
    private static CafeRig Hosting(Permission[] granted, string[]? rawCodes = null)
    {
        var rig = new CafeRig();
        string[] codes = [.. granted.Select(PermissionChecker.ToPermCode), .. rawCodes ?? []];
        rig.Join(CafeJson.MeHosting(CafeJson.Member(Guest, "مهمان", 2))
            .Replace("\"myPermissions\":[]", "\"myPermissions\":" + System.Text.Json.JsonSerializer.Serialize(codes), StringComparison.Ordinal));
        return rig;
    }

    private static string Confirm(CafeRig rig)
    {
        var dialog = rig.Room.confirmDialog!;
        Assert.True(dialog.IsOpen);
        return $"{dialog.txtTitle!.Text} | {dialog.txtMessage!.Text} | {dialog.txtYes!.Text} | {dialog.txtNo!.Text}";
    }

    /// <summary>The last frame sent with this action, as it went out.</summary>
    private static string Frame(CafeRig rig, string action) =>
        rig.Server.Sent.Last(s => s.Contains("\"action\":\"" + action + "\"", StringComparison.Ordinal));

    private static void Act(CafeRig rig, string action, long target = Guest)
    {
        LobbyLocalEvents.Publish(new LobbyEvents.ContextMenuAction(target, action));
        rig.App.Step();
        rig.App.Engine.Ui.EnsureLayout();
    }
}
