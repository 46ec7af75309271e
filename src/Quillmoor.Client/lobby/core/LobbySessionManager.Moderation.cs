using System.Text.Json.Nodes;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Core;

// The host's moderation requests. Outside a lobby each does nothing; a failed command fails its task.
// A refused ban, kick, hand-over, or move behind the glass and back is shown: the host asked for it and waits to see it happen.
public sealed partial class LobbySessionManager
{
    public const string BanFailedMessage = "بن انجام نشد.";

    public async Task KickPlayer(long targetPlayerId)
    {
        if (InLobby)
            ShowRefusal(await _lobbyService!.Kick(State.CurrentLobbyId, targetPlayerId));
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
            ShowBanRefusal(await _lobbyService!.BanPlayer(State.CurrentLobbyId, targetPlayerId));
    }

    /// <summary>A timed ban (0 hours or less is permanent); a refusal is shown.</summary>
    public async Task BanPlayerWithDuration(long targetPlayerId, int hours)
    {
        if (InLobby)
            ShowBanRefusal(await _lobbyService!.BanPlayerWithDuration(State.CurrentLobbyId, targetPlayerId, hours));
    }

    public async Task UnbanPlayer(long banId)
    {
        if (InLobby)
            await _lobbyService!.UnbanPlayer(State.CurrentLobbyId, banId);
    }

    public async Task ForceToSpectator(long targetPlayerId)
    {
        if (InLobby)
            ShowRefusal(await _lobbyService!.ForceToSpectator(State.CurrentLobbyId, targetPlayerId));
    }

    public async Task BringBackSeat(long targetPlayerId)
    {
        if (InLobby)
            ShowRefusal(await _lobbyService!.BringBackSeat(State.CurrentLobbyId, targetPlayerId));
    }

    public async Task ToggleMicMute(long targetPlayerId, bool mute)
    {
        if (InLobby)
            await _lobbyService!.ToggleMicMute(State.CurrentLobbyId, targetPlayerId, mute);
    }

    public async Task MicLock(long targetPlayerId, bool locked)
    {
        if (InLobby)
            await _lobbyService!.MicLock(State.CurrentLobbyId, targetPlayerId, locked);
    }

    public async Task ToggleChatMute(long targetPlayerId, bool mute)
    {
        if (InLobby)
            await _lobbyService!.ToggleChatMute(State.CurrentLobbyId, targetPlayerId, mute);
    }

    public async Task ToggleEmojiMute(long targetPlayerId, bool mute)
    {
        if (InLobby)
            await _lobbyService!.ToggleEmojiMute(State.CurrentLobbyId, targetPlayerId, mute);
    }

    public async Task TransferHost(long newHostId)
    {
        if (InLobby)
            ShowRefusal(await _lobbyService!.TransferHost(State.CurrentLobbyId, newHostId));
    }

    public async Task ReportPlayer(long targetPlayerId, string? reason)
    {
        if (InLobby)
            await _lobbyService!.ReportPlayer(State.CurrentLobbyId, targetPlayerId, reason);
    }

    /// <summary>A ban whose reply says it failed: the server's text, else <see cref="BanFailedMessage"/>.</summary>
    private static void ShowBanRefusal(JsonObject? reply)
    {
        if (reply is not null && LobbyReply.Success(reply) == false)
            LobbyPopup.Show(PopupHelper.ErrorTitle, LobbyReply.TextOf(reply, "error") ?? BanFailedMessage);
    }

    /// <summary>Any other refusal: the Persian sentence of its code, else the server's text.</summary>
    private static void ShowRefusal(JsonObject? reply)
    {
        if (reply is not null && LobbyReply.Success(reply) == false)
            LobbyMessages.ShowCafeError(LobbyReply.TextOf(reply, "errorCode") ?? LobbyReply.TextOf(reply, "code"), LobbyReply.TextOf(reply, "error"));
    }
}
