/*
 * Pins the shared rules for passwords, seats, action aliases, role levels, badges and permissions
 * by calling them directly, with no server started. Most tests are tables of rows, each giving an
 * input and the exact answer expected, with near misses beside the valid values. The tests share
 * no state and can run in any order.
 */
using Game.Shared.Contracts;
using Game.Shared.Contracts.Roles;
using Quillmoor.Lobby.Core;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>The shared vocabulary's rules, which client and server must decide alike.</summary>
public sealed class VocabularyTests
{
    /// <summary>
    /// Persian and Arabic digits count as digits for char.IsDigit, so the rule has to accept only
    /// '0' to '9'. "0123" shows that a password is text whose leading zero matters.
    /// </summary>
    [Theory]
    [InlineData("0123", true)]
    [InlineData("9999", true)]
    [InlineData("123", false)]
    [InlineData("12345", false)]
    [InlineData("12a4", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("۱۲۳۴", false)]
    [InlineData("١٢٣٤", false)]
    public void A_lobby_password_is_exactly_four_ascii_digits(string? password, bool valid)
        => Assert.Equal(valid, CafeRules.IsValidLobbyPassword(password));

    /// <summary>
    /// Seats 100 and 103 lie just outside the narrator seats 101 and 102, and seat 2 just beside
    /// the host's seat 1, so a range that is off by one fails here.
    /// </summary>
    [Theory]
    [InlineData(101, true, false)]
    [InlineData(102, true, false)]
    [InlineData(100, false, false)]
    [InlineData(103, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void Narrator_and_host_seats(short seat, bool narrator, bool host)
        => Assert.Equal((narrator, host), (CafeSeats.IsGodSeat(seat), CafeSeats.IsHostSeat(seat)));

    /// <summary>
    /// The lookup is case-sensitive: "LeaveSeat" is translated while "leaveSeat" comes back as it
    /// was. Names without an alias, the empty one included, also come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("LeaveSeat", "LeaveCafeSeat")]
    [InlineData("leaveSeat", "leaveSeat")]
    [InlineData("mic_permission", "PlayerReaction")]
    [InlineData("UpdateLobbySettings", "UpdateSettings")]
    [InlineData("Kick", "Kick")]
    [InlineData("", "")]
    public void Aliases_map_to_their_action_exactly(string alias, string action) => Assert.Equal(action, CafeActions.Canonical(alias));

    /// <summary>
    /// Role names are case-sensitive, and an unknown or null role gives level -1 with the white
    /// badge. Player is white too but has level 0, so the level tells a known role from an unknown
    /// one, not the colour.
    /// </summary>
    [Theory]
    [InlineData("Owner", 100, "#FFD700")]
    [InlineData("owner", -1, "#FFFFFF")]
    [InlineData("Player", 0, "#FFFFFF")]
    [InlineData("TrainingGuide", 65, "#F0E68C")]
    [InlineData("SupportAgent", 70, "#FFB6C1")]
    [InlineData(null, -1, "#FFFFFF")]
    public void System_role_levels_and_badges(string? role, int level, string badge)
        => Assert.Equal((level, badge), (SystemRoleLevels.Of(role), SystemRoleBadges.Of(role)));

    [Fact]
    public void Every_family_lists_its_roles_in_order_with_levels_and_the_fallback_colour()
    {
        Assert.Equal(25, SystemRoles.All.Count);
        Assert.Equal(["GroupOwner", "GroupAdmin", "GroupModerator", "GroupMember"], GroupRoles.All);
        // The levels are looked up in the order of GroupRoles.All, so reordering the roles breaks
        // this line as well as the one before.
        Assert.Equal([100, 80, 60, 0], GroupRoles.All.Select(GroupRoleLevels.Of));
        Assert.Equal(["Host", "God1", "God2", "LobbyPlayer"], LobbyRoles.All);
        Assert.Equal(["#FFD700", "#4169E1", "#5F9EA0", "#FFFFFF"], LobbyRoles.All.Select(LobbyRoleBadges.Of));
        Assert.Equal("#FFFFFF", GroupRoleBadges.Of(GroupRoles.GroupMember));
    }

    /// <summary>
    /// The permission sets are not nested: Moderator holds Report while Admin does not. SuperAdmin
    /// is granted even None.
    /// </summary>
    [Theory]
    [InlineData(LobbyRole.SuperAdmin, Permission.None, true)]
    [InlineData(LobbyRole.Admin, Permission.Report, false)]
    [InlineData(LobbyRole.Admin, Permission.ViewProfile, false)]
    [InlineData(LobbyRole.Admin, Permission.VoicePerTable, true)]
    [InlineData(LobbyRole.Moderator, Permission.Report, true)]
    [InlineData(LobbyRole.Player, Permission.Kick, false)]
    public void System_permissions_by_role(LobbyRole role, Permission permission, bool held)
        => Assert.Equal(held, LobbyPermissions.HasSystemPermission(role, permission));

    [Theory]
    [InlineData(LobbyLocalRoleType.God2, Permission.StartGame, true)]
    [InlineData(LobbyLocalRoleType.Host, Permission.ViewProfile, false)]
    [InlineData(LobbyLocalRoleType.Host, Permission.Spectate, true)]
    [InlineData(LobbyLocalRoleType.Normal, Permission.Report, false)]
    public void Local_permissions_by_lobby_role(LobbyLocalRoleType role, Permission permission, bool held)
        => Assert.Equal(held, LobbyPermissions.HasLocalPermission(role, permission));

    [Fact]
    public void All_permissions_come_in_ascending_order_in_a_new_list()
    {
        var all = LobbyPermissions.GetAllPermissions();
        // Emptying the returned list must not touch the next call's result; a shared list would
        // then count 0 instead of 26.
        all.Clear();

        Assert.Equal(26, LobbyPermissions.GetAllPermissions().Count);
        // None is one of the 26 and comes first in the ascending order.
        Assert.Equal(Permission.None, LobbyPermissions.GetAllPermissions()[0]);
    }
}
