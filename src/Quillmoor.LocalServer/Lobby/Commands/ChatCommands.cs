/*
 * Handles chat lines and reactions between the members of a lobby. Each command reads its fields,
 * then works on the room inside InLobby, where the first refusal that applies is the answer.
 * Reactions go through React, which checks sender, target and pace before it calls the given body.
 * Likes, dislikes and named reactions end in Reaction, while an emoji broadcasts a push of its
 * own.
 */
using System.Text.RegularExpressions;
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>Chat lines and reactions (like, dislike, emoji, and others such as asking for the microphone).</summary>
internal static partial class ChatCommands
{
    public static CommandReply SendChat(CommandContext context)
    {
        var text = CleanText.Of(context.Data.Text("text"));
        return context.InLobby((lobby, me) =>
        {
            // The host may still write while chat is off for the room, but is subject to the mute
            // below like anyone else.
            if (!lobby.Settings.IsChatEnabled && me.PlayerId != lobby.HostId)
                return CommandReply.Fail(CafeErrors.ChatOff);
            if (me.ChatMuted)
                return CommandReply.Fail(CafeErrors.ChatMuted);
            if (text.Length == 0)
                return CommandReply.Fail(CafeErrors.Empty);
            // Counts the cleaned text in UTF-16 units, so many emoji count as two or more.
            if (text.Length > CafeLimits.ChatMaxChars)
                return CommandReply.Fail(CafeErrors.TooLong);
            // Asked last, so that only lines which passed the other tests reach it; null means the
            // line is admitted.
            if (me.Chat.Admit(text, context.Now) is { } refusal)
                return CommandReply.Fail(refusal);
            // The line's id goes out in the broadcast and in the reply, which lets the sender
            // match the two.
            var line = lobby.AddChat(me, text);
            lobby.Broadcast(CafeEvents.Small.CafeChat, line);
            return CommandReply.Ok(new { messageId = line.Id });
        });
    }

    public static CommandReply Like(CommandContext context) => React(context, (lobby, me, target) =>
    {
        // Raised before Reaction is called, because the push it sends carries the new total.
        target.LikeCount++;
        return Reaction(lobby, me, target, "like", null);
    });

    public static CommandReply Dislike(CommandContext context) => React(context, (lobby, me, target) =>
    {
        target.DislikeCount++;
        return Reaction(lobby, me, target, "dislike", null);
    });

    public static CommandReply Emoji(CommandContext context)
    {
        var emojiId = context.Data.Text("emojiId");
        return React(context, (lobby, me, target) =>
        {
            // Tested inside the body, so a muted sender or a wrong target is reported ahead of a
            // bad emoji name.
            if (emojiId is null || !ReactionName().IsMatch(emojiId))
                return CommandReply.Fail(CafeErrors.BadKind);
            lobby.Broadcast(CafeEvents.Small.CafeEmoji, new EmojiPush(lobby.Id, me.PlayerId, target.PlayerId, emojiId));
            return CommandReply.Ok();
        });
    }

    /// <summary>Any other reaction by its name, such as "mic_permission" for asking to speak.</summary>
    public static CommandReply PlayerReaction(CommandContext context)
    {
        // When both keys are present, "reactionType" wins.
        var kind = context.Data.Text("reactionType") ?? context.Data.Text("type");
        var emojiId = context.Data.Text("emojiId");
        return React(context, (lobby, me, target) =>
        {
            // The emoji is optional here, unlike in Emoji, but one that is given must fit the same
            // pattern.
            if (kind is null || !ReactionName().IsMatch(kind) || (emojiId is not null && !ReactionName().IsMatch(emojiId)))
                return CommandReply.Fail(CafeErrors.BadKind);
            return Reaction(lobby, me, target, kind, emojiId);
        });
    }

    /// <summary>A reaction from a member not muted by the host, to a member, at most one each few seconds.</summary>
    private static CommandReply React(CommandContext context, Func<LobbyRoom, LobbyMember, LobbyMember, CommandReply> body)
    {
        var targetId = context.Data.Long("targetPlayerId");
        return context.InLobby((lobby, me) =>
        {
            if (me.EmojiMuted)
                return CommandReply.Fail(CafeErrors.EmojiMuted);
            if (lobby.Find(targetId) is not { } target)
                return CommandReply.Fail(CafeErrors.BadTarget);
            // One time stamp serves every kind, so a like also delays an emoji. A first reaction
            // passes, and so does one that comes exactly at the minimum gap.
            if (me.LastReactionAt is { } last && context.Now - last < TimeSpan.FromSeconds(CafeLimits.ReactionMinSeconds))
                return CommandReply.Fail(CafeErrors.Rate);
            var reply = body(lobby, me, target);
            // A refused reaction does not start the wait, so a corrected one can follow at once.
            if (reply.Success)
                me.LastReactionAt = context.Now;
            return reply;
        });
    }

    private static CommandReply Reaction(LobbyRoom lobby, LobbyMember me, LobbyMember target, string kind, string? emojiId)
    {
        lobby.Broadcast(CafeEvents.Small.PlayerReaction, new ReactionPush(lobby.Id, me.PlayerId, target.PlayerId, kind, emojiId, target.LikeCount, target.DislikeCount));
        // Only the two kinds that have a counter call Changed; any other is just broadcast, with
        // the target's totals as they stand.
        if (kind is "like" or "dislike")
            lobby.Changed();
        return CommandReply.Ok();
    }

    /// <summary>
    /// Accepts 1 to 32 ASCII letters, digits, underscores or hyphens: "mic_permission" fits, while
    /// an empty name or one with a space inside does not.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]{1,32}$")]
    private static partial Regex ReactionName();
}
