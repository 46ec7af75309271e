using Quillmoor.Core.App;
using Quillmoor.Engine.Runtime;

/// <summary>
/// The API base address of the version check and the lobby: the stored "ApiBaseUrl", else the
/// built-in one (the first server the app was started with), without trailing "/".
/// </summary>
public static class ApiBaseAddress
{
    public const string PreferenceKey = "ApiBaseUrl";

    public static string Current
    {
        get
        {
            var stored = GameEngine.Current.Preferences.GetString(PreferenceKey);
            var address = stored.Length > 0 ? stored : AppOptions.Current.ServerUrls.FirstOrDefault() ?? AppOptions.DefaultServer;
            return address.TrimEnd('/');
        }
    }

    /// <summary>The lobby socket's address for a base address: ws(s) in place of http(s), and the
    /// lobby path appended unless the address names a socket path already.</summary>
    public static string CafeWebSocket(string baseUrl)
    {
        var address = baseUrl.StartsWith("https", StringComparison.Ordinal) ? "wss" + baseUrl[5..]
            : baseUrl.StartsWith("http", StringComparison.Ordinal) ? "ws" + baseUrl[4..]
            : baseUrl;
        return address.Contains("/ws", StringComparison.Ordinal) ? address : address.TrimEnd('/') + "/ws/v1/cafe";
    }
}
