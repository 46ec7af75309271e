/*
 * Polls internet reachability in one endless routine and rereads the microphone permission at
 * start, on regained focus and on request. Each microphone reading goes to this component, to
 * MicrophonePermission and then out as an event; a reachability event goes out only when the
 * reading changes. StartWatch keeps the routine single, so the start methods may be called
 * repeatedly. The popup's button ends in OnMicPermissionGranted, which either resumes the boot or
 * opens the system settings.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Permissions;

/// <summary>
/// Keeps the microphone flag current and announces every reading, watches internet reachability
/// for the whole run (the busy overlay covers the screen while there is none), and answers the
/// shared popup's button.
/// </summary>
public sealed class EssentialPermissionManager : Component
{
    public const string OfflineText = "اتصال اینترنت قطع شده است...\nدر حال بررسی...";

    private Routine? internetCheckRoutine;

    public static EssentialPermissionManager? Instance =>
        GameServices.Get<EssentialPermissionManager>(silent: true) is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// Seconds between two reachability readings. The loop reads it anew before each wait, so a
    /// change counts from the next wait on.
    /// </summary>
    public float internetCheckInterval { get; set; } = 2.5f;

    public bool hasMicPermission { get; private set; }

    /// <summary>
    /// Starts as true, so a first reading of "online" is no change and publishes nothing, while a
    /// first reading of "offline" shows the cover and publishes.
    /// </summary>
    public bool isInternetAvailable { get; private set; } = true;

    protected override void Awake() => OnlyInstance.Claim(this, surviveSceneLoads: true);

    protected override void Start()
    {
        StartWatch();
        RecheckMicrophonePermission();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            RecheckMicrophonePermission();
    }

    public void StartEssentialChecks()
    {
        RecheckMicrophonePermission();
        StartWatch();
    }

    /// <summary>
    /// Stores the reading in both places before publishing, so a handler that looks at either one
    /// sees the value the event carries. It publishes even when the value is the same as before.
    /// </summary>
    public void RecheckMicrophonePermission()
    {
        hasMicPermission = MicrophonePermission.Read();
        MicrophonePermission.HasPermission = hasMicPermission;
        PermissionsLocalEvents.Publish(new MicrophonePermissionChangedEvent(hasMicPermission, Engine.Time.UtcNow));
    }

    public void ForceInternetCheck()
    {
        StopRoutine(internetCheckRoutine);
        // Clearing the field lets StartWatch start a fresh loop, which begins with a reading
        // instead of sitting out the rest of the old wait.
        internetCheckRoutine = null;
        StartWatch();
    }

    /// <summary>
    /// Trusts the system's answer, not the call: the permission is read again, and only a granted
    /// one closes the popup. Otherwise the app's settings page opens, and the reading is repeated
    /// when the app regains focus.
    /// </summary>
    public void OnMicPermissionGranted()
    {
        RecheckMicrophonePermission();
        if (hasMicPermission)
        {
            PopupUI.Registered?.Hide();
            // Only a scene with "Boot" in its name, matched by case, runs the server and login
            // sequence again; elsewhere closing the popup is enough.
            if (Engine.Scenes.Active.Name.Contains("Boot", StringComparison.Ordinal) && Bootstrapper.Instance is { } boot)
                boot.StartRoutine(boot.RunServerAndLoginSequence());
            return;
        }
        try
        {
            Engine.Platform.System.OpenAppSettings();
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            Log.Exception("[Essential] Open settings failed: " + e.Message, e);
        }
    }

    public bool HasMicPermission() => hasMicPermission;

    public bool HasInternet() => isInternetAvailable;

    private void StartWatch()
    {
        // A second loop would double the readings, so a running one is kept. An inactive or
        // disabled component starts none.
        if (internetCheckRoutine is { IsRunning: true } || !IsActiveAndEnabled)
            return;
        internetCheckRoutine = StartRoutine(InternetCheckLoop());
    }

    /// <summary>Shows the offline cover unless it is up, another wait holds the overlay, or a popup is open (the cover would hide it).</summary>
    private void CoverWhileOffline()
    {
        if (UiBlocker.Instance is not { IsShown: false } blocker || PopupUI.Registered is { IsShown: true })
            return;
        blocker.Show(OfflineText, this, retry: true);
    }

    private System.Collections.IEnumerator InternetCheckLoop()
    {
        while (true)
        {
            var available = Engine.Platform.System.IsInternetReachable;
            if (available != isInternetAvailable)
            {
                // Set before the event goes out, so handlers that call HasInternet get the new
                // value.
                isInternetAvailable = available;
                if (available)
                {
                    UiBlocker.Instance?.Release(this);
                    Log.Info("[Essential] Internet connection restored.");
                }
                else
                {
                    UiBlocker.Instance?.Show(OfflineText, this, retry: true);
                }
                PermissionsLocalEvents.Publish(new InternetAvailabilityChangedEvent(available, Engine.Time.UtcNow));
            }
            else if (!available)
            {
                // A popup or another wait may have taken the cover away while the line stays down.
                CoverWhileOffline();
            }
            yield return Wait.Seconds(internetCheckInterval);
        }
    }
}
