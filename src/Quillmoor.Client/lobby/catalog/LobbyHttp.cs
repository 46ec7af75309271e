using Game.Shared.Contracts;
using Quillmoor.Core.App;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Lobby.Catalog;

/// <summary>
/// The lobby side's own REST access: the stored API base address (or the built-in one), the saved
/// login's bearer token, and the lobby WebSocket address derived from that base.
/// </summary>
public static class LobbyHttp
{
    public const string BaseUrlKey = "ApiBaseUrl";
    public const string LegacyTokenKey = "jwt";
    public const string OldestTokenKey = "token";

    /// <summary>The stored "ApiBaseUrl", else the first server the app was started with; no trailing "/".</summary>
    public static string BaseUrl
    {
        get
        {
            var stored = GameEngine.Current.Preferences.GetString(BaseUrlKey);
            var address = stored.Length > 0 ? stored : AppOptions.Current.ServerUrls.FirstOrDefault() ?? AppOptions.DefaultServer;
            return address.TrimEnd('/');
        }
    }

    public static string CafeWsUrl() => CafeWsUrl(BaseUrl);

    /// <summary>
    /// ws(s) in place of a leading http(s) (case-sensitive), then the lobby socket path appended unless
    /// the address's path already names a socket path ("/ws"). Only the path counts: a host whose name
    /// begins with "ws" still gets the path.
    /// </summary>
    public static string CafeWsUrl(string baseUrl)
    {
        var address = baseUrl.StartsWith("https", StringComparison.Ordinal) ? "wss" + baseUrl[5..]
            : baseUrl.StartsWith("http", StringComparison.Ordinal) ? "ws" + baseUrl[4..]
            : baseUrl;
        return PathOf(address).Contains("/ws", StringComparison.Ordinal) ? address : address.TrimEnd('/') + CafeRoutes.WebSocketPath;
    }

    /// <summary>The saved login's token, unchanged (also when empty); the older stored keys only when it cannot be read.</summary>
    public static string Token()
    {
        try
        {
            return TokenManager.GetToken();
        }
        catch (Exception)
        {
            return OlderToken();
        }
    }

    /// <summary>The token the lobby socket connects with: the saved login's, else the older stored "jwt", else "token".</summary>
    public static string SocketToken() => Token() is { Length: > 0 } token ? token : OlderToken();

    /// <summary>A GET of <see cref="BaseUrl"/> + <paramref name="path"/>: the body of a 2xx reply, else null.</summary>
    public static Task<string?> Get(string path) => Send("GET", path, null);

    /// <summary>A request with an optional JSON body: the body of a 2xx reply, else null.</summary>
    public static async Task<string?> Send(string method, string path, string? json)
    {
        var request = new HttpRequestMessageSpec
        {
            Method = new HttpMethod(method),
            Url = new Uri(BaseUrl + path),
            Body = string.IsNullOrEmpty(json) ? null : json,
        };
        if (Token() is { Length: > 0 } token)
            request.Headers["Authorization"] = "Bearer " + token;
        var result = await GameEngine.Current.Platform.Http.SendAsync(request);
        return result.Succeeded ? result.Text : null;
    }

    private static string OlderToken()
    {
        var preferences = GameEngine.Current.Preferences;
        return preferences.GetString(LegacyTokenKey, preferences.GetString(OldestTokenKey));
    }

    /// <summary>The path of an address: from the first "/" after the host to any query or fragment.</summary>
    private static string PathOf(string address)
    {
        var scheme = address.IndexOf("://", StringComparison.Ordinal);
        var hostStart = scheme < 0 ? 0 : scheme + 3;
        var pathStart = address.IndexOfAny(['/', '?', '#'], hostStart);
        if (pathStart < 0 || address[pathStart] != '/')
            return "";
        var pathEnd = address.IndexOfAny(['?', '#'], pathStart);
        return pathEnd < 0 ? address[pathStart..] : address[pathStart..pathEnd];
    }
}
