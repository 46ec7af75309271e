/*
 * Measures the desktop app from outside, as a child process whose output lines and /proc entries
 * are read. Measure prepares a temporary folder, a published build, a virtual display, a local
 * server and a signed-in player, then has Run launch the app against them. Run times launches of
 * both builds, keeps the last published launch alive for the idle figures, and ends with the
 * room's memory. A failure of an expected kind in any step replaces the whole result with rows
 * marked as not measured.
 */
using System.Globalization;

namespace Quillmoor.Bench;

/// <summary>
/// The real desktop app on a virtual display, with the local server in a process of its own: launch
/// to first frame, frames and CPU at an idle main menu, and memory in a voiced room, read from /proc.
/// The app is published for this machine as it would be shipped (compiled ahead of time); the plain
/// Release build's launch is printed beside it.
/// </summary>
internal static class DesktopFigures
{
    /// <summary>
    /// The virtual display is started under this name and the app is pointed at it through DISPLAY,
    /// so both must use the same value.
    /// </summary>
    private const string Display = ":92";
    private const int Launches = 3;
    private const double IdleSeconds = 10;
    private const double SettleSeconds = 8;

    public static IEnumerable<Figure> Measure(string repository)
    {
        var built = Path.Combine(repository, "src/Quillmoor.Desktop/bin/Release/net10.0/quillmoor.dll");
        // Checked before anything is created or published, so a missing build costs nothing.
        if (!File.Exists(built))
            return Missing("the Release desktop app is not built");
        var folder = Directory.CreateTempSubdirectory("quillmoor-bench-").FullName;
        try
        {
            var published = Publish(repository, Path.Combine(folder, "published"));
            using var screen = VirtualDisplay.Start(Display);
            using var backend = new LocalBackend(repository, folder);
            var data = Path.Combine(folder, "player");
            backend.SignInto(data, "benchsara").GetAwaiter().GetResult();
            // Run is lazy, so the list must be filled here: otherwise the apps would start only
            // after the display and server were disposed and the folder deleted, and their
            // exceptions would miss the catch below.
            return Run(published, built, folder, data, backend).ToList();
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
        {
            // A timeout's message carries the child's last output lines; only its first line fits
            // in a one-line table row.
            return Missing(e.Message.Split('\n')[0]);
        }
        finally
        {
            // The display and server are disposed on leaving the try block, so they are gone
            // before their folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Publishes the desktop app for this machine into the folder; the path of its main assembly.</summary>
    private static string Publish(string repository, string output)
    {
        using var publish = Child.Start("dotnet", ["publish", Path.Combine(repository, "src/Quillmoor.Desktop"), "-c", "Release", "-r", "linux-x64", "-o", output, "-nologo"]);
        // A publish still running after 600 seconds gives -1 and fails here too; disposing the
        // child then kills its process tree.
        if (publish.WaitForExit(600) != 0)
            throw new InvalidOperationException("the app could not be published: " + string.Join(" ", publish.Lines.TakeLast(3).Select(l => l.Line)));
        return Path.Combine(output, "quillmoor.dll");
    }

    private static IEnumerable<Figure> Run(string app, string built, string folder, string data, LocalBackend backend)
    {
        var plain = new Samples();
        for (var i = 0; i < Launches; i++)
        {
            // Disposed at the end of each pass, so one launch is killed before the next begins.
            using var child = Start(built, folder, data, backend);
            plain.Add(child.WaitFor("[Frame] 1", 60).TotalMilliseconds);
        }
        yield return new Figure("launch to first frame, plain Release build (dotnet build)",
            $"median {Samples.Ms(plain.Median)} of {Launches} launches (slowest {Samples.Ms(plain.Percentile(100))})", "printed for comparison", true);

        var launches = new Samples();
        for (var i = 0; i < Launches; i++)
        {
            using var child = Start(app, folder, data, backend);
            launches.Add(child.WaitFor("[Frame] 1", 60).TotalMilliseconds);
            // Launches 0 and 1 only add a sample. The last one goes on, with all three samples in,
            // and serves the idle figures as well.
            if (i < Launches - 1)
                continue;

            child.WaitFor("[SceneManager] Loaded MainMenuScene", 60);
            // The menu's entrance and the runtime's first recompilations settle first; then nothing on it moves.
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            // The counters are read before and after the idle wait and subtracted, so the cost of
            // launching and settling is left out.
            var frames = child.Count("[Frame]");
            var cpu = child.CpuTime();
            var wakes = child.MainThreadWakes();
            Thread.Sleep(TimeSpan.FromSeconds(IdleSeconds));
            var idleFrames = child.Count("[Frame]") - frames;
            // CPU seconds over wall seconds: 0.25 s used in 10 s is 2.5% of one core. The ticks
            // are hundredths of a second, so the smallest step is 0.1%.
            var share = (child.CpuTime() - cpu).TotalSeconds / IdleSeconds * 100;
            var wakesPerSecond = (child.MainThreadWakes() - wakes) / IdleSeconds;
            var resident = child.ResidentMegabytes();

            yield return new Figure("launch to first frame, published Release app",
                $"median {Samples.Ms(launches.Median)} of {Launches} launches (slowest {Samples.Ms(launches.Percentile(100))})", "0.6 s", launches.Median <= 600);
            yield return new Figure("idle main menu (real frame loop, /proc)",
                $"{idleFrames} frames drawn, {share.ToString("0.0", CultureInfo.InvariantCulture)}% of a core over {IdleSeconds:0} s, {SettleSeconds:0} s after it loaded; " +
                $"the frame thread woke {wakesPerSecond.ToString("0", CultureInfo.InvariantCulture)} times a second",
                "no frames drawn, under 3% of a core", idleFrames == 0 && share < 3);
            yield return new Figure("memory at the idle main menu (/proc)", $"{resident.ToString("0", CultureInfo.InvariantCulture)} MB resident", "printed for comparison", true);
        }
        // By now the menu's app has been disposed. RoomMemory gets a way to launch the published
        // app with a data folder it chooses, without frame reports.
        yield return RoomMemory.Measure(backend, seated => Start(app, folder, seated, backend, reportFrames: false), folder);
    }

    private static Child Start(string app, string folder, string data, LocalBackend backend, bool reportFrames = true)
    {
        var runtime = Path.Combine(folder, "runtime");
        Directory.CreateDirectory(runtime);
        // XDG_RUNTIME_DIR is required to be accessible by its owner alone.
        File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        string[] arguments = [app, "--data-dir", data, "--server", backend.Address, "--width", "540", "--height", "960"];
        // These are laid over the inherited environment. SDL's disk audio driver stands in for
        // sound hardware: the microphone reads zeros, which is silence, and the speaker writes to
        // a file that goes away with the folder.
        return Child.Start("dotnet", reportFrames ? [.. arguments, "--report-frames"] : arguments,
            new Dictionary<string, string>
            {
                ["DISPLAY"] = Display,
                ["LC_ALL"] = "C.UTF-8",
                ["XDG_RUNTIME_DIR"] = runtime,
                ["SDL_AUDIO_DRIVER"] = "disk",
                ["SDL_AUDIO_DISK_INPUT_FILE"] = "/dev/zero",
                ["SDL_AUDIO_DISK_OUTPUT_FILE"] = Path.Combine(folder, "speaker.raw"),
            });
    }

    /// <summary>
    /// Names and targets repeat those in Run so that a row reads the same whether or not it was
    /// measured; change them together. The rows printed only for comparison are left out.
    /// </summary>
    private static List<Figure> Missing(string why) =>
    [
        Figure.NotMeasured("launch to first frame, published Release app", "0.6 s", why),
        Figure.NotMeasured("idle main menu (real frame loop, /proc)", "no frames drawn, under 3% of a core", why),
        Figure.NotMeasured(RoomMemory.Name, RoomMemory.Reach, why),
    ];
}
