namespace Quillmoor.LocalServer.Hosting;

/// <summary>The server's console: one line at a time, whichever request thread writes.</summary>
public sealed class ServerConsole(Action<string> sink)
{
    private readonly Lock _gate = new();

    public void Write(string line)
    {
        lock (_gate)
            sink(line);
    }
}
