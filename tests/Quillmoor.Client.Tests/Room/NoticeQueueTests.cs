/*
 * Checks the lobby notice line: how long each notice shows, in which order, and which ones are
 * merged, dropped or kept. NoticeTimeline feeds the queue, steps the app 120 times a second and
 * records each text from its first visible frame until it is gone. Expected times are therefore
 * sums of fade-in, hold and fade-out. The first notice goes straight to the line and leaves
 * Pending, so many tests enqueue one to occupy the line before looking at what waits.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;
using SkiaSharp;

namespace Quillmoor.Client.Tests.Room;

public sealed class NoticeQueueTests
{
    /// <summary>
    /// Tolerance in seconds for measured times. A frame lasts 1/120 s, about 0.008, so this allows
    /// a little over three frames of rounding at the phase changes.
    /// </summary>
    private const double Frames = 0.03;

    private static LobbyHudMessage Notice(string text, LobbyHudCategory category = LobbyHudCategory.System, int priority = 30) =>
        new(text, category, priority, 0);

    [Fact]
    public void A_notice_fades_in_holds_for_its_category_and_fades_out()
    {
        using var app = new TestApp();
        var room = new NoticeTimeline(app);

        room.Enqueue(LobbyHudMessage.Join("Darya"));
        // The panel is up as soon as the notice is enqueued, before another frame has run.
        Assert.True(room.Queue.hudMessagePanel!.ActiveSelf);
        room.RunToEnd();

        var seen = Assert.Single(room.Seen);
        Assert.Equal("Darya وارد لابی شد", seen.Text);
        // Fade-in, the 2 s hold of a join and a full fade-out: 2.53 s.
        Assert.Equal(0.18 + 2.0 + 0.35, seen.Seconds, Frames);
        Assert.False(room.Queue.hudMessagePanel.ActiveSelf);
        Assert.False(room.Queue.IsBusy);
    }

    [Fact]
    public void A_long_queue_shortens_holds_and_halves_fades_but_never_below_the_floor()
    {
        using var app = new TestApp();
        var room = new NoticeTimeline(app);
        // Raises the floor above the 0.84 s that a shortened reaction would get; otherwise the
        // floor would never come into play here.
        room.Queue.minDisplay = 1.0f;

        room.Enqueue(Notice("یک"), Notice("دو"), Notice("سه"), Notice("چهار"), Notice("پنج"), Notice("شش"));
        // Comes after the first notice has taken the line, so the reaction goes ahead of the five
        // that wait but does not interrupt the one showing.
        room.Enqueue(new LobbyHudMessage("واکنش", LobbyHudCategory.Reaction, LobbyHudMessage.FrontPriority, 0));
        room.RunToEnd();

        // The hold is chosen after the fade-in, by what waits then: with five or more, 2.2 × 0.6 = 1.32 s.
        Assert.Equal(0.18 + 1.32 + 0.175, room.Seen[0].Seconds, Frames);
        // The reaction went to the front; 1.4 × 0.6 = 0.84 s is below this queue's floor of 1 s.
        Assert.Equal("واکنش", room.Seen[1].Text);
        Assert.Equal(0.18 + 1.0 + 0.175, room.Seen[1].Seconds, Frames);
        // Alone at the end: the category's own time and the whole fade.
        Assert.Equal(0.18 + 2.2 + 0.35, room.Seen[^1].Seconds, Frames);
    }

    [Fact]
    public void A_critical_notice_jumps_the_queue_and_holds_three_and_a_half_seconds()
    {
        using var app = new TestApp();
        var room = new NoticeTimeline(app);
        // One of the eleven takes the line and ten wait.
        for (var i = 0; i < 11; i++)
            room.Enqueue(Notice("خبر " + i));

        room.Enqueue(LobbyHudMessage.Critical("لابی بسته شد"));
        room.RunToEnd();

        // The critical notice goes to the head of the waiting ones; the notice already on the line
        // finishes first.
        Assert.Equal(["خبر 0", "لابی بسته شد", "خبر 1"], room.SeenTexts.Take(3));
        // Ten notices still wait, yet the 3.5 s hold is not shortened. The crowd halves just the
        // fade-out, from 0.35 to 0.175 s.
        Assert.Equal(0.18 + 3.5 + 0.175, room.Seen[1].Seconds, Frames);
        Assert.Equal(LobbyHudMessage.CriticalColor, room.Seen[1].Color);
        // The critical colour must not stay on the line for the ordinary notice that follows.
        Assert.Equal(SKColors.White, room.Seen[2].Color);
    }

    [Fact]
    public void The_same_text_within_one_and_a_half_seconds_is_shown_once()
    {
        using var app = new TestApp();
        var room = new NoticeTimeline(app);

        room.Enqueue(Notice("اتصال مجدد"));
        room.Run(1.4);
        room.Enqueue(Notice("اتصال مجدد"));
        room.Run(0.2);
        // This comes 1.6 s after the first and 0.2 s after the ignored one. It is accepted, so an
        // ignored repeat does not restart the 1.5 s window.
        room.Enqueue(Notice("اتصال مجدد"));
        room.RunToEnd();

        Assert.Equal(["اتصال مجدد", "اتصال مجدد"], room.SeenTexts);
    }

    [Fact]
    public void The_forty_first_waiting_notice_pushes_out_the_one_due_next()
    {
        using var app = new TestApp();
        var room = new NoticeTimeline(app);
        room.Enqueue(Notice("نمایش"));
        for (var i = 1; i <= 41; i++)
            room.Enqueue(Notice("صف " + i));

        // The first notice is on the line, so all 41 others compete for 40 places.
        Assert.Equal(40, room.Queue.Pending.Count);
        // The oldest waiting notice was dropped, and the newest kept its place at the end.
        Assert.Equal("صف 2", room.Queue.Pending[0].Text);
        Assert.Equal("صف 41", room.Queue.Pending[^1].Text);
    }

    /// <summary>
    /// The start is compared over the whole line, not the bare name. The first pair agrees on 18
    /// characters of a 32-character line, past half, and merges. "Mohammad" gives a line of 21 of
    /// which 8 agree, so that pair stays apart. A join and a leave do not merge, nor do joins 0.7 s
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("Mohammadreza Karimi", "Mohammadreza Karimzadeh", true, 0.3, 1)]
    [InlineData("Mohammadreza Karimi", "Mohammadreza Karimi", false, 0.3, 2)]
    [InlineData("Mohammadreza Karimi", "Xohammadreza Karimi", true, 0.3, 2)]
    [InlineData("Mohammad", "Mohammadreza", true, 0.3, 2)]
    [InlineData("Mohammadreza Karimi", "Mohammadreza Karimzadeh", true, 0.7, 2)]
    public void Joins_of_one_name_close_together_merge_into_the_later(string first, string second, bool bothJoin, double gap, int waiting)
    {
        using var app = new TestApp();
        var room = new NoticeTimeline(app);
        // Holds the line for the whole test, so both joins stay in Pending where they can be
        // counted.
        room.Enqueue(Notice("نمایش"));

        room.Enqueue(LobbyHudMessage.Join(first));
        room.Run(gap);
        room.Enqueue(bothJoin ? LobbyHudMessage.Join(second) : LobbyHudMessage.Leave(second));

        Assert.Equal(waiting, room.Queue.Pending.Count);
        var last = bothJoin ? LobbyHudMessage.Join(second).Text : LobbyHudMessage.Leave(second).Text;
        Assert.Equal(last, room.Queue.Pending[^1].Text);
    }

    [Fact]
    public void Notices_keep_moving_while_game_time_stands_still()
    {
        using var app = new TestApp();
        var room = new NoticeTimeline(app);
        app.Engine.Time.TimeScale = 0;

        room.Enqueue(Notice("مکث بازی"));
        // The limit ends the run if the queue stands still with game time; nothing would have been
        // recorded then and Assert.Single would fail.
        room.RunToEnd(10);

        Assert.Equal(0.18 + 2.2 + 0.35, Assert.Single(room.Seen).Seconds, Frames);
    }

    [Fact]
    public void Clearing_drops_ordinary_notices_and_hides_the_line()
    {
        using var app = new TestApp();
        var room = new NoticeTimeline(app);
        room.Enqueue(Notice("یک"), Notice("دو"));
        // Past the 0.18 s fade-in, so the clear hits a notice in the middle of its hold while
        // another waits.
        room.Run(0.5);

        room.Queue.Clear();
        room.Run(0.1);

        Assert.False(room.Queue.hudMessagePanel!.ActiveSelf);
        Assert.Empty(room.Queue.Pending);
        Assert.False(room.Queue.IsBusy);
        // The same text comes back 0.6 s after it was first enqueued, inside the repeat window,
        // and must still be accepted after a clear.
        room.Enqueue(Notice("یک"));
        Assert.True(room.Queue.IsBusy);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    public void The_end_of_the_room_is_seen_for_its_full_time_after_the_return_to_the_list(double shownBefore)
    {
        using var app = new TestApp();
        var room = new NoticeTimeline(app);
        room.Enqueue(Notice("بازیکن از صندلی بلند شد"), Notice("هاست جدید"));
        room.Run(shownBefore);

        // What the room does for a kick: the critical notice, then the return, which clears the queue
        // and hides the room's panel.
        room.Enqueue(LobbyHudMessage.Critical("شما اخراج شدید."));
        // The critical notice is enqueued before the clear, so the clear has to spare it while
        // dropping the ordinary ones.
        room.Queue.Clear();
        // The queue is built on the screen and not inside this panel, so hiding the panel does not
        // stop it.
        room.Room.SetActive(false);
        room.RunToEnd();

        var kick = room.Seen.Single(s => s.Text == "شما اخراج شدید.");
        // A lower bound: the fade-out may be the halved or the full one, but the 3.5 s hold must
        // be complete.
        Assert.True(kick.Seconds >= 0.18 + 3.5 + 0.175 - Frames, $"shown {kick.Seconds:0.00} s");
        Assert.DoesNotContain("هاست جدید", room.SeenTexts);
        Assert.Equal(kick, room.Seen[^1]);
    }

    [Fact]
    public void A_queue_that_goes_inactive_stops_and_forgets_everything()
    {
        using var app = new TestApp();
        var room = new NoticeTimeline(app);
        room.Enqueue(Notice("یک"), LobbyHudMessage.Critical("لابی بسته شد"));

        // Going inactive is stricter than Clear: the critical notice is lost as well.
        room.Queue.GameObject.SetActive(false);
        // Active again, the queue gets half a second in which anything it still remembered would
        // show up.
        room.Queue.GameObject.SetActive(true);
        room.Run(0.5);

        Assert.Empty(room.Queue.Pending);
        Assert.False(room.Queue.IsBusy);
        Assert.False(room.Line.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The common start must reach half of the shorter text: 4 of 8 characters is enough, 3 of 8 is
    /// not. Very short texts are refused even when they agree in full, as "Al" shows against "Ali",
    /// while three letters suffice.
    /// </summary>
    [Theory]
    [InlineData("Ali وارد لابی شد", "Ali وارد لابی شد", true)]
    [InlineData("Ali", "Al", false)]
    [InlineData("abc", "abc", true)]
    [InlineData("", "", false)]
    [InlineData("abcdefgh", "abcdZZZZZZ", true)]
    [InlineData("abcdefgh", "abcZZZZZ", false)]
    public void Texts_share_a_name_when_half_of_the_shorter_agrees(string a, string b, bool shares) =>
        Assert.Equal(shares, LobbyHudQueue.TextSharesName(a, b));
}
