using System.Globalization;
using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Lobby.Services;

// Joining the lobby's voice room: the guards, the token, the room, and the first probe of the microphone.
public sealed partial class CafeVoiceSession
{
    public const string LiveKitUrlKey = "LiveKitUrl";
    private const double StaleAttemptSeconds = 10;

    /// <summary>Joins the lobby's voice room when the guards allow. Never fails: errors are logged.</summary>
    public async Task ConnectLobby(long lobbyId)
    {
        if (lobbyId < 1)
            return;
        if (IsConnected && _lobbyId == lobbyId)
        {
            Log.Info($"[Voice] already connected to {lobbyId}, skip");
            return;
        }
        var now = Engine.Time.RealTime;
        if (_busy && _connectingLobbyId == lobbyId && now - _connectingStartedAt < StaleAttemptSeconds)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Voice] already connecting to {0} ({1:F1}s), skip", lobbyId, now - _connectingStartedAt));
            return;
        }
        if (_busy)
        {
            Log.Info($"[Voice] busy with lobby {_connectingLobbyId}, cannot connect to {lobbyId} now");
            return;
        }
        if (!MayJoinVoice())
            return;
        // A room from before, connected to another lobby or ended, goes with all it held.
        if (_room is not null)
            Disconnect();

        var generation = ++_generation;
        _connectingLobbyId = lobbyId;
        _connectingStartedAt = now;
        _busy = true;
        try
        {
            await RunAttempt(lobbyId, generation);
        }
        catch (Exception e)
        {
            Log.Warning("[CafeVoice] " + e.Message);
            // An attempt that a leave overtook has no say over the routing of whatever came after it.
            if (generation == _generation)
                AndroidAudioMode.ExitVoiceMode();
        }
        finally
        {
            if (generation == _generation)
            {
                _busy = false;
                _connectingLobbyId = 0;
            }
        }
    }

    /// <summary>The local player sits in a seat, is no spectator, and the lobby has voice on.</summary>
    private static bool MayJoinVoice()
    {
        if (GameServices.Get<LobbySessionManager>()?.State is not { IsVoiceEnabled: true } state)
            return false;
        return state.GetMember(LocalPlayer.Id()) is { SeatNumber: >= 1, IsSpectator: false };
    }

    private async Task RunAttempt(long lobbyId, int generation)
    {
        JsonObject? reply = null;
        if (GameServices.Get<LobbyService>() is { IsConnected: true } service)
            reply = await service.GetLiveKitToken(lobbyId);
        if (generation != _generation)
        {
            Log.Info($"[CafeVoice] the voice connect to lobby {lobbyId} was called off");
            return;
        }
        _token = TokenOf(reply);
        _url = reply is null ? StoredUrl() : UrlOf(reply);
        Log.Info($"[MIC] tokenLen={_token?.Length ?? 0} url={_url} lobby={lobbyId}");
        if (string.IsNullOrEmpty(_token))
        {
            Log.Warning("[CafeVoice] no token");
            return;
        }
        if (string.IsNullOrEmpty(_url))
            _url = VoiceServerSettings.DefaultUrl();

        _lobbyId = lobbyId;
        var room = VoiceRoomClient.CreateRoom();
        _room = room;
        room.TrackSubscribed += OnTrackSubscribed;
        room.TrackUnsubscribed += OnTrackUnsubscribed;
        room.ParticipantDisconnected += OnParticipantDisconnected;
        room.StateChanged += OnRoomStateChanged;
        await room.ConnectAsync(_url, _token);
        if (generation != _generation || _room != room)
        {
            // A leave overtook the join: this room belongs to nobody now.
            room.Dispose();
            return;
        }
        if (room.IsConnected)
        {
            AndroidAudioMode.EnterVoiceMode();
            ProbeMicrophone();
        }
        room.ActiveSpeakersChanged += OnLkActiveSpeakersChanged;
        Log.Info($"[MIC] room connected={room.IsConnected} local={room.LocalParticipant is not null}");
        StartRoutine(DelayedInitializeMic(room));
        // .ci/voice and .ci/e2e wait for this line: keep its words.
        Log.Info("[CafeVoice] connected lobby " + lobbyId);
    }

    /// <summary>"token"; else the "token" of a "data" object; else a plain "data" value. A member that is present wins, even empty.</summary>
    private static string? TokenOf(JsonObject? reply)
    {
        if (reply is null)
            return null;
        if (reply.Has("token"))
            return reply.Member("token").AsText() ?? "";
        return reply.Member("data") switch
        {
            JsonObject data => data.Has("token") ? data.Member("token").AsText() ?? "" : null,
            JsonValue value => value.AsText(),
            _ => null,
        };
    }

    /// <summary>"url", else "wsUrl", else the "url" of a "data" object, else the stored address.</summary>
    private string? UrlOf(JsonObject reply)
    {
        if (reply.Has("url"))
            return reply.Member("url").AsText() ?? "";
        if (reply.Has("wsUrl"))
            return reply.Member("wsUrl").AsText() ?? "";
        if (reply.Member("data") is JsonObject data && data.Has("url"))
            return data.Member("url").AsText() ?? "";
        return StoredUrl();
    }

    private string StoredUrl() => Engine.Preferences.GetString(LiveKitUrlKey, "");

    /// <summary>Opens the first microphone for a moment, to see what it delivers.</summary>
    private static void ProbeMicrophone()
    {
        try
        {
            var devices = Microphone.Devices;
            var device = devices.Length > 0 ? devices[0] : null;
            Log.Info("[MIC-DEBUG] Device: " + device);
            if (device is null)
                return;
            Microphone.GetDeviceCaps(device, out var min, out var max);
            Log.Info($"[MIC-DEBUG] DeviceCaps: min={min} max={max}");
            var clip = Microphone.Start(device, loop: false, lengthSec: 1, frequency: 48_000);
            if (clip is not null)
                Log.Info($"[MIC-DEBUG] Actual clip: freq={clip.Frequency} channels={clip.Channels} samples={clip.Samples}");
            Microphone.End(device);
        }
        catch (Exception e)
        {
            Log.Exception("[MIC-DEBUG] " + e.Message, e);
        }
    }
}
