/*
 * Opens the lobby connection and turns its socket events into state for the rest of the class.
 * Open makes a new socket the current one in _ws, then waits until that connection ends. Each
 * handler first compares its socket with _ws, so events of a replaced or dropped socket change
 * nothing. OnOpened arms the ping that Update starts; OnClosed reconnects unless the app or the
 * server ended the connection.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Net;

namespace Quillmoor.Lobby.Network;

public sealed partial class LobbySocket
{
    /// <summary>The close code of a socket the server will not have back: reconnecting would only repeat it.</summary>
    public const int EndedByServerCloseCode = 1008;

    /// <summary>One connection attempt; completes when the connection it made has ended.</summary>
    private async Task<bool> Open()
    {
        if (_isConnecting)
            return false;
        _isConnecting = true;
        var attempt = new CancellationTokenSource();
        _attempt = attempt;
        try
        {
            var ws = Engine.Platform.WebSockets.Create(new Uri(LobbySocketAddress.WithToken(_wsUrl, _jwt)));
            ws.Opened += () => OnOpened(ws);
            ws.Closed += (code, _) => OnClosed(ws, code);
            ws.MessageReceived += text => OnMessage(ws, text);
            var previous = _ws;
            // Swapped before the old socket is disposed, so a close event from that disposal fails
            // the check in OnClosed and starts no reconnect.
            _ws = ws;
            _unproven = false;
            previous?.Dispose();
            await ws.ConnectAsync(attempt.Token);
            return ReferenceEquals(_ws, ws) && ws.IsOpen;
        }
        catch (Exception e)
        {
            // Disconnect may have cancelled this attempt and a later Connect started another; a
            // late failure here must not clear the newer attempt's flag.
            if (ReferenceEquals(_attempt, attempt))
                _isConnecting = false;
            Log.Exception("[LobbySocket] Connect failed: " + e.Message, e, TokenMask.Apply);
            return false;
        }
        finally
        {
            if (ReferenceEquals(_attempt, attempt))
                _attempt = null;
            attempt.Dispose();
        }
    }

    private void OnOpened(IWebSocketConnection ws)
    {
        if (!ReferenceEquals(_ws, ws))
            return;
        _isConnecting = false;
        _needPing = true;
        _openedAt = Engine.Time.RealTime;
        _unproven = true;
        Raise(OnConnected, nameof(OnConnected));
    }

    private void OnClosed(IWebSocketConnection ws, int code)
    {
        if (!ReferenceEquals(_ws, ws))
            return;
        _isConnecting = false;
        StopPing();
        Proven(answered: false);
        if (_intentionalClose)
            return;
        // Set before the event is raised, so handlers can already read it.
        WasEndedByServer = code == EndedByServerCloseCode;
        Raise(OnDisconnected, nameof(OnDisconnected));
        if (!WasEndedByServer)
            StartReconnect();
    }

    private void OnMessage(IWebSocketConnection ws, string text)
    {
        if (!ReferenceEquals(_ws, ws))
            return;
        _framesHeard++;
        HandleMessage(text);
    }

    private static void Raise(Action? signal, string name)
    {
        // A throwing handler ends here, so OnClosed still reaches StartReconnect.
        try
        {
            signal?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception($"[LobbySocket] {name} handler failed: " + e.Message, e);
        }
    }
}
