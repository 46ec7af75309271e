namespace Quillmoor.LocalServer.Lobby.Socket;

/// <summary>
/// At most <see cref="PerSecond"/> commands a second from one socket, or the number given; more are
/// refused with "RATE" unread. Counts real elapsed time: it guards the server, it is no game rule.
/// </summary>
internal sealed class CommandAllowance(int perSecond = CommandAllowance.PerSecond)
{
    public const int PerSecond = 60;

    private long? _windowStartMs;
    private int _count;

    public bool TryAdmit(long nowMs)
    {
        if (_windowStartMs is not { } start || nowMs - start >= 1000)
        {
            _windowStartMs = nowMs;
            _count = 0;
        }
        return ++_count <= perSecond;
    }
}
