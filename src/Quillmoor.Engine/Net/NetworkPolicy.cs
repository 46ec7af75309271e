using System.Net;

namespace Quillmoor.Engine.Net;

/// <summary>
/// Which addresses the HTTP and WebSocket clients may reach, and the bounds they keep.
/// Plain http and ws are refused except to this machine, unless <see cref="AllowPlainHttp"/> is set
/// (the command-line option --allow-plain-http). Certificates are always validated.
/// </summary>
public sealed record NetworkPolicy(bool AllowPlainHttp = false)
{
    /// <summary>
    /// How long an exchange may go without a byte sent or received before it fails with "timeout".
    /// A WebSocket pings its peer every third of this and gives it a third to answer, so a dead peer is
    /// noticed within this time.
    /// </summary>
    public TimeSpan StallTimeout
    {
        get;
        init => field = value > TimeSpan.Zero ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = TimeSpan.FromSeconds(30);

    /// <summary>The largest HTTP response body or WebSocket message, in bytes, in either direction.</summary>
    public int MaxMessageBytes
    {
        get;
        init => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 4 * 1024 * 1024;

    /// <summary>True for "localhost" and the loopback addresses 127.0.0.0/8 and ::1.</summary>
    public static bool IsLoopback(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        if (!uri.IsAbsoluteUri)
            return false;
        var host = uri.IdnHost.TrimEnd('.');
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase))
            return true;
        if (!IPAddress.TryParse(host, out var address))
            return false;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        return IPAddress.IsLoopback(address);
    }

    /// <summary>Null when the address may be reached, otherwise the refusal "Insecure connection".</summary>
    public string? Check(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        if (!uri.IsAbsoluteUri)
            return NetworkErrors.InsecureConnection;
        return uri.Scheme switch
        {
            "https" or "wss" => null,
            "http" or "ws" when AllowPlainHttp || IsLoopback(uri) => null,
            _ => NetworkErrors.InsecureConnection,
        };
    }
}
