/*
 * Sends chat lines and reactions through scripted rooms and checks the cleaned text, who receives
 * it and which code a refusal carries. The rate limits run on the server's clock, which the tests
 * advance by hand instead of waiting, so the order of sends and advances decides each result.
 * Pushes are read by event name, which keeps chat, likes and emojis apart.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>Chat lines and reactions: who hears them, and the limits on them.</summary>
public sealed class ChatTests
{
    /// <summary>
    /// Outer spaces, the direction override and the bell character go, but the zero-width
    /// non-joiner U+200C stays, because Persian spelling uses it. Tag characters, the invisible
    /// musical control, the Hangul filler and noncharacters go too, while the emoji survives
    /// although it takes two UTF-16 units.
    /// </summary>
    public static TheoryData<string, string> CleanedLines => new()
    {
        { "  سلام\u202E به\u200Cهمه\u0007  ", "سلام به\u200Cهمه" },
        { "hi\U000E0041\U000E0042\U000E007F\U0001D173", "hi" },
        { "\u3164چای\uFFFF\uFFFE \U0001F375", "چای \U0001F375" },
    };

    [Theory]
    [MemberData(nameof(CleanedLines))]
    public async Task A_chat_line_reaches_every_member_cleaned_and_with_the_sender_s_name(string sent, string heardText)
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);

        (await room[1].SendAsync(CafeActions.SendChat, new { lobbyId = room.LobbyId, text = sent })).EnsureSuccess();
        // The sender is among the players, so the line must come back to them as well.
        var heard = await Task.WhenAll(room.Players.Select(p => p.NextPushAsync(CafeEvents.Small.CafeChat)));

        Assert.All(heard, line =>
        {
            Assert.Equal(room[1].PlayerId, line.Long("playerId"));
            Assert.Equal(heardText, line.Text("text"));
            Assert.Equal("guest02 کافه", line.Text("displayName"));
        });
    }

    /// <summary>
    /// A line is judged after cleaning: one made only of invisible characters is empty, and so is
    /// one where just a combining accent would be left. The last row is a single character over the
    /// limit.
    /// </summary>
    public static TheoryData<string, string> RefusedLines => new()
    {
        { "   ", CafeErrors.Empty },
        { "\u202E\u0007", CafeErrors.Empty },
        { "\U000E0041\U000E0042\U000E007F\U0001D173", CafeErrors.Empty },
        { "\u3164\uFFFF\uFFFE\u0301", CafeErrors.Empty },
        { new string('ب', CafeLimits.ChatMaxChars + 1), CafeErrors.TooLong },
    };

    [Theory]
    [MemberData(nameof(RefusedLines))]
    public async Task An_empty_or_too_long_line_is_refused(string text, string code)
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 1);

        var refused = await room.Host.SendAsync(CafeActions.SendChat, new { lobbyId = room.LobbyId, text });

        Assert.Equal(code, refused.Code);
    }

    [Fact]
    public async Task Chat_is_limited_to_two_lines_in_five_seconds_and_no_line_twice()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 1);
        Task<CafeReply> Say(string text) => room.Host.SendAsync(CafeActions.SendChat, new { lobbyId = room.LobbyId, text });

        // The clock stands still here, so the third line exceeds the two allowed in one window.
        var codes = new List<string?> { (await Say("یک")).Code, (await Say("دو")).Code, (await Say("سه")).Code };
        server.Clock.Advance(TimeSpan.FromSeconds(CafeLimits.ChatWindowSeconds));
        // The window has passed, so only the repetition can refuse this line. The next one passes
        // because its earlier attempt was refused and does not count as said.
        codes.Add((await Say("دو")).Code);
        codes.Add((await Say("سه")).Code);

        Assert.Equal([null, null, CafeErrors.Rate, CafeErrors.Dup, null], codes);
    }

    [Fact]
    public async Task Likes_are_counted_and_heard_and_reactions_wait_their_turn()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);
        Task<CafeReply> React(string action, object data) => room[1].SendAsync(action, data);

        (await React(CafeActions.Like, new { lobbyId = room.LobbyId, targetPlayerId = room.Host.PlayerId, reactionType = "like", type = "like", emojiId = (string?)null })).EnsureSuccess();
        // Likes and emojis share one waiting time: this emoji is refused because of the like just
        // before it, though both action and target differ.
        var tooSoon = await React(CafeActions.Emoji, new { lobbyId = room.LobbyId, targetPlayerId = room[1].PlayerId, reactionType = "emoji", type = "emoji", emojiId = "heart" });
        server.Clock.Advance(TimeSpan.FromSeconds(CafeLimits.ReactionMinSeconds));
        (await React(CafeActions.Emoji, new { lobbyId = room.LobbyId, targetPlayerId = room[1].PlayerId, reactionType = "emoji", type = "emoji", emojiId = "heart" })).EnsureSuccess();
        // Without this advance the bad emoji would come too soon, and the refusal could be about
        // the rate instead of the emoji id.
        server.Clock.Advance(TimeSpan.FromSeconds(CafeLimits.ReactionMinSeconds));
        var badEmoji = await React(CafeActions.Emoji, new { lobbyId = room.LobbyId, targetPlayerId = room[1].PlayerId, emojiId = "<script>" });
        var liked = await room.Host.NextPushAsync(CafeEvents.Small.PlayerReaction);
        var emoji = await room.Host.NextPushAsync(CafeEvents.Small.CafeEmoji);

        Assert.Equal(CafeErrors.Rate, tooSoon.Code);
        Assert.Equal(CafeErrors.BadKind, badEmoji.Code);
        Assert.Equal(("like", 1), (liked.Text("reactionType"), liked.Data.GetProperty("likeCount").GetInt32()));
        Assert.Equal(("heart", room[1].PlayerId), (emoji.Text("emojiId"), emoji.Long("fromPlayerId")));
    }

    [Fact]
    public async Task Chat_switched_off_by_the_host_is_refused_to_guests()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);

        (await room.Host.SendAsync(CafeActions.UpdateSettings, new { lobbyId = room.LobbyId, settings = new { isChatEnabled = false } })).EnsureSuccess();
        // Sent by a guest, since the host's own lines are not tried here.
        var refused = await room[1].SendAsync(CafeActions.SendChat, new { lobbyId = room.LobbyId, text = "سلام" });

        Assert.Equal(CafeErrors.ChatOff, refused.Code);
    }
}
