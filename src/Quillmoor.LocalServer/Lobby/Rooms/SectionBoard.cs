using System.Collections.Concurrent;
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Socket;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>
/// Who watches which section's lobby list. Changes are gathered and sent on the next sweep, so a
/// lobby filling up costs each watcher one list, not one per member.
/// </summary>
internal sealed class SectionBoard
{
    private readonly ConcurrentDictionary<CafeConnection, (long SectionId, string? Search)> _watchers = new();
    private readonly ConcurrentDictionary<long, byte> _changed = new();

    public void Watch(CafeConnection connection, long sectionId, string? search) => _watchers[connection] = (sectionId, search);

    public void Unwatch(CafeConnection connection) => _watchers.TryRemove(connection, out _);

    public void MarkChanged(long sectionId) => _changed[sectionId] = 0;

    public static IReadOnlyList<LobbyCardView> ListOf(IEnumerable<LobbyRoom> lobbies, long sectionId, string? search)
        => [.. lobbies
            .Where(l => l.SectionId == sectionId && !l.IsClosed)
            .Select(l => l.Card)
            .Where(card => Matches(card, search))
            .OrderByDescending(card => card.CurrentPlayers)
            .ThenBy(card => card.LobbyId)
            .Take(CafeLimits.MaxLobbyListItems)];

    public static byte[] Frame(IEnumerable<LobbyRoom> lobbies, long sectionId, string? search)
        => CafeFrames.Push(CafeEvents.Snapshot.SectionLobbyList, new SectionListPush(sectionId, search, ListOf(lobbies, sectionId, search)));

    public void SendChanged(ICollection<LobbyRoom> lobbies)
    {
        foreach (var sectionId in _changed.Keys)
        {
            if (!_changed.TryRemove(sectionId, out _))
                continue;
            foreach (var (connection, watch) in _watchers)
            {
                if (watch.SectionId == sectionId)
                    connection.Enqueue(Frame(lobbies, sectionId, watch.Search));
            }
        }
    }

    private static bool Matches(LobbyCardView card, string? search)
        => string.IsNullOrWhiteSpace(search)
            || card.LobbyName.Contains(search.Trim(), StringComparison.OrdinalIgnoreCase)
            || card.ShortCode.Contains(search.Trim(), StringComparison.OrdinalIgnoreCase);
}
