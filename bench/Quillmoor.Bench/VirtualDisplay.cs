/*
 * Starts an Xvfb process and hands it out only once xdpyinfo can connect to the display; disposing
 * the object disposes that process.
 */
namespace Quillmoor.Bench;

/// <summary>An Xvfb display of its own for the desktop app.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Child _server;

    private VirtualDisplay(Child server) => _server = server;

    public static VirtualDisplay Start(string display)
    {
        var server = Child.Start("Xvfb", [display, "-noreset", "-screen", "0", "700x1100x24"]);
        for (var i = 0; i < 100; i++)
        {
            using var probe = Child.Start("xdpyinfo", ["-display", display]);
            if (probe.WaitForExit(5) == 0)
                return new VirtualDisplay(server);
            // A server that has quit will not answer a later probe, so the remaining tries are
            // skipped; otherwise up to 100 probes run, 100 ms apart.
            if (server.HasExited)
                break;
            Thread.Sleep(100);
        }
        server.Dispose();
        throw new InvalidOperationException("the virtual display " + display + " did not start");
    }

    public void Dispose() => _server.Dispose();
}
