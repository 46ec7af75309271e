namespace Quillmoor.Voice.Tests.Support;

/// <summary>A wall clock that stands still until told to move.</summary>
internal sealed class ManualTime(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
