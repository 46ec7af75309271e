/*
 * Ranks errors; ErrorCenter picks the log level by it.
 */
namespace Quillmoor.Core.Errors;

public enum ErrorSeverity
{
    Info = 0,
    Warning = 1,
    Error = 2,
    Critical = 3,
}
