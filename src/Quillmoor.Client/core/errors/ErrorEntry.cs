/*
 * Holds one report as an immutable value. The constructor takes the time from the running engine's
 * clock, so an entry can be made only while an engine is current.
 */
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Core.Errors;

/// <summary>One reported error, stamped when it was made.</summary>
public readonly struct ErrorEntry
{
    public readonly string Code;
    public readonly string? Context;
    public readonly ErrorSeverity Severity;
    public readonly DateTime OccurredAtUtc;

    public ErrorEntry(string code, ErrorSeverity severity, string? context)
    {
        Code = code;
        Context = context;
        Severity = severity;
        OccurredAtUtc = GameEngine.Current.Time.UtcNow;
    }
}
