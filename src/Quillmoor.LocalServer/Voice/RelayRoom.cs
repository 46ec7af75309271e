/*
 * Keeps one room's membership, locks and speakers, and passes audio and control messages between
 * its clients. VoiceRelay adds and detaches clients, sets locks and calls Tick regularly; Forward
 * takes a sender's frame and queues it for the others. All state is read and changed under _gate,
 * and the private helpers that touch it expect the caller to hold it. VoiceRelay calls Add and
 * Detach while holding its own rooms' lock, so code under _gate must not take that lock, or the
 * two could deadlock.
 */
using System.Security.Cryptography;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// One room's participants. Everything happens under one lock, so that what a listener is told
/// (a track muted, a participant gone) always comes in order with the audio around it.
/// </summary>
internal sealed partial class RelayRoom(string name, VoiceRelay relay, IEnumerable<string> locked)
{
    private readonly object _gate = new();
    private readonly Dictionary<string, RelayClient> _clients = new(StringComparer.Ordinal);
    /// <summary>
    /// Session ids by identity, kept for the room's lifetime, so a client that reconnects has the
    /// same sid and the same track sids as before.
    /// </summary>
    private readonly Dictionary<string, string> _sessionIds = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Identity, byte ClientId), ushort> _sources = [];
    private readonly HashSet<string> _locked = new(locked, StringComparer.Ordinal);
    private readonly ActiveSpeakerDetector _speakers = new(relay.Options.Speakers);
    private IReadOnlyList<string> _reported = [];

    public string Name { get; } = name;

    public List<string> Identities()
    {
        lock (_gate)
            return [.. _clients.Keys];
    }

    public void Add(RelayClient client)
    {
        lock (_gate)
        {
            // The old connection is taken out first, so the others hear it leave before the same
            // sid joins again, and it gets no more broadcasts.
            if (_clients.Remove(client.Identity, out var previous))
            {
                previous.Close(RelayCloseCodes.Replaced, "replaced", "The same identity joined from another connection.");
                Forget(previous);
            }
            if (!_sessionIds.TryGetValue(client.Identity, out var sid))
                _sessionIds[client.Identity] = sid = NewSessionId();
            client.Attach(this, sid, relay.Now);
            // Order matters here: the client enters _clients last, so the list leaves it out, its
            // "joined" message comes before any broadcast, and it is not told of its own arrival.
            var others = _clients.Values.Select(c => (c, _locked.Contains(c.Identity))).ToList();
            client.Send(RelayMessages.Joined(Name, client, others, _reported, relay.Options.Tokens.Issue(Name, client.Identity)));
            Broadcast(RelayMessages.ParticipantJoined(client), except: null);
            _clients[client.Identity] = client;
        }
    }

    /// <summary>Takes a finished client out; true when the room is left empty.</summary>
    public bool Detach(RelayClient client)
    {
        lock (_gate)
        {
            // A replaced connection finishes after its successor has joined; the comparison keeps
            // it from taking the successor out.
            if (_clients.GetValueOrDefault(client.Identity) == client)
            {
                _clients.Remove(client.Identity);
                Forget(client);
            }
            return _clients.Count == 0;
        }
    }

    /// <summary>
    /// Takes the client out at once, without waiting for its connection to finish; the later Detach
    /// then finds nothing to remove but still reports whether the room is empty.
    /// </summary>
    public void Remove(string identity, int closeCode, string errorCode, string message)
    {
        lock (_gate)
        {
            if (_clients.Remove(identity, out var client))
            {
                client.Close(closeCode, errorCode, message);
                Forget(client);
            }
        }
    }

    public void CloseAll(int closeCode, string reason)
    {
        lock (_gate)
        {
            foreach (var client in _clients.Values)
                client.Close(closeCode, reason, "The voice server is going away.");
        }
    }

    public void SetLocked(string identity, bool locked)
    {
        lock (_gate)
        {
            // Add and Remove return false when nothing changes, so a repeated lock or unlock is
            // not announced twice.
            if (!(locked ? _locked.Add(identity) : _locked.Remove(identity)))
                return;
            if (!_clients.TryGetValue(identity, out var client))
                return;
            if (locked)
                _speakers.Forget(client.Sid);
            // Tracks the client muted itself look the same to others either way. With one open and
            // one muted track, only the open one is announced, as muted on locking and unmuted on
            // unlocking.
            foreach (var track in client.Tracks.Values.Where(t => !t.Muted))
                Broadcast(RelayMessages.TrackMuted(client.Sid, track.Sid, locked), except: client);
        }
    }

    /// <summary>Passes one audio frame on to everyone else, unless the track is muted or the sender locked.</summary>
    public void Forward(RelayClient sender, ReadOnlySpan<byte> frame)
    {
        lock (_gate)
        {
            if (_clients.GetValueOrDefault(sender.Identity) != sender || _locked.Contains(sender.Identity))
                return;
            var clientId = RelayAudioFrame.Source(frame);
            // The frame carries the sender's own track number, which must fit a byte before the
            // cast, or 257 would pass for 1.
            if (clientId > byte.MaxValue || !sender.Tracks.TryGetValue((byte)clientId, out var track) || track.Muted)
                return;
            _speakers.Observe(sender.Sid, RelayAudioFrame.Level(frame), relay.Now);
            // Listeners know the track by its room-wide source, not the sender's number. One array
            // is shared by all their queues, so nothing may write to it afterwards.
            var copy = RelayAudioFrame.Restamp(frame, track.Source);
            foreach (var listener in _clients.Values)
            {
                if (listener != sender)
                    listener.Queue.EnqueueAudio(copy);
            }
        }
    }

    public void Tick(TimeSpan now)
    {
        lock (_gate)
        {
            var speakers = _speakers.Evaluate(now);
            // Sent only when the list differs, order included; _reported is also what newcomers
            // get in "joined".
            if (!speakers.SequenceEqual(_reported))
            {
                _reported = speakers;
                Broadcast(RelayMessages.Speakers(speakers), except: null);
            }
            var tokens = relay.Options.Tokens;
            foreach (var client in _clients.Values)
            {
                // Renews each token after a third of its lifetime, leaving time to spare: one
                // valid for 30 minutes is replaced at the first tick from minute 10.
                if (now - client.TokenIssuedAt >= tokens.Lifetime / 3)
                {
                    client.TokenIssuedAt = now;
                    client.Send(RelayMessages.Token(tokens.Issue(Name, client.Identity)));
                }
                client.AbortIfStalled(now);
            }
        }
    }

    private void Forget(RelayClient client)
    {
        _speakers.Forget(client.Sid);
        Broadcast(RelayMessages.ParticipantLeft(client.Sid), except: client);
    }

    private void Broadcast(byte[] message, RelayClient? except)
    {
        foreach (var client in _clients.Values)
        {
            if (client != except)
                client.Send(message);
        }
    }

    private bool IsLocked(RelayClient client) => _locked.Contains(client.Identity);

    private static string NewSessionId() => "P" + Convert.ToHexString(RandomNumberGenerator.GetBytes(5));
}
