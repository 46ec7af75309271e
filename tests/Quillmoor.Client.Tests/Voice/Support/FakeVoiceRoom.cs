/*
 * Simulates a voice room without any network, with the test playing the relay's side. ConnectAsync
 * hands out a task that stays pending until the test calls Join or Refuse, or the room is left.
 * After that the test adds participants, tracks, speakers and mutes, and each method changes the
 * state first and raises its event second, so handlers see the new state. Events run synchronously
 * on the caller's thread.
 */
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>
/// A voice room the test plays: joining waits for <see cref="Join"/> or <see cref="Refuse"/>, and
/// the room's happenings are raised when the test makes them.
/// </summary>
internal sealed class FakeVoiceRoom(string localIdentity) : IVoiceRoom
{
    /// <summary>
    /// Continuations run asynchronously so that code awaiting the connection does not run inside
    /// Join or Refuse, in the middle of the test's own call.
    /// </summary>
    private readonly TaskCompletionSource _join = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<IRemoteVoiceParticipant> _remote = [];
    private FakeLocalParticipant? _local;

    public VoiceConnectionState State { get; private set; }

    /// <summary>
    /// A reconnecting room still counts as connected; only Connecting and the ended state do not.
    /// </summary>
    public bool IsConnected => State is VoiceConnectionState.Connected or VoiceConnectionState.Reconnecting;

    public VoiceCloseReason CloseReason { get; private set; }

    public ILocalVoiceParticipant? LocalParticipant => _local;

    public IReadOnlyList<IRemoteVoiceParticipant> RemoteParticipants => _remote;

    public IReadOnlyList<IVoiceParticipant> ActiveSpeakers { get; private set; } = [];

    public string? Url { get; private set; }

    public string? Token { get; private set; }

    public bool WasLeft { get; private set; }

    public List<FakeLocalAudioTrack> CreatedTracks { get; } = [];

    public event Action<VoiceConnectionState>? StateChanged;

    public event Action<IRemoteVoiceParticipant>? ParticipantConnected;

    public event Action<IRemoteVoiceParticipant>? ParticipantDisconnected;

    public event Action<IRemoteAudioTrack, IRemoteVoiceParticipant>? TrackSubscribed;

    public event Action<IRemoteAudioTrack, IRemoteVoiceParticipant>? TrackUnsubscribed;

    public event Action<IRemoteAudioTrack, IRemoteVoiceParticipant>? TrackMuteChanged;

    public event Action<IReadOnlyList<IVoiceParticipant>>? ActiveSpeakersChanged;

    /// <summary>
    /// Records the address and token for the test to inspect. Connecting is set without raising
    /// StateChanged, and the cancellation token is not observed.
    /// </summary>
    public Task ConnectAsync(string url, string token, CancellationToken cancellationToken = default)
    {
        Url = url;
        Token = token;
        State = VoiceConnectionState.Connecting;
        return _join.Task;
    }

    public ILocalAudioTrack CreateMicrophoneTrack(string name)
    {
        // Sids follow creation order from zero: the first track is TR_0, the second TR_1.
        var track = new FakeLocalAudioTrack(name) { Sid = "TR_" + CreatedTracks.Count };
        CreatedTracks.Add(track);
        return track;
    }

    /// <summary>
    /// Nothing is queued here, as events are raised directly by the methods below.
    /// </summary>
    public void DispatchEvents()
    {
    }

    public void Disconnect()
    {
        if (WasLeft)
            return;
        // Set before End raises StateChanged, so a handler that calls Disconnect again returns at
        // once instead of recursing.
        WasLeft = true;
        End(VoiceCloseReason.Left);
        // Takes effect only while joining is pending; after a completed join the Try form does
        // nothing.
        _join.TrySetException(new VoiceRoomException(VoiceCloseReason.Left, "The room was left before it was joined."));
    }

    public void Dispose() => Disconnect();

    public void Join()
    {
        // The local participant exists before the state is announced, so a StateChanged handler
        // can publish a track straight away.
        _local = new FakeLocalParticipant(localIdentity, "PA_local");
        State = VoiceConnectionState.Connected;
        StateChanged?.Invoke(State);
        _join.TrySetResult();
    }

    public void Refuse(VoiceCloseReason reason)
    {
        End(reason);
        _join.TrySetException(new VoiceRoomException(reason, "Could not join the voice room: " + reason));
    }

    /// <summary>The room stops by itself, as when the relay removed us or stayed away too long.</summary>
    public void End(VoiceCloseReason reason)
    {
        // Stored before the event, so a handler for Disconnected can already read why. WasLeft
        // stays untouched, which tells an ending from outside apart from our own leaving.
        CloseReason = reason;
        State = VoiceConnectionState.Disconnected;
        StateChanged?.Invoke(State);
    }

    public FakeRemoteParticipant AddParticipant(string identity, string sessionId)
    {
        var participant = new FakeRemoteParticipant(identity, sessionId);
        _remote.Add(participant);
        ParticipantConnected?.Invoke(participant);
        return participant;
    }

    public FakeRemoteAudioTrack AddTrack(FakeRemoteParticipant participant, float level, string? sid = null)
    {
        // Without a given sid the name comes from the session and the next position: the first
        // track of session PA_7 is PA_7/1.
        var track = new FakeRemoteAudioTrack(sid ?? participant.SessionId + "/" + (participant.Tracks.Count + 1), level);
        participant.Tracks.Add(track);
        TrackSubscribed?.Invoke(track, participant);
        return track;
    }

    public void RemoveTrack(FakeRemoteParticipant participant, FakeRemoteAudioTrack track)
    {
        participant.Tracks.Remove(track);
        TrackUnsubscribed?.Invoke(track, participant);
    }

    public void RemoveParticipant(FakeRemoteParticipant participant)
    {
        // Raises no TrackUnsubscribed for tracks the participant still holds; a test that needs
        // those events calls RemoveTrack first.
        _remote.Remove(participant);
        ParticipantDisconnected?.Invoke(participant);
    }

    public void ReportSpeakers(params IVoiceParticipant[] speakers)
    {
        ActiveSpeakers = speakers;
        ActiveSpeakersChanged?.Invoke(speakers);
    }

    public void ChangeMute(FakeRemoteParticipant participant, FakeRemoteAudioTrack track, bool muted)
    {
        track.IsMuted = muted;
        TrackMuteChanged?.Invoke(track, participant);
    }
}
