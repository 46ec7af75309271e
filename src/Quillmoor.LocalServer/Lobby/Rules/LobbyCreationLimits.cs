using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Throttling;

namespace Quillmoor.LocalServer.Lobby.Rules;

/// <summary>How many lobbies one account may make in a while, and hold open at once.</summary>
internal sealed class LobbyCreationLimits(LocalServerOptions options, LobbyHub hub)
{
    private readonly int _openPerAccount = options.Limits.OpenLobbiesPerAccount;
    private readonly WindowCounter _created = new(options.Limits.LobbiesCreatedPerAccount, options.Limits.LobbyCreationWindow);

    /// <summary>
    /// Counts a creation, or says why there may be none: the account made too many lately, or
    /// holds its share of open lobbies. The lobby the player is in is counted only when it would
    /// stay open after they leave it for the new one.
    /// </summary>
    public bool TryCreate(long playerId, DateTimeOffset now)
    {
        var current = hub.LobbyOf(playerId);
        var held = hub.Lobbies.Count(l => l.CreatorId == playerId && !l.IsClosed && l != current);
        if (current is not null && current.CreatorId == playerId && current.Run(() => current.Members.Count > 1))
            held++;
        if (held >= _openPerAccount)
            return false;
        return _created.TryTake(playerId.ToString(System.Globalization.CultureInfo.InvariantCulture), now);
    }
}
