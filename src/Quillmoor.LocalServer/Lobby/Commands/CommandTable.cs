/*
 * Maps protocol action names to the code that answers them, as one dictionary built when the class
 * is initialised. CommandDispatcher looks up the canonical form of an incoming action here and
 * awaits the handler it finds; an action without an entry is answered with CafeErrors.Unknown.
 * Handlers that need to await are listed directly, and synchronous ones are wrapped by Now so that
 * both kinds share the CommandHandler signature.
 */
using Game.Shared.Contracts;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>Every action of the protocol and the handler that answers it.</summary>
internal static class CommandTable
{
    /// <summary>
    /// Adding a command means adding an entry here, since the dispatcher has no other source of
    /// handlers. Keys compare ordinally, so case matters once the dispatcher has made the action
    /// canonical. The indexer form of the initialiser lets a repeated key silently replace the
    /// earlier entry instead of throwing, so check for an existing one first. Two keys may share a
    /// handler, as taking and changing a cafe seat both do with Sit.
    /// </summary>
    public static IReadOnlyDictionary<string, CommandHandler> Handlers { get; } = new Dictionary<string, CommandHandler>(StringComparer.Ordinal)
    {
        [CafeActions.Ping] = Now(ConnectionCommands.Ping),
        [CafeActions.UpdatePing] = Now(ConnectionCommands.UpdatePing),
        [CafeActions.UpdateSpeakingState] = Now(ConnectionCommands.UpdateSpeakingState),
        [CafeActions.JoinSection] = Now(ConnectionCommands.JoinSection),
        [CafeActions.CreateLobby] = CreateLobbyCommand.HandleAsync,
        [CafeActions.JoinLobby] = MembershipCommands.JoinAsync,
        [CafeActions.LeaveLobby] = Now(MembershipCommands.Leave),
        [CafeActions.CloseLobby] = Now(MembershipCommands.Close),
        [CafeActions.ReconnectLobby] = Now(MembershipCommands.Reconnect),
        [CafeActions.GetState] = Now(MembershipCommands.GetState),
        [CafeActions.UpdateSettings] = UpdateSettingsCommand.HandleAsync,

        [CafeActions.TakeCafeSeat] = Now(SeatCommands.Sit),
        [CafeActions.ChangeCafeSeat] = Now(SeatCommands.Sit),
        [CafeActions.LeaveCafeSeat] = Now(SeatCommands.Leave),
        [CafeActions.ApproveSit] = Now(SeatCommands.Approve),
        [CafeActions.RejectSit] = Now(SeatCommands.Reject),

        [CafeActions.ReserveGameSeat] = Now(GameSeatCommands.Reserve),
        [CafeActions.RequestGameSwap] = Now(GameSeatCommands.RequestSwap),
        [CafeActions.RespondGameSwap] = Now(GameSeatCommands.RespondSwap),
        [CafeActions.RequestGod] = Now(NarratorCommands.Request),
        [CafeActions.AssignGod] = Now(NarratorCommands.Assign),
        [CafeActions.ToggleReady] = Now(GameSeatCommands.ToggleReady),
        [CafeActions.CanStartMatch] = Now(GameSeatCommands.CanStartMatch),

        [CafeActions.TransferHost] = Now(ModerationCommands.TransferHost),
        [CafeActions.Kick] = Now(ModerationCommands.Kick),
        [CafeActions.ForceToSpectator] = Now(ModerationCommands.ForceToSpectator),
        [CafeActions.BringBackSeat] = Now(ModerationCommands.BringBackSeat),
        [CafeActions.BanPlayer] = BanCommands.BanAsync,
        [CafeActions.UnbanPlayer] = BanListCommands.UnbanAsync,
        [CafeActions.ListBans] = BanListCommands.ListAsync,
        [CafeActions.ForceSwapSeat] = Now(ModerationCommands.ForceSwapSeat),

        [CafeActions.SendChat] = Now(ChatCommands.SendChat),
        [CafeActions.Like] = Now(ChatCommands.Like),
        [CafeActions.Dislike] = Now(ChatCommands.Dislike),
        [CafeActions.Emoji] = Now(ChatCommands.Emoji),
        [CafeActions.PlayerReaction] = Now(ChatCommands.PlayerReaction),

        [CafeActions.MicClose] = Now(MuteCommands.MicClose),
        [CafeActions.MicLock] = Now(MuteCommands.MicLock),
        [CafeActions.SelfOpenMic] = Now(MuteCommands.SelfOpenMic),
        [CafeActions.ToggleMicMute] = Now(MuteCommands.ToggleMicMute),
        [CafeActions.ToggleChatMute] = Now(MuteCommands.ToggleChatMute),
        [CafeActions.ToggleEmojiMute] = Now(MuteCommands.ToggleEmojiMute),

        [CafeActions.GetLiveKitToken] = Now(VoiceCommands.Token),
        [CafeActions.CreateInvite] = Now(InviteCommands.Create),
        [CafeActions.AcceptInvite] = InviteCommands.AcceptAsync,
        [CafeActions.ReportPlayer] = ReportCommands.ReportAsync,
        [CafeActions.ListReports] = ReportCommands.ListAsync,
        [CafeActions.GrantRole] = RoleCommands.GrantAsync,
        [CafeActions.ListGlobalBans] = BanListCommands.ListGlobalAsync,
    };

    /// <summary>
    /// Runs the handler to its end on the caller's thread and wraps the finished reply in a
    /// completed ValueTask. An exception therefore leaves the call itself, not the task, but the
    /// dispatcher calls and awaits inside one try block and catches either. A handler that blocks
    /// would hold up the dispatcher, so waiting work belongs in an async handler.
    /// </summary>
    private static CommandHandler Now(Func<CommandContext, CommandReply> handler) => context => ValueTask.FromResult(handler(context));
}
