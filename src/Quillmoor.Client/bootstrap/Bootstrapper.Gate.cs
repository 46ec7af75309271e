/*
 * Leads the boot through its gates: module start, microphone permission and app version, then
 * hands over to the server and account step. RunBootSequence runs these in order, and Stage
 * becomes ReadyForServer only after the last gate. A refused microphone ends the sequence with a
 * popup whose button reloads the scene. A blocking version holds it for good, while a version
 * check that yields no answer lets it continue. Progress values rise from step to step and go to
 * the boot screen if there is one.
 */
using System.Collections;
using System.Globalization;
using Quillmoor.Bootstrap;
using Quillmoor.Core.App;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

public sealed partial class Bootstrapper
{
    private const int MaxPermissionAttempts = 3;

    public IEnumerator RunBootSequence()
    {
        Log.Info("[Boot] Initializing modules...");
        // Started without being awaited; the boot moves on after one frame whatever the state of
        // that work.
        ModuleRegistry.InitAllAsync().Forget("Boot");
        yield return null;
        Log.Info("[Boot] Modules initialized.");
        Progress(0.05f, Text("boot.checking_permissions"));
        yield return Wait.Seconds(0.2);

        EssentialPermissionManager.Instance?.StartEssentialChecks();
        Progress(0.10f, Text("boot.requesting_mic"));
        yield return RequestMicrophonePermissionRoutine();
        // Attempts 0, 1 and 2 each run PermissionAttempt; when the counter reaches 3 the refusal
        // popup ends the boot. A grant at any point leaves the loop.
        for (var attempt = 0; !MicrophonePermission.HasPermission; attempt++)
        {
            if (attempt >= MaxPermissionAttempts)
            {
                BootUIController.Instance?.ShowPopup(BootTexts.PermissionRefusedTitle, BootTexts.PermissionRefusedMessage, BootTexts.Retry,
                    () => Engine.Scenes.LoadScene(Engine.Scenes.Active.Name));
                yield break;
            }
            yield return PermissionAttempt();
        }
        EssentialPermissionManager.Instance?.RecheckMicrophonePermission();
        yield return CheckAppVersionRoutine();
        if (Stage == BootStage.Blocked)
            yield break;
        // Must come before the call below, which returns at once from any other stage.
        Stage = BootStage.ReadyForServer;
        yield return RunServerAndLoginSequence();
    }

    public IEnumerator CheckAppVersionRoutine()
    {
        Progress(0.35f, BootTexts.CheckingVersion);
        yield return AwaitLocalServer();
        VersionInfo? info = null;
        var error = "";
        yield return VersionCheck.Fetch(v => info = v, e => error = e);
        if (info is null)
        {
            Log.Warning("[Boot] Version check failed: " + error + ". Continue.");
            yield break;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Boot] Version check: mine={0}({1}) ", VersionCheck.CurrentVersion, VersionCheck.CurrentBuildCode)
            + string.Format(CultureInfo.InvariantCulture, "min={0}({1}) ", info.minVersion, info.minBuildCode)
            + string.Format(CultureInfo.InvariantCulture, "latest={0}({1}) ", info.latestVersion, info.latestBuildCode)
            + string.Format(CultureInfo.InvariantCulture, "force={0}", info.forceUpdate ? "True" : "False"));
        if (!info.Blocks(VersionCheck.CurrentBuildCode))
            yield break;
        Stage = BootStage.Blocked;
        // The server's own message wins over the built-in one; the installed version is appended
        // to either.
        var message = (string.IsNullOrEmpty(info.messageFa) ? BootTexts.ForcedUpdateMessage : info.messageFa) + BootTexts.YourVersion + VersionCheck.CurrentDisplayVersion;
        var download = info.downloadUrl;
        BootUIController.Instance?.HideLoading();
        BootUIController.Instance?.ShowPopup(BootTexts.ForcedUpdateTitle, message, BootTexts.Update, () =>
        {
            if (!string.IsNullOrEmpty(download))
                Engine.Platform.System.OpenUrl(download);
        });
        // Holds the waiting boot sequence here, so the server step is never reached.
        while (true)
            yield return null;
    }

    /// <summary>
    /// One round of asking: up to 90 seconds for a press or a grant, then, after a press, half a
    /// second and up to 120 more for the player to return from the settings. If permission is still
    /// missing, the system request follows, which waits up to 15 seconds.
    /// </summary>
    private IEnumerator PermissionAttempt()
    {
        var pressed = false;
        BootUIController.Instance?.ShowPopup(Text("mic.permission_title"), Text("mic.permission_message"), Text("mic.open_settings"), () =>
        {
            pressed = true;
            OpenAppSettings();
        });
        for (var waited = 0.0; !pressed && !MicrophonePermission.HasPermission && waited < 90; waited += Engine.Time.UnscaledDeltaTime)
        {
            // The permission is read afresh every frame, because it can be granted outside the
            // app.
            RecheckMicPermission();
            yield return null;
        }
        if (pressed && !MicrophonePermission.HasPermission)
        {
            yield return Wait.Realtime(0.5);
            for (var waited = 0.0; !MicrophonePermission.HasPermission && waited < 120; waited += Engine.Time.UnscaledDeltaTime)
            {
                RecheckMicPermission();
                yield return null;
            }
        }
        // After a timeout the popup is still open, so its callback is removed along with it.
        BootUIController.Instance?.HidePopupAndClearAction();
        RecheckMicPermission();
        if (!MicrophonePermission.HasPermission)
            yield return RequestMicrophonePermissionRoutine();
    }

    /// <summary>The desktop starts its local server beside the window; nothing is asked of it before it listens.</summary>
    private static IEnumerator AwaitLocalServer()
    {
        var ready = AppOptions.Current.ServerReady;
        yield return ready;
        // A failed start is logged and not passed on; backend selection later decides whether a
        // server can be reached.
        if (ready.IsFaulted)
            Log.Warning("[Boot] The local server did not start: " + ready.Exception?.GetBaseException().Message);
    }

    private static void Progress(float value, string text) => BootUIController.Instance?.UpdateProgress(value, text);
}
