/*
 * Counts each identity's connections and joins across all rooms, and creates and removes the rooms
 * themselves. Join checks the limits, finds or makes the room and adds the client; Leave undoes
 * this when the connection ends. Both hold _roomsGate throughout, so a room found empty cannot
 * gain a client before it is removed.
 */
namespace Quillmoor.LocalServer.Voice;

/// <summary>Joining and leaving rooms, within what each identity may hold of the relay.</summary>
public sealed partial class VoiceRelay
{
    private readonly Dictionary<string, RelayIdentity> _identities = new(StringComparer.Ordinal);

    internal RelayJoin Join(RelayClient client, VoiceTokenClaims claims)
    {
        lock (_roomsGate)
        {
            // Checked under the lock: Shutdown cancels first and lists the rooms afterwards, so a
            // join that gets past this is in a room that Shutdown will close.
            if (IsStopping)
                return RelayJoin.Stopping;
            var holder = IdentityOf(claims.Identity);
            // The connection limit comes first, so a join refused by it spends nothing from the
            // budget.
            if (holder.Connections >= Options.MaxConnectionsPerIdentity || !holder.Joins.TrySpend())
                return RelayJoin.TooMany;
            if (!_rooms.TryGetValue(claims.Room, out var room))
            {
                var locked = _locks.Where(l => l.Room == claims.Room).Select(l => l.Identity);
                _rooms[claims.Room] = room = new RelayRoom(claims.Room, this, locked);
            }
            room.Add(client);
            holder.Connections++;
            return RelayJoin.Joined;
        }
    }

    internal void Leave(RelayClient client)
    {
        lock (_roomsGate)
        {
            // A client without a room never joined and was never counted, so there is nothing to
            // give back.
            if (client.Room is not { } room)
                return;
            if (room.Detach(client) && _rooms.GetValueOrDefault(room.Name) == room)
                _rooms.Remove(room.Name);
            if (_identities.TryGetValue(client.Identity, out var holder))
                holder.Connections--;
        }
    }

    /// <summary>The identity's holdings, made on first use; idle ones are forgotten when many gather. Under the rooms' lock.</summary>
    private RelayIdentity IdentityOf(string identity)
    {
        if (_identities.TryGetValue(identity, out var holder))
            return holder;
        // Sweeping before the new entry is added keeps it from being swept as idle itself. If none
        // of the 1024 is idle, the table simply grows.
        if (_identities.Count >= 1024)
        {
            foreach (var idle in _identities.Where(i => i.Value.IsIdle).Select(i => i.Key).ToList())
                _identities.Remove(idle);
        }
        return _identities[identity] = new RelayIdentity(new RelayAllowance(Options.Joins, Options.Time));
    }
}
