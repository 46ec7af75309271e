using System.Collections;
using Game.Shared.Contracts;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.Network;

public sealed partial class LobbySocket
{
    public const double PingIntervalSeconds = 8;
    public const int PingTimeoutMs = 4000;
    public const int UpdatePingTimeoutMs = 3000;
    public const int MaxReconnectAttempts = 40;

    /// <summary>Pings in a row that may go unanswered before a line that stays open is taken for dead.</summary>
    public const int MaxMissedPings = 2;

    /// <summary>Seconds to wait before attempt <paramref name="made"/> + 1 of a reconnect loop.</summary>
    public static double ReconnectDelay(int made) => made == 0 ? 0.3 : Math.Min((made + 1) * 0.6, 6.0);

    private void StartPing()
    {
        StopPing();
        _ping = StartRoutine(PingLoop());
    }

    private void StopPing()
    {
        _ping?.Stop();
        _ping = null;
    }

    private void StartReconnect()
    {
        if (_intentionalClose || _reconnect is { IsRunning: true } || IsConnected)
            return;
        _reconnect = StartRoutine(ReconnectLoop());
    }

    private void StopReconnect()
    {
        _reconnect?.Stop();
        _reconnect = null;
    }

    /// <summary>
    /// A ping 8 s of real time after the previous one completed; its reply time is reported. Only a line
    /// that is heard from no more is dropped and reopened: one whose connection does not watch its peer
    /// itself, that lets <see cref="MaxMissedPings"/> pings in a row time out and delivers no frame
    /// meanwhile. A backend that answers pings its own way, or slowly, keeps its line.
    /// </summary>
    private IEnumerator PingLoop()
    {
        var missed = 0;
        var heard = _framesHeard;
        yield return Wait.Realtime(PingIntervalSeconds);
        while (IsConnected && !_intentionalClose)
        {
            var sentAt = UnixMilliseconds();
            var ping = Send(CafeActions.Ping, new PingPayload(sentAt), PingTimeoutMs);
            yield return ping;
            if (ping.IsCompletedSuccessfully)
            {
                missed = 0;
                ReportPing(PingMs(UnixMilliseconds() - sentAt));
            }
            else if (ping.Exception?.InnerException is TimeoutException)
            {
                missed = IsHeardSince(heard) ? 0 : missed + 1;
                if (missed >= MaxMissedPings)
                {
                    _ping = null;
                    AbandonSilentLine();
                    yield break;
                }
            }
            heard = _framesHeard;
            yield return Wait.Realtime(PingIntervalSeconds);
        }
    }

    /// <summary>Whether a frame arrived since the count stood at <paramref name="heard"/>, or the connection vouches for its peer.</summary>
    private bool IsHeardSince(int heard) => _framesHeard != heard || _ws is { WatchesPeer: true };

    /// <summary>Treats an open line that answers nothing as closed: it is dropped and the reconnect loop starts.</summary>
    private void AbandonSilentLine()
    {
        Log.Warning($"[LobbySocket] {MaxMissedPings} pings in a row went unanswered; the connection is reopened.");
        Proven(answered: false);
        Drop();
        if (_intentionalClose)
            return;
        Raise(OnDisconnected, nameof(OnDisconnected));
        StartReconnect();
    }

    public static int PingMs(long roundTripMs) => roundTripMs <= 0 ? 1 : (int)Math.Min(roundTripMs, 999);

    private void ReportPing(int pingMs)
    {
        var playerId = LocalPlayer.SavedId();
        if (playerId <= 0)
            playerId = LocalPlayer.Id();
        if (playerId < 1)
            return;
        LobbyLocalEvents.Publish(new LobbyEvents.PingUpdated(playerId, pingMs));
        if (GameServices.Get<LobbySessionManager>() is { State.CurrentLobbyId: >= 1 and var lobbyId })
            Send(CafeActions.UpdatePing, new UpdatePingPayload(lobbyId, pingMs), UpdatePingTimeoutMs).IgnoreOutcome();
    }

    /// <summary>
    /// Up to <see cref="MaxReconnectAttempts"/> attempts in a row, each wait longer than the last. An
    /// attempt that opens waits out its connection; when that drops, the count and the wait start again
    /// only if the connection proved itself (<see cref="Proven"/>), so every real drop gets attempts of
    /// its own while a server that accepts and closes at once still meets the limit.
    /// </summary>
    private IEnumerator ReconnectLoop()
    {
        var made = 0;
        while (!IsConnected && !_intentionalClose && !WasEndedByServer && made < MaxReconnectAttempts)
        {
            yield return Wait.Realtime(ReconnectDelay(made));
            made++;
            if (_intentionalClose || string.IsNullOrEmpty(_jwt))
                break;
            var proven = _proven;
            yield return Open();
            if (_proven != proven)
                made = 0;
        }
        _reconnect = null;
    }

    /// <summary>
    /// Counts a connection that has proven itself: it answered a request, or it stayed open for a ping
    /// interval. Called when it answers and when it closes; each connection counts once.
    /// </summary>
    private void Proven(bool answered)
    {
        if (!_unproven || (!answered && Engine.Time.RealTime - _openedAt < PingIntervalSeconds))
            return;
        _unproven = false;
        _proven++;
    }

    private long UnixMilliseconds() => new DateTimeOffset(Engine.Time.UtcNow).ToUnixTimeMilliseconds();
}
