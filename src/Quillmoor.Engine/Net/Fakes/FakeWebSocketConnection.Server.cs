namespace Quillmoor.Engine.Net.Fakes;

/// <summary>The server's side of the fake, which the test plays.</summary>
public sealed partial class FakeWebSocketConnection
{
    /// <summary>The server completes the handshake: the client becomes open and an open event is queued.</summary>
    public void AcceptConnection()
    {
        lock (_gate)
        {
            Require(LinkState.Connecting);
            _state = LinkState.Open;
        }
        _queue.EnqueueOpen();
    }

    /// <summary>The attempt fails: an error and a close event (1006) are queued and the connect task ends.</summary>
    public void RefuseConnection(string error = "Connection refused")
    {
        lock (_gate)
            Require(LinkState.Connecting);
        End(AbnormalClosure, error, error);
    }

    public void PushMessage(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        lock (_gate)
            Require(LinkState.Open);
        _queue.EnqueueMessage(text);
    }

    /// <summary>The line breaks without a close: an error and a close event (1006) are queued.</summary>
    public void Drop(string error = "Connection lost")
    {
        lock (_gate)
            Require(LinkState.Open);
        End(AbnormalClosure, error, error);
    }

    public void CloseFromServer(int code = 1000, string reason = "")
    {
        lock (_gate)
            Require(LinkState.Open);
        End(code, reason, error: null);
    }

    private void Require(LinkState state)
    {
        if (_state != state)
            throw new InvalidOperationException($"The fake connection is {_state}, not {state}.");
    }

    private void End(int code, string reason, string? error)
    {
        lock (_gate)
        {
            if (_ended)
                return;
            _ended = true;
            _state = LinkState.Closed;
        }
        if (error is not null)
            _queue.EnqueueError(error);
        _queue.EnqueueClose(code, reason);
        _end.TrySetResult();
    }
}
