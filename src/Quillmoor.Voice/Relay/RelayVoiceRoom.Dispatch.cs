using System.Collections.Concurrent;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Voice.Relay;

public sealed partial class RelayVoiceRoom
{
    private readonly ConcurrentQueue<RoomEvent> _events = new();
    private readonly List<IRemoteVoiceParticipant> _participants = [];
    private IReadOnlyList<IVoiceParticipant> _activeSpeakers = [];
    private string[]? _pendingSpeakers;
    private int _queuedEvents;

    public IReadOnlyList<IRemoteVoiceParticipant> RemoteParticipants => _participants;

    public IReadOnlyList<IVoiceParticipant> ActiveSpeakers => _activeSpeakers;

    public event Action<VoiceConnectionState>? StateChanged;

    public event Action<IRemoteVoiceParticipant>? ParticipantConnected;

    public event Action<IRemoteVoiceParticipant>? ParticipantDisconnected;

    public event Action<IRemoteAudioTrack, IRemoteVoiceParticipant>? TrackSubscribed;

    public event Action<IRemoteAudioTrack, IRemoteVoiceParticipant>? TrackUnsubscribed;

    public event Action<IRemoteAudioTrack, IRemoteVoiceParticipant>? TrackMuteChanged;

    public event Action<IReadOnlyList<IVoiceParticipant>>? ActiveSpeakersChanged;

    public void DispatchEvents()
    {
        if (_leftByOwner)
            return;
        while (_events.TryDequeue(out var happening))
        {
            Interlocked.Decrement(ref _queuedEvents);
            Apply(happening);
        }
        if (Interlocked.Exchange(ref _pendingSpeakers, null) is { } speakers)
            ApplySpeakers(speakers);
    }

    private void Enqueue(RoomEvent happening)
    {
        _events.Enqueue(happening);
        if (Interlocked.Increment(ref _queuedEvents) > _options.MaxQueuedEvents && _events.TryDequeue(out _))
        {
            Interlocked.Decrement(ref _queuedEvents);
            Log("event queue full: the oldest event was dropped; is DispatchEvents called every frame?");
        }
        _options.EventQueued?.Invoke();
    }

    /// <summary>Speaker reports replace each other: only the latest one waits for the frame thread.</summary>
    private void ReportSpeakers(string[] sessionIds)
    {
        Volatile.Write(ref _pendingSpeakers, sessionIds);
        _options.EventQueued?.Invoke();
    }

    private void ClearFrameSide()
    {
        _participants.Clear();
        _activeSpeakers = [];
        _events.Clear();
    }

    private void Apply(RoomEvent happening)
    {
        switch (happening)
        {
            case StateChangedEvent e:
                Raise(() => StateChanged?.Invoke(e.State));
                break;
            case ParticipantJoinedEvent e when FindParticipant(e.Sid) is null:
                var joined = new RemoteParticipant(e.Sid, e.Identity);
                _participants.Add(joined);
                Raise(() => ParticipantConnected?.Invoke(joined));
                break;
            case ParticipantLeftEvent e when FindParticipant(e.Sid) is { } left:
                _participants.Remove(left);
                Raise(() => ParticipantDisconnected?.Invoke(left));
                break;
            case TrackAddedEvent e when FindParticipant(e.ParticipantSid) is { } owner:
                var added = new RemoteAudioTrack(e.TrackSid, e.Name, e.Muted, e.Stream);
                owner.Add(added);
                Raise(() => TrackSubscribed?.Invoke(added, owner));
                break;
            case TrackRemovedEvent e when FindParticipant(e.ParticipantSid) is { } owner && owner.Find(e.TrackSid) is { } removed:
                owner.Remove(removed);
                Raise(() => TrackUnsubscribed?.Invoke(removed, owner));
                break;
            case TrackMutedEvent e when FindParticipant(e.ParticipantSid) is { } owner && owner.Find(e.TrackSid) is { } muted:
                muted.IsMuted = e.Muted;
                Raise(() => TrackMuteChanged?.Invoke(muted, owner));
                break;
        }
    }

    private void ApplySpeakers(string[] sessionIds)
    {
        var speakers = new List<IVoiceParticipant>(sessionIds.Length);
        foreach (var sid in sessionIds)
        {
            if (_local is { } local && local.SessionId == sid)
                speakers.Add(local);
            else if (FindParticipant(sid) is { } remote)
                speakers.Add(remote);
        }
        _activeSpeakers = speakers;
        Raise(() => ActiveSpeakersChanged?.Invoke(speakers));
    }

    private RemoteParticipant? FindParticipant(string sid)
    {
        foreach (var participant in _participants)
        {
            if (participant.SessionId == sid)
                return (RemoteParticipant)participant;
        }
        return null;
    }

    /// <summary>A throwing handler is logged; the events after it are still raised.</summary>
    private void Raise(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception error)
        {
            Fault($"event handler failed: {error.Message}", error);
        }
    }
}
