/*
 * Handles what clients do with their tracks: publishing, unpublishing and muting. Each public
 * method takes the room's lock, and those called for a connection ignore one that has been
 * replaced or removed. The publisher gets the answer to its own request, while the others hear of
 * the change through Broadcast. A track's Muted holds the client's own choice; a lock is kept
 * apart and only covers it in what others are told.
 */
namespace Quillmoor.LocalServer.Voice;

internal sealed partial class RelayRoom
{
    public void Publish(RelayClient client, byte clientId, string trackName, bool muted)
    {
        lock (_gate)
        {
            if (!IsCurrent(client))
                return;
            // Publishing a known number again renames the track and applies the mute, keeping its
            // sid and source; it does not count against the track limit.
            if (client.Tracks.TryGetValue(clientId, out var known))
            {
                known.Name = trackName;
                client.Send(RelayMessages.Published(known));
                SetMuted(client, known, muted);
                return;
            }
            if (clientId == 0 || client.Tracks.Count >= relay.Options.MaxTracksPerParticipant)
            {
                client.Send(RelayMessages.Error("track_refused", "No more tracks, or a track number outside 1 to 255."));
                return;
            }
            // Source numbers outlive the track and the connection, so an identity that publishes
            // the same number again in this room gets the same source.
            if (!_sources.TryGetValue((client.Identity, clientId), out var source))
            {
                if (_sources.Count >= ushort.MaxValue)
                {
                    client.Send(RelayMessages.Error("track_refused", "The room has run out of track numbers."));
                    return;
                }
                // Entries are never removed, so Count + 1 is always unused: the first track gets
                // 1, the last possible one 65535.
                _sources[(client.Identity, clientId)] = source = (ushort)(_sources.Count + 1);
            }
            var track = new RelayTrack(clientId, $"{client.Sid}/{clientId}", trackName, source, muted);
            client.Tracks[clientId] = track;
            client.Send(RelayMessages.Published(track));
            Broadcast(RelayMessages.TrackPublished(client.Sid, track, muted || IsLocked(client)), except: client);
        }
    }

    public void Unpublish(RelayClient client, byte clientId)
    {
        lock (_gate)
        {
            if (IsCurrent(client) && client.Tracks.Remove(clientId, out var track))
                Broadcast(RelayMessages.TrackUnpublished(client.Sid, track.Sid), except: client);
        }
    }

    public void Mute(RelayClient client, byte clientId, bool muted)
    {
        lock (_gate)
        {
            if (IsCurrent(client) && client.Tracks.TryGetValue(clientId, out var track))
                SetMuted(client, track, muted);
        }
    }

    /// <summary>Mutes every track of the identity, as its own mute would; its later unmute opens them again.</summary>
    public void CloseMic(string identity)
    {
        lock (_gate)
        {
            if (!_clients.TryGetValue(identity, out var client))
                return;
            foreach (var track in client.Tracks.Values)
                SetMuted(client, track, muted: true);
        }
    }

    /// <summary>
    /// Records the client's choice even under a lock, but tells nobody then, as the others already
    /// see the track muted. SetLocked announces the tracks still unmuted once the lock is lifted.
    /// </summary>
    private void SetMuted(RelayClient client, RelayTrack track, bool muted)
    {
        if (track.Muted == muted)
            return;
        track.Muted = muted;
        if (!IsLocked(client))
            Broadcast(RelayMessages.TrackMuted(client.Sid, track.Sid, muted), except: client);
    }

    /// <summary>
    /// Compares the connection, not just the identity, so late messages from a replaced connection
    /// change nothing.
    /// </summary>
    private bool IsCurrent(RelayClient client) => _clients.GetValueOrDefault(client.Identity) == client;
}
