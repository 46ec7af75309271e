using Game.Shared.Contracts;

namespace Quillmoor.LocalServer.Lobby.Socket;

/// <summary>
/// The commands that make the server tell others (or send the sender a whole list), by kind; one
/// socket may send <see cref="Hosting.ServerLimits.CommandsOfAKindPerSecond"/> of each kind a second.
/// The app sends each kind a few times a minute; the limit bounds what one member can make a lobby
/// hear. Chat, reactions and lobby creation keep their own, stricter budgets; a command of no kind
/// here counts only against the socket's overall limit.
/// </summary>
internal static class CommandKinds
{
    private static readonly IReadOnlyDictionary<string, string> Table = Build(
        ("seat", [CafeActions.TakeCafeSeat, CafeActions.ChangeCafeSeat, CafeActions.LeaveCafeSeat, CafeActions.ApproveSit, CafeActions.RejectSit]),
        ("membership", [CafeActions.JoinLobby, CafeActions.LeaveLobby, CafeActions.ReconnectLobby, CafeActions.AcceptInvite]),
        ("game seat", [CafeActions.ReserveGameSeat, CafeActions.RequestGameSwap, CafeActions.RespondGameSwap, CafeActions.RequestGod, CafeActions.AssignGod, CafeActions.ToggleReady]),
        ("moderation", [CafeActions.TransferHost, CafeActions.Kick, CafeActions.ForceToSpectator, CafeActions.BringBackSeat, CafeActions.BanPlayer,
            CafeActions.UnbanPlayer, CafeActions.ForceSwapSeat, CafeActions.MicClose, CafeActions.MicLock, CafeActions.SelfOpenMic,
            CafeActions.ToggleMicMute, CafeActions.ToggleChatMute, CafeActions.ToggleEmojiMute, CafeActions.GrantRole]),
        ("settings", [CafeActions.UpdateSettings]),
        ("speaking", [CafeActions.UpdateSpeakingState]),
        ("ping", [CafeActions.UpdatePing]),
        ("section", [CafeActions.JoinSection]));

    /// <summary>The kind of a canonical action, or null for one of no kind.</summary>
    public static string? Of(string action) => Table.GetValueOrDefault(action);

    private static Dictionary<string, string> Build(params (string Kind, string[] Actions)[] kinds)
        => kinds.SelectMany(k => k.Actions.Select(action => (action, k.Kind))).ToDictionary(a => a.action, a => a.Kind, StringComparer.Ordinal);
}
