using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Core;

// The host's moderation requests. Outside a lobby each does nothing; a failed command fails its task.
// Each refusal is shown: the host asked for it and waits to see it happen.
public sealed partial class LobbySessionManager
{
    public const string BanFailedMessage = "بن انجام نشد.";

    public async Task KickPlayer(long targetPlayerId)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.Kick(State.CurrentLobbyId, targetPlayerId));
    }

    /// <summary>A permanent lobby ban whose refusal goes unseen.</summary>
    public async Task BanPlayer(long targetPlayerId)
    {
        if (InLobby)
            await _lobbyService!.BanPlayer(State.CurrentLobbyId, targetPlayerId);
    }

    /// <summary>A permanent lobby ban; a refusal is shown.</summary>
    public async Task BanPlayerFromLobbyPermanent(long targetPlayerId)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.BanPlayer(State.CurrentLobbyId, targetPlayerId), BanFailedMessage);
    }

    /// <summary>A timed ban (0 hours or less is permanent); a refusal is shown.</summary>
    public async Task BanPlayerWithDuration(long targetPlayerId, int hours)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.BanPlayerWithDuration(State.CurrentLobbyId, targetPlayerId, hours), BanFailedMessage);
    }

    public async Task UnbanPlayer(long banId)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.UnbanPlayer(State.CurrentLobbyId, banId));
    }

    public async Task ForceToSpectator(long targetPlayerId)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.ForceToSpectator(State.CurrentLobbyId, targetPlayerId));
    }

    public async Task BringBackSeat(long targetPlayerId)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.BringBackSeat(State.CurrentLobbyId, targetPlayerId));
    }

    public async Task ToggleMicMute(long targetPlayerId, bool mute)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.ToggleMicMute(State.CurrentLobbyId, targetPlayerId, mute));
    }

    public async Task MicLock(long targetPlayerId, bool locked)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.MicLock(State.CurrentLobbyId, targetPlayerId, locked));
    }

    public async Task ToggleChatMute(long targetPlayerId, bool mute)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.ToggleChatMute(State.CurrentLobbyId, targetPlayerId, mute));
    }

    public async Task ToggleEmojiMute(long targetPlayerId, bool mute)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.ToggleEmojiMute(State.CurrentLobbyId, targetPlayerId, mute));
    }

    public async Task TransferHost(long newHostId)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.TransferHost(State.CurrentLobbyId, newHostId));
    }

    public async Task ReportPlayer(long targetPlayerId, string? reason)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.ReportPlayer(State.CurrentLobbyId, targetPlayerId, reason));
    }
}
