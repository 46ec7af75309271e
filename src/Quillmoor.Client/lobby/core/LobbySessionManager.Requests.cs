using System.Text.Json.Nodes;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Core;

// The local player's own requests. Outside a lobby each does nothing and completes at once; a refusal is shown.
public sealed partial class LobbySessionManager
{
    public const string ChatMutedTitle = "چت بسته";
    public const string ChatMutedMessage = "سخن گفتن در چت برای شما مسدود شده است.";

    /// <summary>Takes a cafe seat, or moves to it when the local player already holds one; a reply with a snapshot is applied.</summary>
    public void TakeSeat(int seatNumber) => TakeSeatAsync(seatNumber).Forget(nameof(LobbySessionManager));

    public void ChangeSeat(int seatNumber)
    {
        if (InLobby)
            Observe(LobbyRefusal.Tell(_lobbyService!.ChangeCafeSeat(State.CurrentLobbyId, (short)seatNumber)), nameof(ChangeSeat));
    }

    /// <summary>The server flips the ready flag; <paramref name="ready"/> is not sent.</summary>
    public void SetReady(bool ready)
    {
        if (InLobby)
            Observe(LobbyRefusal.Tell(_lobbyService!.ToggleReady(State.CurrentLobbyId)), nameof(SetReady));
    }

    /// <summary>Sends a chat line as it is; a player whom the host muted sees why and sends nothing.</summary>
    public async Task SendChatMessage(string? message)
    {
        if (!InLobby)
            return;
        if (LocalMember() is { IsChatMutedByHost: true })
        {
            LobbyPopup.Show(ChatMutedTitle, ChatMutedMessage);
            return;
        }
        LobbyRefusal.Tell(await _lobbyService!.SendChat(State.CurrentLobbyId, message));
    }

    public void SendReaction(long targetPlayerId, string? reactionType, string? emojiId)
    {
        if (InLobby)
            Observe(_lobbyService!.SendReaction(State.CurrentLobbyId, targetPlayerId, reactionType, emojiId), nameof(SendReaction));
    }

    /// <summary>Sends a reaction and gives back the server's reply (null outside a lobby), refusals included.</summary>
    public async Task<JsonObject?> SendReactionAsync(long targetPlayerId, string? reactionType, string? emojiId) =>
        InLobby ? await _lobbyService!.SendReaction(State.CurrentLobbyId, targetPlayerId, reactionType, emojiId) : null;

    /// <summary>Asks to swap game seats with a player: the request names that player's game seat, and needs one.</summary>
    public async Task RequestSwap(long targetPlayerId)
    {
        if (InLobby && State.GetMember(targetPlayerId)?.GameSeatNumber is { } gameSeat)
            LobbyRefusal.Tell(await _lobbyService!.RequestGameSwap(State.CurrentLobbyId, gameSeat));
    }

    /// <summary>Makes a player narrator in game seat 101 or 102.</summary>
    public async Task AssignGod(long targetPlayerId, int godSeat)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.AssignGod(State.CurrentLobbyId, targetPlayerId, (short)godSeat));
    }

    public async Task ApproveSit(long targetPlayerId, bool accept)
    {
        if (InLobby)
            LobbyRefusal.Tell(await _lobbyService!.ApproveSit(State.CurrentLobbyId, targetPlayerId, accept));
    }

    /// <summary>Has the invite service make an invite to this lobby; the token goes to that service's listeners.</summary>
    public async Task CreateInvite()
    {
        if (GameServices.Get<IInviteReportManager>() is { } invites)
            await invites.CreateInvite();
    }

    private async Task TakeSeatAsync(int seatNumber)
    {
        if (!InLobby)
            return;
        try
        {
            var seat = (short)seatNumber;
            var life = Now;
            var reply = LocalMember() is { SeatNumber: > 0 }
                ? await _lobbyService!.ChangeCafeSeat(State.CurrentLobbyId, seat)
                : await _lobbyService!.TakeCafeSeat(State.CurrentLobbyId, seat);
            if (!IsCurrent(life))
                return;
            ApplyResultSnapshot(reply);
            LobbyRefusal.Tell(reply);
        }
        catch (Exception e)
        {
            Log.Warning("[Lobby] TakeSeat error: " + e.Message);
        }
    }

    private LobbyMemberData? LocalMember() => State.GetMember(LocalPlayer.Id());
}
