/*
 * Runs the server dll under /bin/sh with a lowered open-file limit and collects its standard
 * output and error as lines in one locked list. StartAsync polls that list until a line holds the
 * loopback address, sets BaseAddress from it and only then hands the instance out. Dispose ends
 * the process and then removes its data directory.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Quillmoor.LocalServer.Tests.Connections;

/// <summary>
/// The stand-alone server program in a process of its own, started by a shell that first lowers
/// the number of files it may open, so that a test can see what running out of them would do.
/// </summary>
internal sealed partial class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly string _data = Directory.CreateTempSubdirectory("quillmoor-process-").FullName;
    private readonly List<string> _output = [];

    private ServerProcess(int fileLimit, string[] arguments)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Quillmoor.LocalServer.dll");
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The word "sh" fills $0, so "$@" begins at the dll. exec puts dotnet in the shell's
        // place, under the lowered limit and the same process id. Port 0 lets the system pick a
        // port, which is why the address has to be read from the output.
        foreach (var argument in (string[])["-c", $"ulimit -n {fileLimit} && exec dotnet \"$@\"", "sh", dll, "--urls", "http://127.0.0.1:0", "--data", _data, .. arguments])
            start.ArgumentList.Add(argument);
        _process = Process.Start(start) ?? throw new InvalidOperationException("The server process did not start.");
        // The handlers go on before reading begins, so no early line is lost.
        _process.OutputDataReceived += (_, line) => Keep(line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public Uri BaseAddress { get; private set; } = null!;

    public bool HasExited => _process.HasExited;

    public IReadOnlyList<string> Output
    {
        get
        {
            // Output handlers run on other threads, so callers get a copy made under the lock.
            lock (_output)
                return [.. _output];
        }
    }

    public static async Task<ServerProcess> StartAsync(int fileLimit, params string[] arguments)
    {
        var server = new ServerProcess(fileLimit, arguments);
        var waited = Stopwatch.StartNew();
        Match? match;
        while ((match = server.Output.Select(l => Listening().Match(l)).FirstOrDefault(m => m.Success)) is null)
        {
            if (server.HasExited || waited.Elapsed > TimeSpan.FromSeconds(60))
            {
                server.Dispose();
                throw new InvalidOperationException("The server did not start:\n" + string.Join('\n', server.Output));
            }
            await Task.Delay(50);
        }
        server.BaseAddress = new Uri(match.Value);
        return server;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        // Waits up to ten seconds for the process to end before its data directory is deleted.
        _process.WaitForExit(10_000);
        _process.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private void Keep(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null)
            return;
        lock (_output)
            _output.Add(line);
    }

    [GeneratedRegex(@"http://127\.0\.0\.1:\d+")]
    private static partial Regex Listening();
}
