namespace Quillmoor.LocalServer.Hosting;

/// <summary>The server's own clock, kept apart from the framework's so that a test can step it.</summary>
public sealed class ServerClock(TimeProvider time)
{
    public DateTimeOffset Now => time.GetUtcNow();
}
