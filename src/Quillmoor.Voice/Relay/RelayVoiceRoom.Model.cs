using System.Text.Json;
using Quillmoor.Voice.Wire;

namespace Quillmoor.Voice.Relay;

/// <summary>The network side's picture of the room, kept by the receive loop, which turns each change into an event.</summary>
public sealed partial class RelayVoiceRoom
{
    private readonly Dictionary<string, NetParticipant> _net = [];
    private readonly Dictionary<ushort, RemoteVoiceStream> _routes = [];
    private RemoteVoiceStream[] _streams = [];

    private string AddParticipant(JsonElement element, bool withTracks)
    {
        var sid = element.Text("sid");
        if (!_net.TryGetValue(sid, out var participant))
        {
            participant = new NetParticipant(element.Text("identity"));
            _net.Add(sid, participant);
            Enqueue(new ParticipantJoinedEvent(sid, participant.Identity));
        }
        if (!withTracks)
            return sid;
        var present = new HashSet<string>();
        foreach (var track in element.Items("tracks"))
            present.Add(AddOrUpdateTrack(sid, participant, track));
        foreach (var trackSid in participant.Tracks.Keys.Where(t => !present.Contains(t)).ToList())
            RemoveTrack(sid, participant, trackSid);
        return sid;
    }

    private void RemoveParticipant(string sid)
    {
        if (!_net.Remove(sid, out var participant))
            return;
        foreach (var trackSid in participant.Tracks.Keys.ToList())
            RemoveTrack(sid, participant, trackSid);
        Enqueue(new ParticipantLeftEvent(sid));
        RebuildRoutes();
    }

    private void RemoveAllParticipants()
    {
        foreach (var sid in _net.Keys.ToList())
            RemoveParticipant(sid);
    }

    private string AddOrUpdateTrack(string participantSid, NetParticipant participant, JsonElement element)
    {
        var sid = element.Text("sid");
        var muted = element.Flag("muted");
        var source = (ushort)element.Number("source");
        if (participant.Tracks.TryGetValue(sid, out var known))
        {
            known.Source = source;
            if (known.Stream.Muted != muted)
                MuteTrack(participantSid, participant, sid, muted);
            return sid;
        }
        var stream = new RemoteVoiceStream(_options.Jitter) { Muted = muted };
        participant.Tracks.Add(sid, new NetTrack(source, stream));
        Enqueue(new TrackAddedEvent(participantSid, sid, element.Text("name"), muted, stream));
        return sid;
    }

    private void RemoveTrack(string participantSid, NetParticipant participant, string trackSid)
    {
        if (!participant.Tracks.Remove(trackSid, out var track))
            return;
        track.Stream.Retire();
        Enqueue(new TrackRemovedEvent(participantSid, trackSid));
    }

    private void MuteTrack(string participantSid, NetParticipant participant, string trackSid, bool muted)
    {
        if (!participant.Tracks.TryGetValue(trackSid, out var track) || track.Stream.Muted == muted)
            return;
        track.Stream.Muted = muted;
        Enqueue(new TrackMutedEvent(participantSid, trackSid, muted));
    }

    private void RebuildRoutes()
    {
        _routes.Clear();
        foreach (var participant in _net.Values)
        {
            foreach (var track in participant.Tracks.Values)
                _routes[track.Source] = track.Stream;
        }
        Volatile.Write(ref _streams, [.. _routes.Values]);
    }

    private sealed class NetParticipant(string identity)
    {
        public string Identity { get; } = identity;

        public Dictionary<string, NetTrack> Tracks { get; } = [];
    }

    private sealed class NetTrack(ushort source, RemoteVoiceStream stream)
    {
        public ushort Source { get; set; } = source;

        public RemoteVoiceStream Stream { get; } = stream;
    }
}
