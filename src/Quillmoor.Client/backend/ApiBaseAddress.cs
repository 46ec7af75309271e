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

    /// <summary>The lobby socket's address for a base address, by the lobby's own rule (which reads only the path for "/ws").</summary>
    public static string CafeWebSocket(string baseUrl) => Quillmoor.Lobby.Catalog.LobbyHttp.CafeWsUrl(baseUrl);
}
