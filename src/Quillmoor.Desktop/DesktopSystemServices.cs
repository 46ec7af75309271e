/*
 * Answers the engine's and lobby's questions about the system: version, device, network,
 * microphone permission and screen saver. Most answers are fixed or computed on the spot; the
 * state that changes is the keep-awake flag and the requested exit code. Audio questions go to one
 * DesktopAudioManager built over the speaker and microphones passed in.
 */
using System.Net.NetworkInformation;
using System.Reflection;
using Quillmoor.Desktop.Audio;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Platform;
using Quillmoor.Lobby.Services;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

/// <summary>The system as a desktop offers it. Audio routing calls change nothing here.</summary>
internal sealed class DesktopSystemServices : ISystemServices, IAudioSystemServices
{
    private readonly DesktopAudioManager _audioManager;
    private bool _keepAwake;

    private static readonly Version AppVersion = Assembly.GetEntryAssembly()?.GetName().Version ?? new Version(1, 0, 0);
    private readonly bool _loopbackOnly;

    /// <param name="loopbackOnly">True when every backend is on this computer, which is then reachable without a network.</param>
    public DesktopSystemServices(string dataDirectory, bool loopbackOnly, IAudioOutput speaker, IAudioInput microphones)
    {
        DataDirectory = dataDirectory;
        _loopbackOnly = loopbackOnly;
        _audioManager = new DesktopAudioManager(speaker, microphones);
    }

    public string DataDirectory { get; }

    /// <summary>
    /// Null until Quit is called, which only stores the code and ends nothing itself; a later call
    /// overwrites it.
    /// </summary>
    public int? QuitRequested { get; private set; }

    public bool HasMicrophonePermission => true;

    /// <summary>
    /// Version 1.2.3 gives 10203. Build is -1 when the version has only two parts, hence the Max.
    /// Codes sort like versions only while minor and build stay below 100.
    /// </summary>
    public int VersionCode => (AppVersion.Major * 10000) + (AppVersion.Minor * 100) + Math.Max(0, AppVersion.Build);

    public string VersionName => AppVersion.ToString(3);

    public DeviceInfo Device { get; } = new(Environment.MachineName, "Desktop", System.Runtime.InteropServices.RuntimeInformation.OSDescription);

    /// <summary>
    /// Local backends skip the network check, which tells only whether some interface is up.
    /// </summary>
    public bool IsInternetReachable => _loopbackOnly || NetworkInterface.GetIsNetworkAvailable();

    public bool KeepScreenAwake
    {
        get => _keepAwake;
        set
        {
            _keepAwake = value;
            if (value)
                SDL_DisableScreenSaver();
            else
                SDL_EnableScreenSaver();
        }
    }

    /// <summary>
    /// An address that UrlPolicy rejects returns false without reaching SDL.
    /// </summary>
    public bool OpenUrl(string url) => UrlPolicy.IsWebAddress(url) && SDL_OpenURL(url);

    public void Quit(int exitCode = 0) => QuitRequested = exitCode;

    public Task<bool> RequestMicrophonePermissionAsync() => Task.FromResult(true);

    public void OpenAppSettings()
    {
    }

    public IAudioManager GetAudioManager() => _audioManager;
}
