namespace Quillmoor.Engine.Runtime;

/// <summary>
/// Ends the host's idle wait when another thread hands the frame thread work (a continuation, a
/// socket message), so that a loop which sleeps long while nothing is due still answers at once.
/// The host's handler runs on the calling thread: it must be quick and thread-safe.
/// </summary>
public sealed class WakeSignal
{
    private Action? _handler;

    public void OnWake(Action handler) => Volatile.Write(ref _handler, handler);

    public void Wake() => Volatile.Read(ref _handler)?.Invoke();
}
