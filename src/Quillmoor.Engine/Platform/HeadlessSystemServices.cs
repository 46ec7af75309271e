/*
 * Answers system requests from settable properties and records what was asked, so a test can
 * arrange the conditions first and check the opened addresses, quit code and settings count
 * afterwards.
 */
namespace Quillmoor.Engine.Platform;

/// <summary>System services for tests and headless runs: nothing leaves the process.</summary>
public sealed class HeadlessSystemServices : ISystemServices
{
    public HeadlessSystemServices(string dataDirectory) => DataDirectory = dataDirectory;

    public List<string> OpenedUrls { get; } = [];

    /// <summary>
    /// Stays null until Quit is called, which tells no request apart from exit code 0.
    /// </summary>
    public int? QuitCode { get; private set; }

    public bool HasMicrophonePermission { get; set; } = true;

    public int VersionCode { get; set; } = 1;

    public string VersionName { get; set; } = "1.0.0";

    public DeviceInfo Device { get; set; } = new("test-host", "headless", "Linux");

    public bool IsInternetReachable { get; set; } = true;

    public bool KeepScreenAwake { get; set; }

    public string DataDirectory { get; }

    public int SettingsOpened { get; private set; }

    public bool OpenUrl(string url)
    {
        // A refused address is not recorded.
        if (!UrlPolicy.IsWebAddress(url))
            return false;
        OpenedUrls.Add(url);
        return true;
    }

    /// <summary>
    /// The process keeps running, and a second call replaces the code.
    /// </summary>
    public void Quit(int exitCode = 0) => QuitCode = exitCode;

    /// <summary>
    /// Completes at once with the current setting.
    /// </summary>
    public Task<bool> RequestMicrophonePermissionAsync() => Task.FromResult(HasMicrophonePermission);

    public void OpenAppSettings() => SettingsOpened++;
}
