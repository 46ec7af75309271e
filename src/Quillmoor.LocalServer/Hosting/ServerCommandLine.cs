/*
 * Defines the stand-alone program's command line and turns a parse result into LocalServerOptions.
 * The constructor hands the option fields to Command, and OptionsFrom looks the values up by those
 * same objects, so the result must come from this instance's Command.
 */
using System.CommandLine;

namespace Quillmoor.LocalServer.Hosting;

/// <summary>The stand-alone program's options: <c>--urls</c>, <c>--data</c>, <c>--admin</c> and <c>--count-loopback</c>.</summary>
internal sealed class ServerCommandLine
{
    private readonly Option<string> _urls = new("--urls")
    {
        Description = $"Addresses to listen on, separated by ';' (default {LocalServerOptions.DefaultUrl}, loopback only).",
    };

    private readonly Option<string> _data = new("--data")
    {
        Description = $"Data folder (default {LocalServerOptions.DefaultDataDirectory}).",
    };

    private readonly Option<string[]> _admin = new("--admin")
    {
        Description = "Give this account staff rights: an account that exists at start, or one registered from this computer; may be given more than once.",
        HelpName = "USERNAME",
    };

    private readonly Option<bool> _countLoopback = new("--count-loopback")
    {
        Description = "Count this machine's own connections and requests against the per-address limits, as another machine's are.",
    };

    public ServerCommandLine()
    {
        Command = new RootCommand("Quillmoor local server, the stand-in backend for trying and testing the app.")
        {
            _urls, _data, _admin, _countLoopback,
        };
    }

    public RootCommand Command { get; }

    public LocalServerOptions OptionsFrom(ParseResult result)
    {
        var defaults = new LocalServerOptions();
        // Blank pieces are dropped: "a; ;b" gives two addresses, while ";" gives an empty array,
        // which the length test below turns into the default URL.
        var urls = result.GetValue(_urls)?.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Settings that have no switch, such as the clock and the other limits, keep their default
        // values through this copy.
        return defaults with
        {
            Urls = urls is { Length: > 0 } ? urls : defaults.Urls,
            DataDirectory = result.GetValue(_data) ?? defaults.DataDirectory,
            AdminUsernames = result.GetValue(_admin) ?? [],
            Limits = defaults.Limits with { CountLoopback = result.GetValue(_countLoopback) },
        };
    }
}
