namespace Quillmoor.TestSupport.Lobby;

public sealed record ScriptedPlayerOptions
{
    /// <summary>How long a command waits for its reply and a push for its arrival.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The socket's receive buffer in bytes, or null for the system's. A small one makes a player
    /// that stops reading back up the server quickly, as a stalled phone would.
    /// </summary>
    public int? ReceiveBufferBytes { get; init; }

    /// <summary>How fast the player reads, in bytes a second, or null for as fast as it comes: a slow line.</summary>
    public int? ReadBytesPerSecond { get; init; }

    /// <summary>
    /// Pushes kept for the script to take; past this the oldest untaken one is dropped, so a long
    /// run holds a bounded amount. Zero keeps none and reads of pushes no more than their type,
    /// for players that only load a server.
    /// </summary>
    public int KeptPushes { get; init; } = 1024;
}
