/*
 * Turns the arguments into a LaunchOptions record, or into an exit code when the app should not
 * start. Parse lets System.CommandLine read the options, then settles errors, help and version,
 * and server addresses in that order. Callers must look at the options first: null means stop with
 * the code given, 2 for bad input and 0 for help or version.
 */
using System.CommandLine;

namespace Quillmoor.Desktop;

/// <summary>The options of the desktop app.</summary>
internal sealed record LaunchOptions(string DataDirectory, IReadOnlyList<string> Servers, bool AllowPlainHttp, string? Scene, int? Width, int? Height, bool ReportFrames = false);

internal static class CommandLine
{
    private static readonly Option<string> DataDir = new("--data-dir") { Description = "Where everything is stored (default: the user's application data folder)." };
    private static readonly Option<string[]> Server = new("--server") { Description = "A backend address to use instead of the local server; repeat to give several, in the order they are tried.", AllowMultipleArgumentsPerToken = false };
    private static readonly Option<bool> AllowPlainHttp = new("--allow-plain-http") { Description = "Allow http and ws to addresses other than this computer." };
    /// <summary>
    /// Any text passes here; the name is looked up later, when DesktopApp is about to load the
    /// first scene.
    /// </summary>
    private static readonly Option<string> Scene = new("--scene") { Description = "Open a screen directly: voice-test or game-table." };
    /// <summary>
    /// Nullable, so that an option left out arrives as null and not as 0.
    /// </summary>
    private static readonly Option<int?> Width = new("--width") { Description = "The window's width in pixels." };
    private static readonly Option<int?> Height = new("--height") { Description = "The window's height in pixels." };
    private static readonly Option<bool> ReportFrames = new("--report-frames") { Description = "Print a line for every frame drawn, to measure start-up and idle drawing." };

    /// <summary>Parses the arguments; null with an exit code when the app should stop (help shown, or a bad option).</summary>
    public static (LaunchOptions? Options, int ExitCode) Parse(string[] args)
    {
        var root = new RootCommand("Quillmoor: a Persian cafe of 19 seats for live voice, chat and play.")
        {
            DataDir, Server, AllowPlainHttp, Scene, Width, Height, ReportFrames,
        };
        var result = root.Parse(args);
        // Only the first error is printed, and it wins over a help request on the same line.
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine("quillmoor: " + result.Errors[0].Message + " (see --help)");
            return (null, 2);
        }
        if (args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
        {
            // Invoking the result runs the library's own help or version action, which does the
            // printing.
            result.Invoke();
            return (null, 0);
        }

        var servers = result.GetValue(Server) ?? [];
        foreach (var server in servers)
        {
            // The scheme is checked as well because "localhost:5000" parses as an absolute address
            // whose scheme is "localhost". Plain http passes here even without --allow-plain-http.
            if (!Uri.TryCreate(server, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                Console.Error.WriteLine($"quillmoor: '{server}' is not an http or https address (see --help)");
                return (null, 2);
            }
        }
        var dataDir = result.GetValue(DataDir) ?? DefaultDataDirectory();
        // A relative data directory is resolved against the current directory here, once.
        return (new LaunchOptions(Path.GetFullPath(dataDir), servers, result.GetValue(AllowPlainHttp), result.GetValue(Scene), result.GetValue(Width), result.GetValue(Height), result.GetValue(ReportFrames)), 0);
    }

    /// <summary>
    /// The Create option matters where the system folder does not exist yet: without it the call
    /// returns an empty string and the path would become relative.
    /// </summary>
    private static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "quillmoor");
}
