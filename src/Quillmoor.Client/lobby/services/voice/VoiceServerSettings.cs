using Quillmoor.Core.App;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// The voice server when neither the token's reply nor the stored "LiveKitUrl" names one: the relay
/// that the app's backend serves beside its lobby, at the backend's address.
/// </summary>
public static class VoiceServerSettings
{
    public const string RelayPath = "/voice/v1/rtc";

    public static string DefaultUrl()
    {
        var servers = AppOptions.Current.ServerUrls;
        var backend = servers.Count > 0 ? servers[0] : AppOptions.DefaultServer;
        return RelayUrlOf(backend);
    }

    /// <summary>The relay beside a backend: https becomes wss, http ws, and the path is the relay's.</summary>
    public static string RelayUrlOf(string backend)
    {
        if (!Uri.TryCreate(backend, UriKind.Absolute, out var uri))
            return "";
        var secure = uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeWss;
        var port = uri.IsDefaultPort ? -1 : uri.Port;
        return new UriBuilder(secure ? Uri.UriSchemeWss : Uri.UriSchemeWs, uri.Host, port, RelayPath).Uri.ToString();
    }
}
