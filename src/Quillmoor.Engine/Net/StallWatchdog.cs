namespace Quillmoor.Engine.Net;

/// <summary>
/// One token for an exchange that fires when the caller cancels, when the overall limit passes, or
/// when no progress has been reported for the stall time.
/// </summary>
internal sealed class StallWatchdog : IDisposable
{
    private readonly TimeSpan _stallTimeout;
    private readonly CancellationTokenSource _stall;
    private readonly CancellationTokenSource? _deadline;
    private readonly CancellationTokenSource _linked;

    public StallWatchdog(TimeSpan stallTimeout, TimeSpan? overall, CancellationToken cancellationToken)
    {
        _stallTimeout = stallTimeout;
        _stall = new CancellationTokenSource(stallTimeout);
        _deadline = overall is { } limit ? new CancellationTokenSource(limit) : null;
        _linked = _deadline is null
            ? CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _stall.Token)
            : CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _stall.Token, _deadline.Token);
    }

    public CancellationToken Token => _linked.Token;

    public bool HasFired => _stall.IsCancellationRequested || _deadline?.IsCancellationRequested == true;

    public void Progress()
    {
        try
        {
            _stall.CancelAfter(_stallTimeout);
        }
        catch (ObjectDisposedException)
        {
            // A late write of the request body after the exchange has ended.
        }
    }

    public void Dispose()
    {
        _linked.Dispose();
        _deadline?.Dispose();
        _stall.Dispose();
    }
}
