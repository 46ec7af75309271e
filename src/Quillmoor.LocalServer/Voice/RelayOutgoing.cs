/*
 * Carries a payload, or a close code and reason, through RelaySendQueue.
 */
namespace Quillmoor.LocalServer.Voice;

/// <summary>One message waiting in a <see cref="RelaySendQueue"/>.</summary>
public sealed class RelayOutgoing(RelayOutgoingKind kind, byte[] payload, int closeCode = 0, string closeReason = "")
{
    public RelayOutgoingKind Kind { get; } = kind;

    public byte[] Payload { get; private set; } = payload;

    public int CloseCode { get; } = closeCode;

    public string CloseReason { get; } = closeReason;

    public bool IsDropped { get; private set; }

    /// <summary>
    /// The item keeps its place in the queue, where DequeueAsync skips it; emptying Payload lets go
    /// of the frame early.
    /// </summary>
    internal void Drop()
    {
        IsDropped = true;
        Payload = [];
    }
}
