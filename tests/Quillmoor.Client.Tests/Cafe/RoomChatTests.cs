/*
 * Exercises the café room's chat from the input field to the rows on screen, against a scripted
 * server. Each test builds its own `CafeRig`, joins a lobby, acts through the screen or through
 * pushed messages, then reads both what was sent (`Actions`, `LastData`) and what shows
 * (`ChatLines`, the list and its scroll view). Sending and showing are separate paths: a sent line
 * reaches the screen only when the server pushes it back as `CafeChat`. The later tests fill the
 * history past `ChatManager.MAX_HISTORY` and check which lines and rows remain.
 */
using Quillmoor.Core.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Services;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.Cafe;

public sealed class RoomChatTests
{
    [Fact]
    public void A_persian_line_goes_out_trimmed_and_shows_when_the_server_hands_it_round()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        rig.Click("btnOpenChat");
        Assert.True(rig.App.IsShown("chatEmptyState"));

        // Two spaces on each side of the text, so the equality on the sent data fails unless the
        // field's text is trimmed.
        rig.App.Type("inputChatMessage", "  سلام به همه، شب بخیر!  ");
        rig.Click("btnSendChatMessage");
        Assert.Equal("سلام به همه، شب بخیر!", rig.LastData("SendChat")["text"]!.GetValue<string>());
        Assert.Equal("", rig.Room.inputChatMessage!.Text);
        // Nothing is shown yet although the field is already cleared; the row waits for the
        // server's push below.
        Assert.Empty(rig.Room.ChatLines);

        rig.Push("CafeChat", """{"lobbyId":77,"playerId":501,"displayName":"سارا","text":"سلام به همه، شب بخیر!"}""");
        // The line holds the message first and the sender's name after the colon, which is why
        // later tests can look for a row by the start of its message.
        Assert.Equal(["سلام به همه، شب بخیر!: سارا"], rig.Room.ChatLines);
        Assert.False(rig.App.IsShown("chatEmptyState"));
        Assert.True(rig.App.IsShown("ChatRow"));
    }

    /// <summary>
    /// Trimming comes before cutting: the second case has 60 letters inside four spaces, and its
    /// first 50 letters go out. Cutting first would spend two of the 50 places on the leading
    /// spaces and send 48 letters.
    /// </summary>
    [Theory]
    [InlineData("   ", null)]
    [InlineData("  abcdefghijklmnopqrstuvwxyzabcdefghijklmnopqrstuvwxyzabcdefgh  ", "abcdefghijklmnopqrstuvwxyzabcdefghijklmnopqrstuvwx")]
    public void Blank_lines_stay_home_and_long_ones_are_cut_to_fifty(string typed, string? sent)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        rig.Room.inputChatMessage!.SetTextWithoutNotify(typed);

        rig.Room.OnSendChatClicked();

        // A null `sent` means that no `SendChat` went out at all, so the data is read only when
        // that action is present.
        Assert.Equal(sent, rig.Actions().Contains("SendChat") ? rig.LastData("SendChat")["text"]!.GetValue<string>() : null);
    }

    /// <summary>
    /// Lengths count UTF-16 units. After 49 letters the two units of 😂 would straddle the limit, so
    /// 49 are kept; after 48 it ends exactly at 50 and stays. The thumb with its skin tone takes
    /// four units and goes as a whole. In the last case the cut falls after three of the Persian
    /// letters, before the letter that carries a vowel mark, so all 50 are kept.
    /// </summary>
    [Theory]
    [InlineData(49, "😂", 51, 49)]
    [InlineData(48, "😂", 50, 50)]
    [InlineData(49, "👍🏽", 53, 49)]
    [InlineData(47, "سلامِ", 52, 50)]
    public void The_cut_at_fifty_never_splits_a_character(int before, string tail, int length, int kept)
    {
        // The added word puts each text over the limit, even the case whose emoji ends exactly at
        // 50: 48 + 2 + 4 = 54.
        var text = new string('a', before) + tail + "tail";
        Assert.True(text.Length >= length);

        var cut = ChatText.Cut(text, LobbyRoomPanelController_New.ChatLimit);

        Assert.Equal(kept, cut.Length);
        Assert.Equal(text[..kept], cut);
        Assert.False(char.IsHighSurrogate(cut[^1]));
    }

    /// <summary>
    /// The mute comes from the player's own member entry in the snapshot, and the refusal happens
    /// in the client: a popup opens, the field is left as it was and no action reaches the server.
    /// </summary>
    [Fact]
    public void A_player_the_host_muted_is_told_so_and_keeps_the_text()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2, meExtra: "\"isChatMutedByHost\":true"));
        rig.Room.inputChatMessage!.SetTextWithoutNotify("کسی هست؟");

        rig.Room.OnSendChatClicked();

        Assert.Equal("چت بسته | سخن گفتن در چت برای شما مسدود شده است.", rig.PopupText());
        Assert.Equal("کسی هست؟", rig.Room.inputChatMessage.Text);
        Assert.DoesNotContain("SendChat", rig.Actions());
    }

    [Fact]
    public void A_quick_phrase_goes_out_with_a_tap_and_the_phrases_close()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        rig.Click("btnOpenChat");
        rig.Click("btnQuickSend");

        rig.Click("QuickPhrase2");

        // The number in the button's name is the zero-based index into `QuickPhrases`.
        Assert.Equal(LobbyRoomBuilder.QuickPhrases[2], rig.LastData("SendChat")["text"]!.GetValue<string>());
        Assert.False(rig.App.IsShown("panelQuickChat"));
    }

    /// <summary>
    /// Lines are added while the chat is still closed, so opening it must build the list from the
    /// stored history and land at the end. The 50-line case expects a full history too, so it holds
    /// only while `MAX_HISTORY` is at most 50.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(5000)]
    public void A_long_chat_keeps_only_the_rows_in_sight_and_the_newest_lines_of_the_history(int lines)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        for (var i = 0; i < lines; i++)
            rig.Room.AddChatMessage(i % 3 == 0 ? "Alexander.the.Great.1999" : "شهرزاد", $"پیام شماره {i} در گفتگوی امشب کافه");
        rig.Click("btnOpenChat");
        var list = rig.Room.chatContent!;
        var view = rig.Room.chatView!;

        Assert.Equal(ChatManager.MAX_HISTORY, list.Count);
        Assert.Equal(ChatManager.MAX_HISTORY, rig.Room.ChatLines.Count);
        // The list counts all its lines but builds rows only for those near the view, so the row
        // count stays small for 5000 lines as for 50.
        Assert.InRange(list.ShownRows, 1, 20);
        Assert.True(view.IsAtEnd);
        Assert.True(rig.App.IsShown("ChatRow"));

        // A new scroll position needs a step and a layout before the rows for the top of the list
        // can be read.
        view.ScrollTo(0);
        rig.App.Step();
        rig.App.Engine.Ui.EnsureLayout();
        Assert.InRange(list.ShownRows, 1, 20);
        // Numbering starts at 0, so the first line kept equals the number dropped: with a limit of
        // 50, 5000 lines leave 4950 as the oldest. The space after the number in the search below
        // keeps 495 from matching 4950.
        var oldest = lines - ChatManager.MAX_HISTORY;
        Assert.Contains(rig.App.Engine.Ui.FindByName("ChatList")!.GetComponentsInChildren<Engine.UI.Label>(),
            l => l.Text.StartsWith($"پیام شماره {oldest} ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Here the lines come in as server pushes, so `ChatManager` and the room each take them in.
    /// Comparing the two whole sequences shows a line lost, doubled or out of order on either side.
    /// </summary>
    [Fact]
    public void The_room_keeps_the_same_lines_as_the_chat_history_however_long_the_evening()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        rig.Click("btnOpenChat");
        for (var i = 0; i < 120; i++)
            rig.Push("CafeChat", $$"""{"lobbyId":77,"playerId":900,"displayName":"میزبان کافه","text":"پیام {{i}}"}""");

        var history = rig.App.Engine.Scenes.FindFirst<ChatManager>()!.MessageHistory;
        Assert.Equal(history.Select(m => UiText.Chat(m.DisplayName, m.Message)), rig.Room.ChatLines);
        Assert.Equal(ChatManager.MAX_HISTORY, rig.Room.chatContent!.Count);
        Assert.True(rig.Room.chatView!.IsAtEnd);
        Assert.Contains(rig.App.Engine.Ui.FindByName("ChatList")!.GetComponentsInChildren<Engine.UI.Label>(),
            l => l.Text.StartsWith("پیام 119", StringComparison.Ordinal));
    }

    [Fact]
    public void Scrolled_back_the_chat_stays_where_the_player_reads_while_the_oldest_line_goes()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        // Fills the history to its limit, so that the single push further down has to drop the
        // oldest line.
        for (var i = 0; i < 200; i++)
            rig.Room.AddChatMessage("شهرزاد", "پیام " + i);
        rig.Click("btnOpenChat");
        rig.Room.chatView!.ScrollTo(300);
        rig.App.Engine.Ui.EnsureLayout();
        var read = ReadLine(rig);

        rig.Push("CafeChat", """{"lobbyId":77,"playerId":900,"displayName":"میزبان کافه","text":"تازه"}""");
        rig.App.Engine.Ui.EnsureLayout();

        // Dropping a line takes its height away from above the reader. Text and top edge must both
        // be unchanged, so the scroll offset has to make up for the lost row.
        Assert.Equal(read, ReadLine(rig));
        Assert.Equal(ChatManager.MAX_HISTORY, rig.Room.chatContent!.Count);
        Assert.False(rig.Room.chatView.IsAtEnd);
    }

    /// <summary>The text of the first row that starts inside the chat's view, and where it starts.</summary>
    private static (string Text, float Top) ReadLine(CafeRig rig)
    {
        // A row cut by the view's upper edge is skipped, since its top lies above the view.
        // Sorting by position makes the result independent of the order in which the labels are
        // found. The layout must be up to date, and `First` throws if no row qualifies.
        var view = rig.Room.chatView!.Rect.Bounds;
        var row = rig.App.Engine.Ui.FindByName("ChatList")!.GetComponentsInChildren<Engine.UI.Label>()
            .Where(l => l.Rect.Bounds.Top >= view.Top).OrderBy(l => l.Rect.Bounds.Top).First();
        return (row.Text, row.Rect.Bounds.Top);
    }
}
