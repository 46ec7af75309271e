/*
 * Checks which request a context menu choice about another player leads to, and when it leads to
 * none. Host builds a rig, makes sure the permission service exists and joins lobby 5 with the
 * chosen permission codes; Act then publishes the menu event and steps the app. The outcome is
 * read from the frames that reached the rig's server. The join is the first of them, so a list
 * with a single entry means the menu sent nothing.
 */
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using static Quillmoor.Client.Tests.Lobby.SessionRig;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbySessionContextMenuTests
{
    /// <summary>
    /// The player the menu is opened on unless Act is given another target; the same 9 is the
    /// targetPlayerId in the expected frames.
    /// </summary>
    private const long Guest = 9;

    /// <summary>
    /// Menu names and wire names differ: MicUnlock goes out as MicLock with on set to false, and
    /// SetGod2 as AssignGod with godSeat 102. The requestId is 2 because the join has used 1.
    /// </summary>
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

    /// <summary>
    /// Me hosts this lobby but holds only Kick, so being the host does not stand in for a missing
    /// permission.
    /// </summary>
    [Theory]
    [InlineData("Ban")]
    [InlineData("SetGod1")]
    public void Without_the_permission_an_action_does_nothing(string action)
    {
        using var rig = Host(Permission.Kick);
        Act(rig, action);
        Assert.Single(rig.Server.Sent);
    }

    /// <summary>
    /// Kick is granted here, so the permission is not what holds it back. Unlike the immediate
    /// actions above, it puts no frame on the wire by itself.
    /// </summary>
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
        // The permission codes are present but the local player is not in the member list, which
        // separates the membership rule from the permission rule.
        rig.Join(5, Guest, Granting([Permission.Ban, Permission.ViewProfile], null), Member(Guest, "مهمان", 1));
        Act(rig, "Ban");
        Act(rig, "ViewProfile");
        Assert.Single(rig.Server.Sent);
        // Opening a profile would show up as a registered panel and not necessarily as a frame, so
        // the frame count alone would not prove that ViewProfile was stopped.
        Assert.Null(GameServices.Get<Quillmoor.Modules.Identity.Profile.ProfilePanelController>(silent: true));
    }

    private static SessionRig Host(params Permission[] granted) => Host(granted, null);

    /// <summary>
    /// The caller owns the returned rig and must dispose it.
    /// </summary>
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

    private static void Act(SessionRig rig, string action, long target = Guest)
    {
        LobbyLocalEvents.Publish(new LobbyEvents.ContextMenuAction(target, action));
        rig.App.Step();
    }
}
