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
}
