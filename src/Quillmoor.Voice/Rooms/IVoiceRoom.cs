namespace Quillmoor.Voice.Rooms;

/// <summary>
/// One voice room as the lobby's session uses it. The network runs on threads of its own; its
/// happenings are queued and raised only inside <see cref="DispatchEvents"/>, which the owner calls
/// once per frame on the frame thread. Members are read and called on that thread.
/// </summary>
public interface IVoiceRoom : IDisposable
{
    VoiceConnectionState State { get; }

    /// <summary>Joined: <see cref="VoiceConnectionState.Connected"/>, or reconnecting by itself after a drop.</summary>
    bool IsConnected { get; }

    /// <summary>Why the room stopped, once it has.</summary>
    VoiceCloseReason CloseReason { get; }

    /// <summary>Set once the first join succeeds.</summary>
    ILocalVoiceParticipant? LocalParticipant { get; }

    IReadOnlyList<IRemoteVoiceParticipant> RemoteParticipants { get; }

    /// <summary>The room's latest report, loudest first; the local participant is among them when it talks.</summary>
    IReadOnlyList<IVoiceParticipant> ActiveSpeakers { get; }

    event Action<VoiceConnectionState>? StateChanged;

    event Action<IRemoteVoiceParticipant>? ParticipantConnected;

    event Action<IRemoteVoiceParticipant>? ParticipantDisconnected;

    event Action<IRemoteAudioTrack, IRemoteVoiceParticipant>? TrackSubscribed;

    event Action<IRemoteAudioTrack, IRemoteVoiceParticipant>? TrackUnsubscribed;

    event Action<IRemoteAudioTrack, IRemoteVoiceParticipant>? TrackMuteChanged;

    event Action<IReadOnlyList<IVoiceParticipant>>? ActiveSpeakersChanged;

    /// <summary>
    /// Joins the room at <paramref name="url"/> (ws or wss) with an access token. Completes when
    /// joined; fails with <see cref="VoiceRoomException"/>, or at once with an insecure-connection
    /// error for an address the network policy refuses. A room connects once; make a new one after.
    /// </summary>
    Task ConnectAsync(string url, string token, CancellationToken cancellationToken = default);

    ILocalAudioTrack CreateMicrophoneTrack(string name);

    /// <summary>Raises the queued events, in order.</summary>
    void DispatchEvents();

    /// <summary>Leaves the room without waiting; afterwards nothing is sent or raised. Safe to repeat.</summary>
    void Disconnect();
}
