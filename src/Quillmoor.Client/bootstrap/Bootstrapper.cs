using System.Collections;
using Quillmoor.Core.Localization;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Gameplay;
using Quillmoor.Modules.Identity;
using Quillmoor.Modules.Lobby;
using Quillmoor.Modules.Notifications;
using Quillmoor.Modules.Permissions;
using Quillmoor.Modules.Settings;
using Quillmoor.Modules.Shop;
using Quillmoor.Modules.Voice;

/// <summary>
/// Takes the app from its first frame to the sign-in scene or, with a saved login, to the main menu:
/// modules, the microphone gate, the forced-update check, backend selection and the account step.
/// Sign-in loads the boot scene again, so the same road runs once more.
/// </summary>
public sealed partial class Bootstrapper : Component
{
    public const string LoginScene = "LoginScene";
    public const string MainMenuScene = "MainMenuScene";

    private bool _autoLoginSuccess;
    private bool _retrying;

    public static Bootstrapper? Instance
    {
        get => GameEngine.Current.State.Get<Slot>().Current is { IsDestroyed: false } live ? live : null;
        private set => GameEngine.Current.State.Get<Slot>().Current = value;
    }

    public BackendSelector? backendSelector { get; set; }

    public BootStage Stage { get; private set; } = BootStage.Starting;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        IModule[] modules =
        [
            new LocalizationManager(), new SettingsModule(), new PermissionsModule(), new IdentityModule(), new NotificationsModule(),
            new ShopModule(), new VoiceModule(), new GameplayModule(), new LobbyModule(),
        ];
        foreach (var module in modules)
            ModuleRegistry.Register(module);
        KeepAwake();
        new GameObject(Engine, "VoiceSeatWatchdog").AddComponent<VoiceSeatWatchdog>();
    }

    protected override void Start()
    {
        KeepAwake();
        StartRoutine(RunBootSequence());
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            return;
        KeepAwake();
        RecheckMicPermission();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            KeepAwake();
    }

    public void RecheckMicPermission()
    {
        MicrophonePermission.HasPermission = MicrophonePermission.Read();
        if (MicrophonePermission.HasPermission)
            EssentialPermissionManager.Instance?.RecheckMicrophonePermission();
    }

    public IEnumerator RequestMicrophonePermissionRoutine()
    {
        if (MicrophonePermission.Read())
        {
            MicrophonePermission.HasPermission = true;
            yield break;
        }
        var request = Engine.Platform.System.RequestMicrophonePermissionAsync();
        var waited = 0.0;
        while (!request.IsCompleted && !MicrophonePermission.Read() && waited < 15)
        {
            waited += Engine.Time.UnscaledDeltaTime;
            yield return null;
        }
        MicrophonePermission.HasPermission = MicrophonePermission.Read();
    }

    /// <summary>Starts backend selection again on the live boot component, whichever one is asked.</summary>
    public void RetryBackendNow()
    {
        if (Instance is { } live)
            live.StartRoutine(live.RetryServerSelection());
    }

    /// <summary>
    /// Hides the popup, waits 0.4 s and selects again. A retry asked for while one waits or runs is
    /// refused, so a double tap starts one run.
    /// </summary>
    public IEnumerator RetryServerSelection()
    {
        if (Stage != BootStage.ReadyForServer || _retrying)
            yield break;
        _retrying = true;
        try
        {
            BootUIController.Instance?.HidePopup();
            BootUIController.Instance?.HideLoading();
            yield return Wait.Seconds(0.4);
            backendSelector?.ResetBackend();
            yield return RunServerAndLoginSequence();
        }
        finally
        {
            _retrying = false;
        }
    }

    public void OpenAppSettings()
    {
        try
        {
            Engine.Platform.System.OpenAppSettings();
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            Quillmoor.Engine.Logging.Log.Exception("[Boot] Failed to open settings: " + e.Message, e);
        }
    }

    public void ContinueAfterPermissions() => StartRoutine(RunServerAndLoginSequence());

    private void KeepAwake() => Engine.Platform.System.KeepScreenAwake = true;

    private static string Text(string key) => UILocalization.Get(key);

    private sealed class Slot
    {
        public Bootstrapper? Current { get; set; }
    }
}
