using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>
/// The host's hold on a member's microphone, chat and reactions. Closing a microphone turns it
/// off once; a mute keeps it marked until the member opens it again; a lock holds until lifted.
/// The voice relay enforces each: a closed or muted microphone is silent there until its speaker
/// opens it again, a locked one until the lock is lifted.
/// </summary>
internal static class MuteCommands
{
    private const string MicKind = "mic";
    private const string CloseMode = "close";
    private const string LockMode = "lock";

    public static CommandReply MicClose(CommandContext context)
        => ModerationCommands.OnTarget(context, "targetPlayerId", CafePerms.MicClose, CafePerms.ImmuneMicMute, (lobby, me, target) =>
        {
            CloseMic(lobby, me, target);
            SilenceAtRelay(lobby, target);
            lobby.Broadcast(CafeEvents.Small.MicChanged, new MicChangedPush(lobby.Id, target.PlayerId, target.MicLocked, ModeOf(target), me.PlayerId));
            return CommandReply.Ok();
        });

    public static CommandReply MicLock(CommandContext context)
    {
        var on = context.Data.Bool("on");
        return ModerationCommands.OnTarget(context, "targetPlayerId", CafePerms.MicLock, CafePerms.ImmuneMicMute, (lobby, me, target) =>
        {
            target.MicLocked = on;
            if (on)
                CloseMic(lobby, me, target);
            lobby.Broadcast(CafeEvents.Small.MicChanged, new MicChangedPush(lobby.Id, target.PlayerId, on, on ? LockMode : "unlock", me.PlayerId));
            Announce(lobby, me, target, MicKind, on, LockMode);
            var identity = target.Card.Username;
            lobby.AfterRun(() => lobby.Voice.SetMicLocked(lobby.VoiceRoom, identity, on));
            return CommandReply.Ok();
        });
    }

    /// <summary>
    /// A host's mute of a microphone, or its end. A locked microphone stays locked: muting it is told
    /// as the lock it is, and unmuting it is refused until the lock is lifted.
    /// </summary>
    public static CommandReply ToggleMicMute(CommandContext context)
    {
        var mute = context.Data.Bool("mute");
        return ModerationCommands.OnTarget(context, "targetPlayerId", CafePerms.MicClose, CafePerms.ImmuneMicMute, (lobby, me, target) =>
        {
            if (!mute && target.MicLocked)
                return CommandReply.Fail(CafeErrors.MicLocked);
            target.MicMuted = mute;
            if (mute)
            {
                CloseMic(lobby, me, target);
                SilenceAtRelay(lobby, target);
            }
            Announce(lobby, me, target, MicKind, mute, ModeOf(target));
            return CommandReply.Ok();
        });
    }

    public static CommandReply ToggleChatMute(CommandContext context)
    {
        var mute = context.Data.Bool("mute");
        return ModerationCommands.OnTarget(context, "targetPlayerId", CafePerms.MuteChat, immunity: null, (lobby, me, target) =>
        {
            target.ChatMuted = mute;
            Announce(lobby, me, target, "chat", mute, "");
            return CommandReply.Ok();
        });
    }

    public static CommandReply ToggleEmojiMute(CommandContext context)
    {
        var mute = context.Data.Bool("mute");
        return ModerationCommands.OnTarget(context, "targetPlayerId", CafePerms.MuteEmoji, immunity: null, (lobby, me, target) =>
        {
            target.EmojiMuted = mute;
            Announce(lobby, me, target, "emoji", mute, "");
            return CommandReply.Ok();
        });
    }

    /// <summary>The member opens their own microphone again, which ends a host's mute but not a lock.</summary>
    public static CommandReply SelfOpenMic(CommandContext context) => context.InLobby((lobby, me) =>
    {
        if (!me.IsSeated)
            return CommandReply.Fail(CafeErrors.GlassForbidden);
        if (me.MicLocked)
            return CommandReply.Fail(CafeErrors.MicLocked);
        if (!lobby.Settings.IsVoiceEnabled)
            return CommandReply.Fail(CafeErrors.BadStatus);
        if (me.MicMuted)
        {
            me.MicMuted = false;
            Announce(lobby, me, me, MicKind, false, CloseMode);
        }
        return CommandReply.Ok();
    });

    /// <summary>Turns the target's microphone off; the mode tells the app whether the lock holds ("lock") or not ("close").</summary>
    private static void CloseMic(LobbyRoom lobby, LobbyMember by, LobbyMember target)
    {
        target.IsSpeaking = false;
        lobby.SendTo(target, CafeEvents.Private.ForceCloseMic, new ForceCloseMicPush(lobby.Id, ModeOf(target), by.PlayerId));
    }

    /// <summary>
    /// The close or mute as the relay keeps it: silent there until the speaker opens the microphone
    /// again. A lock needs no more, since the relay holds the lock itself until it is lifted.
    /// </summary>
    private static void SilenceAtRelay(LobbyRoom lobby, LobbyMember target)
    {
        var identity = target.Card.Username;
        lobby.AfterRun(() => lobby.Voice.CloseMic(lobby.VoiceRoom, identity));
    }

    /// <summary>The app clears its hold on the microphone for any mode but "lock", so a locked one is always told so.</summary>
    private static string ModeOf(LobbyMember target) => target.MicLocked ? LockMode : CloseMode;

    private static void Announce(LobbyRoom lobby, LobbyMember by, LobbyMember target, string kind, bool on, string mode)
    {
        lobby.Broadcast(CafeEvents.Small.MuteChanged, new MuteChangedPush(lobby.Id, target.PlayerId, target.Card.DisplayName, by.PlayerId, kind, on, mode));
        lobby.Changed();
    }
}
