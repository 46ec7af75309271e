/*
 * Checks that ErrorCenter keeps a bounded history, publishes its reports as events, logs them by
 * severity with secrets masked, and shows popups in the player's language. The tests report
 * through the static ErrorCenter while a TestApp is alive, then read its history, the engine's log
 * or the popup's label.
 */
using Quillmoor.Core.Errors;
using Quillmoor.Core.Events;
using Quillmoor.Core.Localization;
using Quillmoor.Engine.Logging;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Backend;

public sealed class ErrorCenterTests
{
    [Fact]
    public void The_history_keeps_the_last_fifty_and_every_report_is_published_once_with_its_time()
    {
        using var app = new TestApp();
        var published = new List<ErrorReportedEvent>();
        Events.Subscribe<ErrorReportedEvent>(published.Add);
        for (var i = 1; i <= 60; i++)
            ErrorCenter.Report("code." + i, ErrorSeverity.Info);

        // Of 60 reports the first ten have dropped out, leaving 11 to 60 with the oldest first.
        Assert.Equal(Enumerable.Range(11, 50).Select(i => "code." + i), ErrorCenter.History.Select(e => e.Code));
        // The limit of fifty holds for the history alone; subscribers still got all sixty.
        Assert.Equal(60, published.Count);
        Assert.Equal(ErrorCenter.History[^1].OccurredAtUtc, published[^1].OccurredAtUtc);
    }

    /// <summary>
    /// A null and an empty context both leave out the " | " part, and Critical is logged at the
    /// Error level. In the last case the keys stay readable while their values become "***".
    /// </summary>
    [Theory]
    [InlineData(ErrorSeverity.Warning, null, LogLevel.Warning, "[Error] lobby.closed")]
    [InlineData(ErrorSeverity.Critical, "", LogLevel.Error, "[Error] lobby.closed")]
    [InlineData(ErrorSeverity.Info, "kicked", LogLevel.Info, "[Error] lobby.closed | kicked")]
    [InlineData(ErrorSeverity.Error, "HTTP:400\nBody:{\"accessToken\":\"eyJ.x\",\"Password\":\"pw\"}", LogLevel.Error,
        "[Error] lobby.closed | HTTP:400\nBody:{\"accessToken\":\"***\",\"Password\":\"***\"}")]
    public void A_report_is_logged_by_its_severity_with_secrets_hidden(ErrorSeverity severity, string? context, LogLevel level, string line)
    {
        using var app = new TestApp();
        app.ExpectError("[Error] lobby.closed");
        ErrorCenter.Report("lobby.closed", severity, context);
        // Takes the newest line with the prefix, so other log lines do not disturb the comparison.
        var entry = app.Engine.Log.Recent.Last(e => e.Message.StartsWith("[Error]", StringComparison.Ordinal));
        Assert.Equal((level, line), (entry.Level, entry.Message));
    }

    [Fact]
    public void An_api_error_logs_the_raw_text_and_shows_the_translation_and_a_missing_key_shows_its_code()
    {
        using var app = new TestApp();
        app.Load("BootScene");
        _ = new LocalizationManager().InitAsync();
        app.ExpectError("[Error] api.error");
        ErrorCenter.ShowApiError("HTTP:401\nError: status 401\nBody:{\"message\":\"Invalid username or password\"}", ErrorSeverity.Error);
        // The label is read after a step, once the popup has had a frame to appear.
        app.Step();
        Assert.Equal("نام کاربری یا رمز عبور اشتباه است.", app.Find("MessageText").GetComponent<Engine.UI.Label>()!.Text);
        // The log keeps the status and raw text that the popup hides from the player.
        Assert.Contains(app.Engine.Log.Recent, e => e.Message.Contains("HTTP:401", StringComparison.Ordinal));

        // With no translation to find, the key itself becomes the text, so the popup is not blank.
        ErrorCenter.ShowPopup("error.no.such.key", ErrorSeverity.Info);
        app.Step();
        Assert.Equal("error.no.such.key", app.Find("MessageText").GetComponent<Engine.UI.Label>()!.Text);
    }
}
