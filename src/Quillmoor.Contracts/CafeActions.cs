/*
 * Names the commands a client can send over the lobby socket, grouped by what they act on. Each
 * value is the constant's own name, and changing one changes the wire protocol for both ends.
 * Canonical turns three older aliases into current names by exact, case-sensitive match, so
 * "LeaveSeat" becomes "LeaveCafeSeat" but "leaveseat" stays as it is. It does not reject unknown
 * text, so a caller still has to handle a name that matches no command.
 */
namespace Game.Shared.Contracts;

/// <summary>The command names of the lobby socket's <c>action</c> key.</summary>
public static class CafeActions
{
    public const string Ping = "Ping";
    public const string UpdatePing = "UpdatePing";
    public const string UpdateSpeakingState = "UpdateSpeakingState";
    public const string JoinSection = "JoinSection";
    public const string CreateLobby = "CreateLobby";
    public const string JoinLobby = "JoinLobby";
    public const string LeaveLobby = "LeaveLobby";
    public const string CloseLobby = "CloseLobby";
    public const string ReconnectLobby = "ReconnectLobby";
    public const string GetState = "GetState";
    /// <summary>
    /// Also the result of the alias "UpdateLobbySettings".
    /// </summary>
    public const string UpdateSettings = "UpdateSettings";

    public const string TakeCafeSeat = "TakeCafeSeat";
    public const string ChangeCafeSeat = "ChangeCafeSeat";
    public const string LeaveCafeSeat = "LeaveCafeSeat";
    public const string ApproveSit = "ApproveSit";
    public const string RejectSit = "RejectSit";

    /// <summary>
    /// Game seats have their own commands and their own errors, such as GameSeatTaken beside
    /// SeatTaken, so they are not to be mixed with the cafe seats above.
    /// </summary>
    public const string ReserveGameSeat = "ReserveGameSeat";
    public const string RequestGameSwap = "RequestGameSwap";
    public const string RespondGameSwap = "RespondGameSwap";
    public const string RequestGod = "RequestGod";
    public const string AssignGod = "AssignGod";
    public const string ToggleReady = "ToggleReady";
    public const string CanStartMatch = "CanStartMatch";

    public const string TransferHost = "TransferHost";
    public const string Kick = "Kick";
    public const string ForceToSpectator = "ForceToSpectator";
    /// <summary>
    /// Unlike its neighbours here, it has no code of its own in CafePerms.
    /// </summary>
    public const string BringBackSeat = "BringBackSeat";
    public const string BanPlayer = "BanPlayer";
    public const string UnbanPlayer = "UnbanPlayer";
    public const string ListBans = "ListBans";
    public const string ForceSwapSeat = "ForceSwapSeat";

    public const string SendChat = "SendChat";
    public const string Like = "Like";
    public const string Dislike = "Dislike";
    public const string Emoji = "Emoji";
    /// <summary>
    /// Canonical sends "mic_permission" here too, and CafeEvents.Small has a push with the same
    /// text.
    /// </summary>
    public const string PlayerReaction = "PlayerReaction";

    public const string MicClose = "MicClose";
    public const string MicLock = "MicLock";
    public const string SelfOpenMic = "SelfOpenMic";
    public const string ToggleMicMute = "ToggleMicMute";
    public const string ToggleChatMute = "ToggleChatMute";
    public const string ToggleEmojiMute = "ToggleEmojiMute";

    public const string GetLiveKitToken = "GetLiveKitToken";
    public const string CreateInvite = "CreateInvite";
    public const string AcceptInvite = "AcceptInvite";
    public const string ReportPlayer = "ReportPlayer";
    public const string ListReports = "ListReports";
    public const string GrantRole = "GrantRole";
    public const string ListGlobalBans = "ListGlobalBans";

    /// <summary>The protocol's name for an older alias; any other text comes back as it is.</summary>
    public static string Canonical(string action) => action switch
    {
        "LeaveSeat" => LeaveCafeSeat,
        "mic_permission" => PlayerReaction,
        "UpdateLobbySettings" => UpdateSettings,
        _ => action,
    };
}
