/*
 * Plays the moderation menu from one app and checks the effect on the other, with the server in
 * between. LiveCafe supplies both players in a ready lobby; tests open the menu on a seat, click
 * an action by its object name, then wait until the other side's state or screen has changed. That
 * wait is what orders the steps, since the next menu depends on the state the last command left.
 * The first test takes the guest's side and shows that hidden actions are also refused by the
 * server.
 */
using Game.Shared.Contracts;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Network;
using Quillmoor.TestSupport.Server;
using static Quillmoor.Client.Tests.Moderation.LiveCafe;

namespace Quillmoor.Client.Tests.Moderation;

/// <summary>The player menu between two whole apps and the real local server.</summary>
public sealed class LiveModerationTests
{
    [Fact]
    public async Task A_guest_is_offered_only_what_every_member_may_do_and_the_server_refuses_the_hosts_commands()
    {
        await using var server = await RunningServer.StartAsync();
        using var cafe = await OpenAsync(server);
        var menu = cafe.OpenMenu(cafe.Guest, cafe.Host);
        // The whole list is compared in order, so an extra host action on the guest's menu would
        // fail here.
        Assert.Equal(["ViewProfile", "Report"], cafe.Guest.Do(() => Actions(menu)));
        cafe.Guest.Do(menu.CloseMenu);

        var service = cafe.Guest.Do(() => GameServices.Get<LobbyService>()!);
        var refusals = new List<Task<System.Text.Json.Nodes.JsonObject>>();
        // The service is called directly, past the menu that hides these commands. The five calls
        // start in one turn without being awaited; the wait below steps the apps until they are
        // answered.
        cafe.Guest.Do(() =>
        {
            refusals.Add(service.Kick(cafe.LobbyId, cafe.Host.Id));
            refusals.Add(service.BanPlayer(cafe.LobbyId, cafe.Host.Id));
            refusals.Add(service.MicLock(cafe.LobbyId, cafe.Host.Id, true));
            refusals.Add(service.TransferHost(cafe.LobbyId, cafe.Guest.Id));
            refusals.Add(service.ListBans(cafe.LobbyId));
        });
        cafe.Until(() => refusals.All(r => r.IsCompleted), "the server answers the guest");
        // A refusal is a normal reply with success false and the NotHost code. A call that threw
        // would fail here when its Result is read.
        Assert.All(refusals, r =>
        {
            Assert.False(r.Result.Member("success").AsBool());
            Assert.Equal(CafeErrors.NotHost, r.Result.Member("code").AsText());
        });
        // The refused commands must leave no trace: the host is still in the lobby, still the host
        // in the guest's eyes, and not mic-locked.
        Assert.Equal((cafe.LobbyId, cafe.Host.Id), (cafe.Host.State.CurrentLobbyId, cafe.Guest.State.HostPlayerId));
        Assert.False(cafe.Host.State.GetMember(cafe.Host.Id)!.IsMicLockedByHost);
    }

    [Fact]
    public async Task The_host_mutes_locks_seats_narrators_reports_and_sends_behind_the_glass_and_the_guest_sees_each()
    {
        await using var server = await RunningServer.StartAsync();
        using var cafe = await OpenAsync(server);
        var (host, guest) = (cafe.Host, cafe.Guest);
        // Looks the member up afresh at each call, so the waits below see the current state as the
        // guest's app knows it.
        Quillmoor.Lobby.Core.LobbyMemberData Seen() => guest.State.GetMember(guest.Id)!;

        var menu = cafe.OpenMenu(host, guest);
        host.Do(() => host.App.Screenshot("menu-in-cafe-540x960"));
        Assert.Equal(["ViewProfile", "MicMute", "MicLock", "ChatMute", "EmojiMute", "SendToSpectator", "SetGod1", "SetGod2", "HostHandover", "Kick", "Ban", "OpenBanList", "Report"],
            host.Do(() => Actions(menu)));

        (string Action, Func<bool> Seen, string What)[] steps =
        [
            ("MicMute", () => Seen().IsMicMutedByHost, "the microphone closed"),
            ("MicUnmute", () => !Seen().IsMicMutedByHost, "the microphone opened"),
            ("MicLock", () => Seen().IsMicLockedByHost, "the microphone locked"),
            ("MicUnlock", () => !Seen().IsMicLockedByHost, "the microphone unlocked"),
            ("ChatMute", () => Seen().IsChatMutedByHost, "the chat closed"),
            ("ChatUnmute", () => !Seen().IsChatMutedByHost, "the chat opened"),
            ("EmojiMute", () => Seen().IsEmojiMuted, "the emoji closed"),
            ("EmojiUnmute", () => !Seen().IsEmojiMuted, "the emoji opened"),
            ("SetGod1", () => Seen().GameSeatNumber == CafeSeats.God1, "the first narrator seat"),
            ("SetGod2", () => Seen().GameSeatNumber == CafeSeats.God2, "the second narrator seat"),
        ];
        // The order of the steps matters. Each undo comes after its own command: MicUnmute is
        // awaited with a condition that was already true before MicMute, so it means something
        // only once the mute has been seen.
        foreach (var (action, seen, what) in steps)
        {
            // The menu is opened anew for each step, so that it offers the action matching the
            // state just reached, such as MicUnlock after MicLock.
            cafe.OpenMenu(host, guest);
            Click(host, "Action" + action);
            cafe.Until(seen, what);
        }

        cafe.OpenMenu(host, guest);
        Click(host, "ActionReport");
        host.Do(() => host.App.Type("inputReason", "توهین در چت"));
        Click(host, "btnSubmitReport");
        // Checked straight after the click, with no wait: submitting closes the dialog. The next
        // line counts an app with no registered popup as showing none.
        Assert.False(host.Do(() => GameServices.Get<Quillmoor.Lobby.UI.CafeReportDialog>()!.IsOpen));
        Assert.False(host.Do(() => PopupUI.Registered?.IsShown ?? false));

        cafe.OpenMenu(host, guest);
        Click(host, "ActionSendToSpectator");
        Click(host, "btnConfirmDialogYes");
        // Two views must agree: the guest's own state says spectator with seat 0, and the host's
        // room no longer draws a seat for them.
        cafe.Until(() => Seen() is { IsSpectator: true, SeatNumber: 0 } && LiveCafe.Room(host).FindSeatOf(guest.Id) is null, "the guest behind the glass");

        // Nobody behind the glass has a seat to tap: the menu opens as the seat tap would.
        host.Do(() => Menu(host).OpenMenu(guest.Id, host.Id, new System.Numerics.Vector2(540, 900)));
        cafe.Until(() => Menu(host).IsShown, "the menu on the guest behind the glass");
        Assert.Contains("BringBackSeat", host.Do(() => Actions(Menu(host))));
        Click(host, "ActionBringBackSeat");
        // Any seat number above zero will do; the guest need not return to seat 4.
        cafe.Until(() => Seen().SeatNumber > 0 && LiveCafe.Room(host).FindSeatOf(guest.Id) is not null, "the guest back on a seat");
    }

    [Fact]
    public async Task Profiles_the_ban_list_a_kick_a_ban_and_its_lifting_and_the_host_role_reach_the_other_screen()
    {
        await using var server = await RunningServer.StartAsync();
        using var cafe = await OpenAsync(server);
        var (host, guest) = (cafe.Host, cafe.Guest);
        // Read while the guest is still a member, because the state drops the member on a kick or
        // ban and the name is compared with the ban list later.
        var guestName = guest.State.GetMember(guest.Id)!.DisplayName;

        cafe.OpenMenu(host, guest);
        Click(host, "MenuAvatar");
        var popup = host.Do(() => GameServices.Get<Quillmoor.Lobby.UI.CafeProfilePopup>()!);
        cafe.Until(() => popup.IsShown, "the profile popup");
        Assert.Equal(guestName, host.Do(() => popup.txtName!.Text));
        Assert.Equal(LiveCafe.GuestSeat.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Do(() => popup.txtSeat!.Text));
        Click(host, "ProfileClose");
        // The menu is not opened again here: closing the popup leaves it in place, and its profile
        // action can still be clicked.
        Click(host, "ActionViewProfile");
        var profile = host.Do(() => GameServices.Get<Quillmoor.Modules.Identity.Profile.ProfilePanelController>()!);
        // An open panel is not enough, since the name label shows a loading text until the profile
        // arrives; the wait ends when it holds the guest's name.
        cafe.Until(() => profile.IsOpen && host.Do(() => host.App.Find("ProfileDisplayName").GetComponent<Quillmoor.Engine.UI.Label>()!.Text) == guestName, "the full profile");
        host.Do(profile.Close);

        cafe.OpenMenu(host, guest);
        Click(host, "ActionKick");
        Click(host, "btnConfirmDialogYes");
        // Both sides are awaited: the guest's state has left the lobby and the host's has lost the
        // member. The scene change on the guest's screen is waited for separately.
        cafe.Until(() => guest.State.CurrentLobbyId == 0 && host.State.GetMember(guest.Id) is null, "the guest is kicked");
        cafe.Until(() => guest.Do(() => guest.App.Engine.Scenes.Active.Name) == "MainMenuScene", "the kicked guest is back in the menu");
        // A kick does not keep the player out, unlike the ban below, after which Join gives false
        // with the Banned code.
        Assert.True(cafe.Rejoin(guest));

        cafe.OpenMenu(host, guest);
        // Banning takes effect from the menu without a confirmation click, while the kick above
        // and the unban below are each confirmed.
        Click(host, "ActionBan");
        cafe.Until(() => guest.State.CurrentLobbyId == 0 && host.State.GetMember(guest.Id) is null, "the guest is banned");
        Assert.False(cafe.Join(guest));
        Assert.Equal(CafeErrors.Banned, guest.Session.LastJoinErrorCode);

        // The list is opened by its own button here, as the banned guest no longer has a seat to
        // open the menu from.
        Click(host, "btnOpenBanList");
        var bans = host.Do(() => GameServices.Get<Quillmoor.Lobby.UI.CafeBanListPanel>()!);
        cafe.Until(() => bans.IsShown && bans.Rows.Count == 1, "the ban in the list");
        Assert.Equal(guestName, host.Do(() => bans.Rows[0].txtName!.Text));
        Click(host, "btnUnban");
        Click(host, "btnConfirmDialogYes");
        // IsLoading is checked too, because a list that is still loading could have no rows
        // without being empty.
        cafe.Until(() => bans.Rows.Count == 0 && !bans.IsLoading, "the list without the ban");
        Assert.Equal("هیچ بنی در این لابی نیست.", host.Do(() => bans.txtEmpty!.Text));
        Click(host, "btnClose");
        // Joining again is the real proof that the ban was lifted on the server and not just
        // removed from the panel.
        Assert.True(cafe.Rejoin(guest));

        cafe.OpenMenu(host, guest);
        Click(host, "ActionOpenBanList");
        cafe.Until(() => bans.IsShown && !bans.IsLoading, "the ban list from the menu");
        Click(host, "btnClose");

        cafe.OpenMenu(host, guest);
        Click(host, "ActionHostHandover");
        var confirm = host.Do(() => GameServices.Get<Quillmoor.Lobby.UI.CafeConfirmDialog>()!);
        cafe.Until(() => host.Do(() => confirm.IsOpen), "the hand-over question");
        Click(host, "btnConfirmDialogYes");
        cafe.Until(() => host.Do(() => !confirm.IsOpen), "the hand-over answered");
        // Whether a state names its own player as host depends on the engine that is current: each app answers for itself.
        cafe.Until(() => guest.Do(() => guest.State.IsHost) && host.Do(() => !host.State.IsHost), "the host role passes");
        // The roles are swapped now: the former guest opens the menu on the former host and must
        // be offered Kick, while the former host must not.
        var theirs = cafe.OpenMenu(guest, host);
        Assert.Contains("Kick", guest.Do(() => Actions(theirs)));
        Assert.DoesNotContain("Kick", host.Do(() => { var mine = cafe.OpenMenu(host, guest); return Actions(mine); }));
    }

    /// <summary>
    /// Lists the actions on offer in grid order, with the leading "Action" cut from each object
    /// name: ActionKick becomes Kick. Inactive and destroyed children are left out. Every child
    /// that passes needs a name at least as long as that prefix, or the slice throws.
    /// </summary>
    private static List<string> Actions(Quillmoor.Lobby.UI.LobbyContextMenuUi_New menu) =>
        [.. menu.actionsGridParent!.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).Select(c => c.Name["Action".Length..])];
}
