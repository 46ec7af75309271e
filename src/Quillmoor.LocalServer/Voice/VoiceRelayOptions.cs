namespace Quillmoor.LocalServer.Voice;

public sealed record VoiceRelayOptions
{
    public string Path { get; init; } = "/voice/v1/rtc";

    public required IVoiceAdmission Admission { get; init; }

    public required VoiceTokenService Tokens { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Time a new connection has to send its join message.</summary>
    public TimeSpan JoinTimeout { get; init; } = TimeSpan.FromSeconds(10);

    public TimeSpan KeepAliveInterval { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>A client that answers no ping for this long is dropped.</summary>
    public TimeSpan KeepAliveTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>A client whose socket takes one message for longer than this is dropped.</summary>
    public TimeSpan SendTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Audio frames queued per listener before the oldest are dropped: about a second of two voices.</summary>
    public int MaxQueuedAudioFrames { get; init; } = 100;

    public int MaxQueuedControlMessages { get; init; } = 256;

    public int MaxTracksPerParticipant { get; init; } = 4;

    /// <summary>
    /// Audio frames one participant may have passed on, across its tracks: real time is 50 a second
    /// (20 ms frames), with a margin and a second's catch-up after a stall. Frames beyond are dropped.
    /// </summary>
    public RelayRate AudioFrames { get; init; } = new(PerSecond: 60, Burst: 50);

    /// <summary>Audio bytes one participant may have passed on: four times the app's 32 kbit/s with headers, and a second's catch-up.</summary>
    public RelayRate AudioBytes { get; init; } = new(PerSecond: 16 * 1024, Burst: 16 * 1024);

    /// <summary>Control messages (publish, unpublish, mute) one participant may send; more are ignored.</summary>
    public RelayRate ControlMessages { get; init; } = new(PerSecond: 5, Burst: 20);

    /// <summary>Joins of one identity, whichever room: each one is told to everyone in the room.</summary>
    public RelayRate Joins { get; init; } = new(PerSecond: 1, Burst: 5);

    /// <summary>Connections joined under one identity at once, across rooms; one more is refused.</summary>
    public int MaxConnectionsPerIdentity { get; init; } = 4;

    public ActiveSpeakerRule Speakers { get; init; } = new();

    /// <summary>How often speakers are reckoned, stalled sends caught and resume tokens renewed.</summary>
    public TimeSpan TickInterval { get; init; } = TimeSpan.FromMilliseconds(100);
}
