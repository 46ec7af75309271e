using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Quillmoor.LocalServer.Throttling;

namespace Quillmoor.LocalServer.Hosting;

/// <summary>
/// Holds the count of open TCP connections from other machines, in all and per client address (as
/// <see cref="ClientAddress.KeyOf"/> keys it), and closes at once a connection that would pass
/// either limit, before a byte of it is read. Connections from this machine are not counted unless
/// <see cref="ServerLimits.CountLoopback"/> says so: the desktop, CI and the bench open many, and
/// whatever other machines open, this machine is still served. The total never reaches the
/// process's file limit, which would stop every accept, this machine's included.
/// </summary>
internal sealed class ConnectionGate
{
    /// <summary>Files kept for this machine's connections, the database and the rest of the process.</summary>
    private const int ReservedFiles = 256;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, int> _perAddress = new(StringComparer.Ordinal);
    private readonly ServerLimits _limits;
    private int _total;

    public ConnectionGate(ServerLimits limits, long? fileLimit)
    {
        _limits = limits;
        MaxConnections = fileLimit is { } files
            ? (int)Math.Min(limits.MaxConnections, Math.Max(files / 2, files - ReservedFiles))
            : limits.MaxConnections;
    }

    /// <summary>The limit in all as it holds in this process: the setting, or less under a low file limit.</summary>
    public int MaxConnections { get; }

    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        if (KeyOf(connection.RemoteEndPoint) is not { } key)
        {
            await next(connection);
            return;
        }
        if (!TryOpen(key))
        {
            connection.Abort(new ConnectionAbortedException("Too many connections."));
            return;
        }
        try
        {
            await next(connection);
        }
        finally
        {
            Close(key);
        }
    };

    /// <summary>The soft limit on open files of this process, where the system tells it (Linux); else null.</summary>
    public static long? ProcessFileLimit()
    {
        try
        {
            var line = File.ReadLines("/proc/self/limits").FirstOrDefault(l => l.StartsWith("Max open files", StringComparison.Ordinal));
            var soft = line?["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            return long.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var files) ? files : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The address a connection counts under, or null for one that is not counted.</summary>
    private string? KeyOf(EndPoint? remote)
    {
        if (remote is not IPEndPoint { Address: var address })
            return null;
        var unmapped = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        return IPAddress.IsLoopback(unmapped) && !_limits.CountLoopback ? null : ClientAddress.KeyOf(address);
    }

    private bool TryOpen(string key)
    {
        lock (_gate)
        {
            var open = _perAddress.GetValueOrDefault(key);
            if (_total >= MaxConnections || open >= _limits.MaxConnectionsPerAddress)
                return false;
            _perAddress[key] = open + 1;
            _total++;
            return true;
        }
    }

    private void Close(string key)
    {
        lock (_gate)
        {
            _total--;
            if (--_perAddress[key] == 0)
                _perAddress.Remove(key);
        }
    }
}
