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
}
