namespace Quillmoor.Engine.Platform;

/// <summary>What the app asks of the operating system. Desktop and test hosts supply their own.</summary>
public interface ISystemServices
{
    /// <summary>Opens an http or https address in the system browser; anything else is refused.</summary>
    bool OpenUrl(string url);

    void Quit(int exitCode = 0);

    bool HasMicrophonePermission { get; }

    /// <summary>Asks for the microphone; completes with whether it may be used.</summary>
    Task<bool> RequestMicrophonePermissionAsync();

    void OpenAppSettings();

    int VersionCode { get; }

    string VersionName { get; }

    DeviceInfo Device { get; }

    /// <summary>Whether the network can be reached; a loopback server counts as reachable.</summary>
    bool IsInternetReachable { get; }

    bool KeepScreenAwake { get; set; }

    /// <summary>Where the app keeps what it stores (preferences, the saved login).</summary>
    string DataDirectory { get; }
}

public sealed record DeviceInfo(string Name, string Model, string OperatingSystem);
