/*
 * Lists the codes that tell a client why a command failed. Each value is the constant's name in
 * upper snake case, with EmojiMuted as the one exception. Clients compare these texts, so a
 * constant can be renamed freely but its value cannot change on one side alone. Several codes pair
 * with rules and limits in CafeRules, CafeSeats and CafeLimits.
 */
namespace Game.Shared.Contracts;

/// <summary>The error codes of command replies.</summary>
public static class CafeErrors
{
    public const string BadJson = "BAD_JSON";
    public const string Unknown = "UNKNOWN";
    public const string Internal = "INTERNAL";
    public const string SessionReplaced = "SESSION_REPLACED";
    public const string NotMember = "NOT_MEMBER";
    public const string NotHost = "NOT_HOST";
    public const string Full = "FULL";
    public const string NotFound = "NOT_FOUND";
    public const string Forbidden = "FORBIDDEN";
    public const string Banned = "BANNED";
    public const string GlobalBanned = "GLOBAL_BANNED";
    public const string Immune = "IMMUNE";
    public const string NotABan = "NOT_A_BAN";
    public const string BadPassword = "BAD_PASSWORD";
    /// <summary>
    /// Concerns the shape and not the match: CafeRules.IsValidLobbyPassword turns down "12a4",
    /// while "1234" is well formed and can still be the wrong password.
    /// </summary>
    public const string BadPasswordFormat = "BAD_PASSWORD_FORMAT";
    public const string PasswordRequired = "PASSWORD_REQUIRED";
    public const string SeatTaken = "SEAT_TAKEN";
    /// <summary>
    /// The host seat is number 1, and CafeRules.CanSitHostSeat admits only the lobby's creator.
    /// </summary>
    public const string HostSeat = "HOST_SEAT";
    public const string BadSeat = "BAD_SEAT";
    public const string NoFreeSeat = "NO_FREE_SEAT";
    public const string GlassForbidden = "GLASS_FORBIDDEN";
    public const string GodSeat = "GOD_SEAT";
    public const string BadGodSeat = "BAD_GOD_SEAT";
    public const string BadGameSeat = "BAD_GAME_SEAT";
    public const string GameSeatTaken = "GAME_SEAT_TAKEN";
    public const string NeedGameSeat = "NEED_GAME_SEAT";
    public const string NotWaiting = "NOT_WAITING";
    public const string BadStatus = "BAD_STATUS";
    public const string AlreadyPlaying = "ALREADY_PLAYING";
    public const string AlreadyStarted = "ALREADY_STARTED";
    public const string BadTarget = "BAD_TARGET";
    public const string NoPending = "NO_PENDING";
    public const string BadKind = "BAD_KIND";
    public const string BadMode = "BAD_MODE";
    public const string InvalidSection = "INVALID_SECTION";
    public const string InvalidName = "INVALID_NAME";
    public const string InvalidCapacity = "INVALID_CAPACITY";
    public const string InvalidScenarioCap = "INVALID_SCENARIO_CAP";
    public const string HostNotFound = "HOST_NOT_FOUND";
    public const string BadReason = "BAD_REASON";
    public const string BadRole = "BAD_ROLE";
    public const string ChatOff = "CHAT_OFF";
    public const string ChatMuted = "CHAT_MUTED";
    /// <summary>
    /// The wire text says REACT and not EMOJI, so it cannot be worked out from the constant's name.
    /// </summary>
    public const string EmojiMuted = "REACT_MUTED";
    public const string Empty = "EMPTY";
    /// <summary>
    /// CafeLimits.ChatMaxChars sets the chat limit at 50.
    /// </summary>
    public const string TooLong = "TOO_LONG";
    public const string Filtered = "FILTERED";
    public const string Rate = "RATE";
    public const string Dup = "DUP";
    public const string MicLocked = "MIC_LOCKED";
    public const string BadInvite = "BAD_INVITE";
    public const string InviteExpired = "INVITE_EXPIRED";
    public const string NoSnap = "NO_SNAP";
}
