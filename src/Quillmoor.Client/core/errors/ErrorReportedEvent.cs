/*
 * Carries an ErrorEntry's four values to subscribers of the global bus.
 */
using Quillmoor.Core.Events;

namespace Quillmoor.Core.Errors;

public record struct ErrorReportedEvent(string Code, ErrorSeverity Severity, string? Context, DateTime OccurredAtUtc) : IGameEvent;
