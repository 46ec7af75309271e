/*
 * Takes every report through Report, which adds it to the history, logs it, calls the direct
 * listeners and then publishes it on the global bus. ShowPopup and ShowApiError report first and
 * then open a popup. History and listeners live in the running engine's state, so a new engine
 * starts with neither.
 */
using Quillmoor.Core.Events;
using Quillmoor.Core.Localization;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Core.Errors;

/// <summary>
/// The one place that reports an error by code: it is logged, kept in a short history, handed to
/// listeners and published on the global bus; two operations also show it to the player.
/// </summary>
public static class ErrorCenter
{
    public const int MaxHistory = 50;
    public const string ApiErrorCode = "api.error";

    private static State Current => GameEngine.Current.State.Get<State>();

    /// <summary>
    /// This is the live list, oldest first, not a copy: later reports and ClearHistory change what
    /// a holder sees.
    /// </summary>
    public static IReadOnlyList<ErrorEntry> History => Current.History;

    public static event Action<ErrorEntry>? OnErrorReported
    {
        add => Current.Listeners += value;
        remove => Current.Listeners -= value;
    }

    public static void Report(string code, ErrorSeverity severity, string? context = null)
    {
        var state = Current;
        var entry = new ErrorEntry(code, severity, context);
        state.History.Add(entry);
        // One entry is added per report, so removing one is enough: the 51st report drops the
        // oldest and leaves 50.
        if (state.History.Count > MaxHistory)
            state.History.RemoveAt(0);
        var line = "[Error] " + code + (string.IsNullOrEmpty(context) ? "" : " | " + Redaction.Apply(context));
        switch (severity)
        {
            case ErrorSeverity.Warning: Log.Warning(line); break;
            case ErrorSeverity.Error or ErrorSeverity.Critical: Log.Error(line); break;
            default: Log.Info(line); break;
        }
        // Listeners run before the bus, and an exception from one leaves Report at this point.
        // Failures of bus handlers are caught in EventHub instead.
        state.Listeners?.Invoke(entry);
        GameEventBus.Instance.Publish(new ErrorReportedEvent(entry.Code, entry.Severity, entry.Context, entry.OccurredAtUtc));
    }

    public static void ShowPopup(string code, ErrorSeverity severity, string? context = null)
    {
        Report(code, severity, context);
        var text = UILocalization.Get(code);
        // The string table answers an unknown or blank key with a marker text; the player then
        // sees the code itself.
        var missing = string.IsNullOrEmpty(text) || text.StartsWith("[MISSING:", StringComparison.Ordinal) || text.StartsWith("[EMPTY:", StringComparison.Ordinal);
        PopupHelper.Error(missing ? code : text);
    }

    public static void ShowApiError(string? errorText, ErrorSeverity severity)
    {
        var message = ApiErrorParser.GetMessage(errorText);
        // The record carries the raw error text as its context, while the popup shows the parsed
        // message.
        Report(ApiErrorCode, severity, errorText);
        PopupHelper.Error(message);
    }

    public static void ClearHistory() => Current.History.Clear();

    private sealed class State
    {
        public List<ErrorEntry> History { get; } = [];

        public Action<ErrorEntry>? Listeners { get; set; }
    }
}
