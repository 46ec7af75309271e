using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>The lobby as its members and its section's list see it; and what each member may do.</summary>
internal sealed partial class LobbyRoom
{
    public MemberView ViewOf(LobbyMember member)
    {
        var card = member.Card;
        var (badgeLabel, badgeColor) = card.Badge;
        return new MemberView(
            member.PlayerId, card.Username, card.DisplayName, member.SeatNumber, member.GameSeat, member.Presence,
            member.IsReady, member.IsConnected, member.PlayerId == HostId, member.PingMs, AvatarId: 0, FrameId: 0,
            card.AvatarSprite, card.FrameSprite, member.MicMuted, member.ChatMuted, member.EmojiMuted,
            member.LikeCount, member.DislikeCount, IsBanned: false, badgeLabel, badgeColor, member.MicLocked,
            card.AvatarBackgroundSprite, card.SystemRoles, ShowBadge: badgeLabel.Length > 0);
    }

    /// <summary>What may <paramref name="actor"/> do here: null when the permission is held, else the refusal code.</summary>
    public static string? Refusal(LobbyMember actor, string permission)
        => actor.Holds(permission) ? null : PermissionRules.RefusalFor(permission);

    /// <summary>
    /// Null when <paramref name="actor"/> may act on <paramref name="target"/>: not on oneself, and
    /// not on a holder of <paramref name="immunity"/> unless the actor's staff rank is higher.
    /// </summary>
    public static string? TargetRefusal(LobbyMember actor, LobbyMember target, string? immunity)
    {
        if (actor == target)
            return CafeErrors.BadTarget;
        if (immunity is not null && target.Holds(immunity) && actor.Card.StaffLevel <= target.Card.StaffLevel)
            return CafeErrors.Immune;
        return null;
    }

    private void RefreshPermissions()
    {
        foreach (var member in _members)
        {
            var codes = PermissionRules.For(member.Card.StaffLevel, member.PlayerId == HostId, member.IsNarrator);
            if (codes.SequenceEqual(member.Permissions, StringComparer.Ordinal))
                continue;
            member.Permissions = codes;
            member.PermissionsVersion++;
            SendTo(member, CafeEvents.Private.MyPermissions, new PermissionsPush(Id, codes, member.PermissionsVersion));
        }
    }

    private LobbySnapshot Snapshot()
    {
        var settings = Settings;
        var head = new LobbyHead(
            Id, SectionId, settings.Name, ShortCode, settings.Scenario.Key, settings.Scenario.Title, settings.ScenarioCapacity,
            CafeSeatCount, settings.IsPrivate, settings.IsVoiceEnabled, settings.IsChatEnabled, settings.PostGameReturnLoop,
            settings.RequireHostApprove, Status, HostId, HostName, settings.BackgroundSkin, settings.SeatDesign,
            settings.TableDesign, settings.HostTableDesign, settings.Phases);
        return new LobbySnapshot(head, [.. _members.Select(ViewOf)], [.. _recentChat]);
    }

    private LobbyCardView CardView() => new(
        Id, Settings.Name, ShortCode, Settings.Scenario.Key, Settings.ScenarioCapacity,
        CurrentPlayers: _members.Count(m => m.IsSeated), MaxPlayers: CafeSeatCount, ReadyCount: _members.Count(m => m.IsReady),
        Settings.IsPrivate, HostId, HostName, Status, Settings.Scenario.Title);
}
