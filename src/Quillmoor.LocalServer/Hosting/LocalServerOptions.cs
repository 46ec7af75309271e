using Microsoft.Extensions.Logging;
using Quillmoor.LocalServer.Status;

namespace Quillmoor.LocalServer.Hosting;

/// <summary>How one run of the local server is set up.</summary>
public sealed record LocalServerOptions
{
    public const string DefaultUrl = "http://127.0.0.1:5280";

    /// <summary>Where the database and the signing key live; made on first start.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory;

    /// <summary>Addresses to listen on; port 0 picks a free port, reported by the handle.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [DefaultUrl];

    /// <summary>
    /// User names that hold the staff role: those that exist at this start, and those registered
    /// later from this machine itself; a name registered from elsewhere gets nothing.
    /// </summary>
    public IReadOnlyList<string> AdminUsernames { get; init; } = [];

    /// <summary>
    /// Receives the server's console lines: start-up notices and, in place of a text message,
    /// each one-time code ("[OTP] 09121234567 register code 123456").
    /// </summary>
    public Action<string> ConsoleSink { get; init; } = Console.WriteLine;

    /// <summary>Code expiry, token lifetime and time stamps count on this clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public VersionPolicy Version { get; init; } = VersionPolicy.NoForcedUpdate;

    /// <summary>How many codes, guesses, sign-ins and lobbies a phone, address or account is allowed.</summary>
    public ServerLimits Limits { get; init; } = new();

    /// <summary>Framework logging; by default the server logs nothing but its console lines.</summary>
    public Action<ILoggingBuilder>? Logging { get; init; }

    public static string DefaultDataDirectory => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "quillmoor-server");
}
