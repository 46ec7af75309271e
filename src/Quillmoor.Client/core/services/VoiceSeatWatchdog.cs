using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Modules.Voice;

/// <summary>
/// Twice a second of real time, makes sure the voice room is not left connected for a player who
/// has no right to it any more: out of the lobby, off the seat, behind the glass, marked
/// disconnected, or in a lobby whose voice was switched off. It only ever disconnects.
/// </summary>
public sealed class VoiceSeatWatchdog : Component
{
    private double _nextCheck;

    public float CheckInterval { get; set; } = 0.5f;

    protected override void Awake() => OnlyInstance.Claim(this, surviveSceneLoads: true);

    protected override void Update()
    {
        var now = Engine.Time.RealTime;
        if (now < _nextCheck)
            return;
        _nextCheck = now + CheckInterval;
        Check();
    }

    private static void Check()
    {
        if (GameServices.Get<ICafeVoiceSession>(silent: true) is not { IsConnected: true } voice || voice is Component { IsDestroyed: true })
            return;
        if (GameServices.Get<LobbySessionManager>()?.State is not { CurrentLobbyId: > 0 } state)
        {
            Log.Info("[VoiceWatchdog] No lobby — disconnecting");
            voice.Disconnect();
            return;
        }
        var playerId = LocalPlayer.Id();
        if (playerId <= 0)
            return;
        var member = state.GetMember(playerId);
        if (member is { SeatNumber: > 0, IsSpectator: false, IsConnected: true } && state.IsVoiceEnabled)
            return;
        Log.Info($"[VoiceWatchdog] Not seated — disconnecting. seat={member?.SeatNumber} spec={member?.IsSpectator}");
        voice.Disconnect();
    }
}
