using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>
/// What a lobby remembers of players after they leave it: the host's restrictions, which hold for
/// the lobby's life, and a kick or ban that came while the player was away, told on their return.
/// </summary>
internal sealed partial class LobbyRoom
{
    private readonly Dictionary<long, MemberRestrictions> _restrictions = [];
    private readonly Dictionary<long, KickedPush> _putOutWhileAway = [];

    /// <summary>
    /// The snapshot for the reply to a command whose reply the app does not read; unlike
    /// <see cref="StateFor"/>, the sender still gets the run's broadcast with everyone else.
    /// </summary>
    public PersonalSnapshot SharedStateFor(LobbyMember member)
    {
        var state = StateFor(member);
        _hasFreshState.Remove(member.PlayerId);
        return state;
    }

    /// <summary>Sends a member the news that puts them out, or keeps it for their return when they are away.</summary>
    public void PutOut(LobbyMember member, KickedPush news)
    {
        if (member.IsConnected)
            SendTo(member, CafeEvents.Private.Kicked, news);
        else
            _putOutWhileAway[member.PlayerId] = news;
    }

    /// <summary>The kick or ban that a player missed while away, taken once; null when there is none.</summary>
    public KickedPush? TakeMissedPutOut(long playerId)
        => _putOutWhileAway.Remove(playerId, out var news) ? news : null;

    private void KeepRestrictions(LobbyMember member)
    {
        var kept = MemberRestrictions.Of(member);
        if (kept.Any)
            _restrictions[member.PlayerId] = kept;
        else
            _restrictions.Remove(member.PlayerId);
    }

    private void RestoreRestrictions(LobbyMember member)
    {
        _putOutWhileAway.Remove(member.PlayerId);
        if (_restrictions.TryGetValue(member.PlayerId, out var kept))
            kept.ApplyTo(member);
    }
}
