/*
 * Pins how a permission is decided from the code list held in the lobby session's state. The Lobby
 * helper signs player 7 in and writes the list straight into that state, so no socket or join is
 * involved. HasPermission then turns a permission into its code and looks for it in the list.
 */
using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Services;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Moderation;

public sealed class PermissionCheckerTests
{
    /// <summary>
    /// Codes match without regard to case but are not trimmed, so "cafe.kick " with a trailing
    /// space fails. Some permissions lean on a code with another name: RevokeRole is held through
    /// cafe.grantRole and MuteMic through cafe.mic.close, while cafe.mic.lock does not grant it.
    /// None is held even with an empty list.
    /// </summary>
    [Theory]
    [InlineData("CAFE.KICK", Permission.Kick, true)]
    [InlineData("cafe.kick ", Permission.Kick, false)]
    [InlineData("cafe.ban", Permission.TempBan, true)]
    [InlineData("cafe.grantRole", Permission.RevokeRole, true)]
    [InlineData("cafe.mic.close", Permission.MuteMic, true)]
    [InlineData("cafe.mic.lock", Permission.MuteMic, false)]
    [InlineData("cafe.invite", Permission.Invite, true)]
    [InlineData("cafe.kick,cafe.ban,cafe.invite,cafe.start", Permission.Spectate, false)]
    [InlineData("", Permission.None, true)]
    [InlineData("", Permission.ViewProfile, false)]
    public void A_permission_is_held_when_its_code_is_in_the_list_the_server_sent(string codes, Permission permission, bool held)
    {
        using var app = Lobby(codes);
        Assert.Equal(held, PermissionChecker.HasPermission(permission));
    }

    [Fact]
    public void Only_the_local_players_own_id_answers_and_the_raw_ban_right_is_its_own_code()
    {
        using var app = Lobby("cafe.kick,System.User.Ban");
        Assert.True(PermissionChecker.HasPermission(7, Permission.Kick));
        // Player 9 is refused although the list contains cafe.kick, because the list speaks only
        // for the signed-in player 7.
        Assert.False(PermissionChecker.HasPermission(9, Permission.Kick));
        Assert.True(PermissionChecker.IsAdmin());
        Assert.False(PermissionChecker.HasRawPermission(""));
        // A value without a code gives an empty string rather than an exception, and the check
        // above shows that an empty code is not held.
        Assert.Equal("", PermissionChecker.ToPermCode((Permission)22));
        Assert.Equal("cafe.report.write", PermissionChecker.ToPermCode(Permission.Report));
    }

    [Fact]
    public void Without_a_lobby_session_nothing_is_held_but_none()
    {
        // Neither a sign-in nor a session is set up, so the checks must cope with both being
        // absent.
        using var app = new TestApp();
        Assert.True(PermissionChecker.HasPermission(Permission.None));
        Assert.False(PermissionChecker.HasPermission(Permission.Kick));
        Assert.False(PermissionChecker.IsLocalHost() || PermissionChecker.IsLocalGod());
    }

    private static TestApp Lobby(string codes)
    {
        var app = new TestApp();
        LocalPlayers.SignIn(app.Engine, 7);
        var state = LobbySessionManager.EnsureExists().State;
        state.CurrentLobbyId = 5;
        // Empty entries are dropped, so "" becomes an empty list and not a list holding one empty
        // code. Spaces are kept, which the trailing-space case relies on.
        state.MyPermissions = codes.Split(',', StringSplitOptions.RemoveEmptyEntries);
        return app;
    }
}
