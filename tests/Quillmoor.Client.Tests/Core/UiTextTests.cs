/*
 * Checks the text helpers for mixed Persian and English: classifying direction, joining a chat
 * line, formatting numbers, and the cache behind Format. The cache is shared between callers, so
 * one test covers its order of eviction and another its use from several threads.
 */
using Quillmoor.Core.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Core;

public sealed class UiTextTests
{
    /// <summary>
    /// Digits of either script, blanks and tags do not decide the direction. A lone "&lt;" is not a
    /// tag, so "a &lt;" stays left to right, and the invisible U+2068 counts as neutral content and
    /// not as empty.
    /// </summary>
    [Theory]
    [InlineData("سلام", UiTextDirection.Rtl)]
    [InlineData("Sara", UiTextDirection.Ltr)]
    [InlineData("سلام Sara", UiTextDirection.Mixed)]
    [InlineData("123", UiTextDirection.Neutral)]
    [InlineData("۱۲۳", UiTextDirection.Neutral)]
    [InlineData("   ", UiTextDirection.Empty)]
    [InlineData("<color=red></color>", UiTextDirection.Empty)]
    [InlineData("<b>سلام</b>", UiTextDirection.Rtl)]
    [InlineData("a <", UiTextDirection.Ltr)]
    [InlineData("\u2068", UiTextDirection.Neutral)]
    public void A_text_is_classified_by_its_letters_alone(string text, UiTextDirection direction)
    {
        var content = UiTextContent.Analyze(text);
        Assert.Equal(direction, content.Direction);
        Assert.False(content.HasBidiMarks);
    }

    /// <summary>
    /// Marks are added only where name and message differ in direction. The one before the name
    /// follows the name, and a Persian message gets another before the colon. Without a message the
    /// name stands alone, with no colon.
    /// </summary>
    [Theory]
    [InlineData("Sara", "سلام", "سلام\u200F: \u200ESara")]
    [InlineData("سارا", "hi", "hi: \u200Fسارا")]
    [InlineData("Sara", "hi", "hi: Sara")]
    [InlineData("", null, "")]
    [InlineData("Sara", "", "Sara")]
    public void A_chat_line_puts_the_message_first_and_marks_a_change_of_direction(string user, string? message, string line)
        => Assert.Equal(line, UiText.Chat(user, message));

    [Fact]
    public void Persian_digits_replace_only_the_digits()
    {
        using var app = new TestApp();
        Assert.Equal("-۴۲", UiText.Number(-42, persianDigits: true));
        // One decimal of 0.5 gives 50.0%: the digits change script, while the point and the
        // percent sign stay.
        Assert.Equal("۵۰.۰%", UiText.Percent(0.5, 1, persianDigits: true));
        Assert.Equal("1200 IRT", UiText.Currency(1200, "IRT"));
    }

    [Fact]
    public void The_format_cache_evicts_the_oldest_text_however_often_it_was_read()
    {
        using var app = new TestApp();
        UiText.Config.CacheSize = 2;
        UiText.Format("اول");
        UiText.Format("دوم");
        // This is a read of the older entry. It does not renew it: with room for two, the third
        // text still pushes out the first and keeps the second.
        UiText.Format("اول");
        UiText.Format("سوم");
        var cache = app.Engine.State.Get<FormatCache>();
        Assert.False(cache.TryGet("اول", out _));
        Assert.True(cache.TryGet("دوم", out _));
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void Texts_and_numbers_format_on_several_threads_at_once()
    {
        using var app = new TestApp();
        var texts = Enumerable.Range(0, 600).Select(i => "پیام " + i).ToArray();
        // Worked out on one thread beforehand, as the reference for the parallel results.
        var expected = texts.Select(t => UiText.Format(t) + UiText.Number(texts.Length, persianDigits: true)).ToArray();

        // Holds the eight workers until all are ready, so that they really run at the same time.
        using var start = new Barrier(8);
        var results = new string[8][];
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        var workers = Enumerable.Range(0, 8).Select(w => new Thread(() =>
        {
            try
            {
                start.SignalAndWait();
                results[w] = new string[texts.Length];
                for (var round = 0; round < 3; round++)
                {
                    for (var i = 0; i < texts.Length; i++)
                        results[w][i] = UiText.Format(texts[(i + w * 75) % texts.Length]) + UiText.Number(texts.Length, persianDigits: true);
                }
            }
            catch (Exception e)
            {
                // An exception that escaped a thread would end the whole test process, so it is
                // collected and checked after the joins.
                failures.Enqueue(e);
            }
        })).ToArray();
        foreach (var worker in workers)
            worker.Start();
        foreach (var worker in workers)
            worker.Join();

        Assert.Empty(failures);
        for (var w = 0; w < workers.Length; w++)
        {
            for (var i = 0; i < texts.Length; i++)
                Assert.Equal(expected[(i + w * 75) % texts.Length], results[w][i]);
        }
        Assert.InRange(FormatCache.Shared.Count, 1, 512);
    }
}
