using System.Net;
using System.Net.Sockets;

namespace Quillmoor.LocalServer.Throttling;

/// <summary>Who a request comes from, as the per-address limits and the staff grants see it.</summary>
public static class ClientAddress
{
    /// <summary>
    /// The key an address counts under: an IPv4 address whole, an IPv6 address by its /64, since one
    /// host on a home network is handed a whole /64 and may take a fresh address in it at will.
    /// </summary>
    public static string KeyOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        var bytes = address.GetAddressBytes();
        bytes.AsSpan(8).Clear();
        return new IPAddress(bytes).ToString() + "/64";
    }

    /// <summary>
    /// Whether the request comes from this machine itself and is to be trusted as such; with
    /// <see cref="Hosting.ServerLimits.CountLoopback"/> set, this machine is taken for any other address.
    /// </summary>
    public static bool IsThisMachine(HttpContext context, Hosting.ServerLimits limits)
        => !limits.CountLoopback && context.Connection.RemoteIpAddress is { } address && IPAddress.IsLoopback(address);
}
