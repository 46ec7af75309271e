/*
 * Finds a backend, tries the saved login and leaves the boot scene for the main menu or the login
 * scene. RunServerAndLoginSequence guards the way in through Stage, and ServerAndAccount does the
 * work inside it. With a saved token, ExecuteAutoLoginProfileLoad checks for a ban, loads the
 * profile and reports through _autoLoginSuccess, which ServerAndAccount reads right afterwards.
 * Finish closes the run; without a backend the run ends early and can be repeated.
 */
using System.Collections;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Shop;

public sealed partial class Bootstrapper
{
    public const string BanMarker = "GLOBAL_BANNED";

    /// <summary>Backend selection and the account step. It runs once at a time, and never once the app is blocked.</summary>
    public IEnumerator RunServerAndLoginSequence()
    {
        if (Stage != BootStage.ReadyForServer)
            yield break;
        Stage = BootStage.ServerAndAccount;
        try
        {
            yield return ServerAndAccount();
        }
        finally
        {
            // Only an unfinished run goes back to ReadyForServer, the stage a retry requires.
            // Finished and Blocked were set on the way and must stand.
            if (Stage == BootStage.ServerAndAccount)
                Stage = BootStage.ReadyForServer;
        }
    }

    public IEnumerator ExecuteAutoLoginProfileLoad()
    {
        // Reset first, so an early exit cannot leave the success of an earlier run behind.
        _autoLoginSuccess = false;
        if (GameServices.Get<ApiClient>() is not { IsDestroyed: false } client)
        {
            Log.Error("[Boot] ApiClient not found in GameServices");
            yield break;
        }
        if (TokenManager.HasLogin())
            client.SetJwtToken(TokenManager.GetToken());
        var banned = false;
        yield return CheckBanRoutine(b => banned = b);
        if (banned)
        {
            Log.Warning("[Boot] User is globally banned. Blocking.");
            // The token goes before the popup appears, so the next start finds no saved login.
            TokenManager.ClearLogin();
            Stage = BootStage.Blocked;
            BootUIController.Instance?.HideLoading();
            BootUIController.Instance?.ShowPopup(BootTexts.BannedTitle, BootTexts.BannedMessage, BootTexts.Quit, () => Engine.Platform.System.Quit());
            // Never returns: the caller waits on this routine and would otherwise go on to load
            // the login scene.
            while (true)
                yield return null;
        }
        string? body = null;
        yield return client.Get(ProfileLoader.Endpoint, reply => (body, _autoLoginSuccess) = (reply, true), _ => _autoLoginSuccess = false);
        // A failed request, an empty reply and an unusable profile all end the same way: the saved
        // login is dropped and the caller falls through to the login scene.
        if (!_autoLoginSuccess || string.IsNullOrEmpty(body) || !StoreProfile(body))
        {
            TokenManager.ClearLogin();
            _autoLoginSuccess = false;
            yield break;
        }
        // The preloader is optional; without one the login still counts as successful.
        if (GameServices.Get<IShopPreloader>(silent: true) is { } preloader)
            yield return preloader.Preload();
    }

    /// <summary>
    /// Reports a ban only when the request fails with an error text containing BanMarker. A good
    /// reply, another error or a missing client reports false.
    /// </summary>
    public IEnumerator CheckBanRoutine(Action<bool> onDone)
    {
        if (GameServices.Get<ApiClient>() is not { IsDestroyed: false } client)
        {
            onDone(false);
            yield break;
        }
        var banned = false;
        yield return client.Get("/api/me/full", null, error => banned = !string.IsNullOrEmpty(error) && error.Contains(BanMarker, StringComparison.Ordinal));
        onDone(banned);
    }

    private IEnumerator ServerAndAccount()
    {
        Progress(0.4f, BootTexts.ConnectingServer);
        yield return AwaitLocalServer();
        if (backendSelector is not null)
            yield return backendSelector.SelectBackend();
        if (BackendSelector.ActiveBackend.Length == 0)
        {
            BootUIController.Instance?.HideLoading();
            // The break below returns Stage to ReadyForServer through the finally of the outer
            // routine, so the button's retry is accepted.
            BootUIController.Instance?.ShowPopup(BootTexts.NoServerTitle, BootTexts.NoServerMessage, BootTexts.Retry, RetryBackendNow);
            yield break;
        }
        Progress(0.7f, Text("boot.checking_account"));
        yield return Wait.Seconds(0.2);
        if (TokenManager.HasLogin())
        {
            ApiClient.Instance?.SetJwtToken(TokenManager.GetToken());
            Progress(0.9f, Text("boot.logging_in"));
            yield return ExecuteAutoLoginProfileLoad();
            if (_autoLoginSuccess)
            {
                yield return Finish(1f, Text("boot.welcome"), MainMenuScene);
                // Without this exit the login scene would be loaded after the main menu.
                yield break;
            }
        }
        yield return Finish(1f, Text("boot.loading_login"), LoginScene);
    }

    /// <summary>Reads and stores the profile; false when the reply is unusable (the saved login is then dropped).</summary>
    private bool StoreProfile(string body)
    {
        try
        {
            var reply = Json.Deserialize<ApiProfileResponse>(body);
            if (reply is not { success: true, data: { } data })
                return false;
            if (PlayerDataManager.Current is not { } store)
            {
                Log.Error("[Boot] ❌ PlayerDataManager NOT FOUND — profile not set!");
                return true;
            }
            store.Player = ProfileMapper.Map(data);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException)
        {
            Log.Exception("[Boot] JSON Parsing Error: " + e.Message, e);
            return false;
        }
    }

    private IEnumerator Finish(float progress, string status, string scene)
    {
        Progress(progress, status);
        yield return Wait.Seconds(0.4);
        // Set before the scene loads, so the outer finally leaves it alone and a late retry is
        // refused.
        Stage = BootStage.Finished;
        Engine.Scenes.LoadScene(scene);
    }
}
