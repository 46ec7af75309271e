using System.Net.WebSockets;
using Quillmoor.Voice.Rooms;
using Quillmoor.Voice.Wire;

namespace Quillmoor.Voice.Relay;

public sealed partial class RelayVoiceRoom
{
    private volatile string _token = "";
    private bool _hasJoined;

    private async Task SuperviseAsync(Uri uri)
    {
        try
        {
            await KeepLinkedAsync(uri);
        }
        catch (Exception error)
        {
            Fault($"voice link failed: {error.Message}", error);
            EndFromNetwork(new LinkOutcome(false, VoiceCloseReason.ProtocolError, false, error.Message));
        }
    }

    private async Task KeepLinkedAsync(Uri uri)
    {
        var failures = 0;
        while (!_lifetime.IsCancellationRequested)
        {
            var outcome = await RunLinkAsync(uri);
            if (_leftByOwner)
                break;
            if (!_hasJoined || !outcome.MayReconnect)
            {
                Log($"voice link ended: {outcome.Reason} {outcome.Message}");
                EndFromNetwork(outcome);
                break;
            }
            failures = outcome.Joined ? 1 : failures + 1;
            SetState(VoiceConnectionState.Reconnecting);
            try
            {
                await Task.Delay(ReconnectDelay(failures), _time, _lifetime.Token);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }
    }

    private TimeSpan ReconnectDelay(int failures)
    {
        var doubled = _options.FirstReconnectDelay * Math.Pow(2, Math.Min(failures - 1, 16));
        var capped = doubled < _options.MaxReconnectDelay ? doubled : _options.MaxReconnectDelay;
        return capped * (0.8 + (0.4 * Random.Shared.NextDouble()));
    }

    private void EndFromNetwork(LinkOutcome outcome)
    {
        RemoveAllParticipants();
        Close(outcome.Reason);
        _firstJoin.TrySetException(new VoiceRoomException(outcome.Reason, $"Could not join the voice room: {outcome.Message}"));
    }

    private async Task<LinkOutcome> RunLinkAsync(Uri uri)
    {
        using var socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = _options.KeepAliveTimeout / 2;
        socket.Options.KeepAliveTimeout = _options.KeepAliveTimeout;
        using var linkLifetime = CancellationTokenSource.CreateLinkedTokenSource(_lifetime.Token);
        try
        {
            using var connectTimeout = new CancellationTokenSource(_options.ConnectTimeout, _time);
            using var connecting = CancellationTokenSource.CreateLinkedTokenSource(linkLifetime.Token, connectTimeout.Token);
            await socket.ConnectAsync(uri, connecting.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or HttpRequestException)
        {
            return new LinkOutcome(false, Ended(VoiceCloseReason.Unreachable), true, error.Message);
        }

        var link = new RelayLink(this, socket, linkLifetime);
        linkLifetime.CancelAfter(_options.ConnectTimeout);
        link.SendControl(ControlWriter.Join(_token));
        var sending = link.SendLoopAsync(linkLifetime.Token);
        var receiving = link.ReceiveLoopAsync(linkLifetime.Token);
        string message;
        try
        {
            // The send loop ends by itself only to leave; otherwise it failed and the link is done.
            if (await Task.WhenAny(sending, receiving) == sending && !_leftByOwner)
                await sending;
            await receiving;
            message = socket.CloseStatusDescription ?? "closed";
        }
        catch (Exception error)
        {
            message = error.Message;
        }
        finally
        {
            linkLifetime.Cancel();
            await Task.WhenAll(sending, receiving).ContinueWith(_ => { }, TaskScheduler.Default);
            DetachLink(link);
        }
        if (_leftByOwner)
            return new LinkOutcome(link.HasJoined, VoiceCloseReason.Left, false, "left");
        if (socket.CloseStatus is { } status)
            return FromCloseCode(link.HasJoined, (int)status, link.LastError ?? message);
        return new LinkOutcome(link.HasJoined, VoiceCloseReason.Unreachable, true, message);
    }

    /// <summary>Called by the link's receive loop when the relay has admitted us.</summary>
    private void OnLinkJoined(RelayLink link)
    {
        link.MarkJoined();
        _hasJoined = true;
        lock (_linkGate)
        {
            _link = link;
            foreach (var track in _published)
            {
                track.ResetAcknowledgement();
                link.SendControl(ControlWriter.Publish(track.ClientId, track.Name, track.IsMuted));
            }
        }
        SetState(VoiceConnectionState.Connected);
        _firstJoin.TrySetResult();
    }

    private void DetachLink(RelayLink link)
    {
        lock (_linkGate)
        {
            if (_link != link)
                return;
            _link = null;
            foreach (var track in _published)
                track.ResetAcknowledgement();
        }
    }

    private VoiceCloseReason Ended(VoiceCloseReason reason) => _leftByOwner ? VoiceCloseReason.Left : reason;

    private static LinkOutcome FromCloseCode(bool joined, int code, string message)
    {
        var reason = code switch
        {
            VoiceCloseCodes.TokenRejected => VoiceCloseReason.TokenRejected,
            VoiceCloseCodes.NotAdmitted => VoiceCloseReason.NotAdmitted,
            VoiceCloseCodes.Replaced => VoiceCloseReason.Replaced,
            VoiceCloseCodes.Removed or VoiceCloseCodes.Normal => VoiceCloseReason.Removed,
            VoiceCloseCodes.ProtocolError or VoiceCloseCodes.TooBig or 1002 or 1003 or 1007 => VoiceCloseReason.ProtocolError,
            _ => VoiceCloseReason.Unreachable,
        };
        var mayReconnect = reason == VoiceCloseReason.Unreachable || VoiceCloseCodes.AllowsReconnect(code);
        return new LinkOutcome(joined, reason, mayReconnect, $"{code} {message}");
    }
}
