using System.Text;

namespace Quillmoor.Lobby.Network;

/// <summary>The socket address with the access token as its "token" query parameter.</summary>
public static class LobbySocketAddress
{
    public static string WithToken(string wsUrl, string jwt)
    {
        var address = new StringBuilder(wsUrl);
        address.Append(wsUrl.Contains('?', StringComparison.Ordinal) ? '&' : '?');
        address.Append("token=");
        // RFC 3986 data encoding: unreserved characters stay, every other UTF-8 byte becomes %XX.
        address.Append(Uri.EscapeDataString(jwt));
        return address.ToString();
    }
}
