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

    /// <summary>The list one watcher sees, as a push.</summary>
    public static byte[] Frame(IEnumerable<LobbyRoom> lobbies, long sectionId, string? search)
        => FrameOf(sectionId, search, SearchIn(CardsOf(lobbies, sectionId), search));

    /// <summary>
    /// Sends each changed section's list to its watchers. The section's cards are gathered once and
    /// each distinct list (one per search) is written once; every watcher of it is handed the same frame.
    /// </summary>
    public void SendChanged(ICollection<LobbyRoom> lobbies)
    {
        foreach (var sectionId in _changed.Keys)
        {
            if (!_changed.TryRemove(sectionId, out _))
                continue;
            List<LobbyCardView>? cards = null;
            var frames = new Dictionary<ListKey, byte[]>();
            foreach (var (connection, watch) in _watchers)
            {
                if (watch.SectionId != sectionId)
                    continue;
                var key = new ListKey(watch.Search);
                if (!frames.TryGetValue(key, out var frame))
                {
                    cards ??= CardsOf(lobbies, sectionId);
                    frame = FrameOf(sectionId, watch.Search, SearchIn(cards, watch.Search));
                    frames[key] = frame;
                }
                connection.Enqueue(frame);
            }
        }
    }

    /// <summary>The open lobbies of a section, most players first, then oldest first.</summary>
    private static List<LobbyCardView> CardsOf(IEnumerable<LobbyRoom> lobbies, long sectionId)
        => [.. lobbies
            .Where(l => l.SectionId == sectionId && !l.IsClosed)
            .Select(l => l.Card)
            .OrderByDescending(card => card.CurrentPlayers)
            .ThenBy(card => card.LobbyId)];

    private static List<LobbyCardView> SearchIn(List<LobbyCardView> cards, string? search)
        => [.. cards.Where(card => Matches(card, search)).Take(CafeLimits.MaxLobbyListItems)];

    private static byte[] FrameOf(long sectionId, string? search, IReadOnlyList<LobbyCardView> cards)
        => CafeFrames.Push(CafeEvents.Snapshot.SectionLobbyList, new SectionListPush(sectionId, search, cards));

    private static bool Matches(LobbyCardView card, string? search)
        => string.IsNullOrWhiteSpace(search)
            || card.LobbyName.Contains(search.Trim(), StringComparison.OrdinalIgnoreCase)
            || card.ShortCode.Contains(search.Trim(), StringComparison.OrdinalIgnoreCase);

    /// <summary>What tells one watcher's list from another's within a section; a search may be null.</summary>
    private readonly record struct ListKey(string? Search);
}
