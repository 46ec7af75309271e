/*
 * Holds what the menu's buttons do and how the header gets its numbers. RefreshHeader fills the
 * labels from the stored player, while OnWalletChanged writes newer balances straight from the
 * shop's event. Starting a game swaps the home view for the server panel, and OnServerBack swaps
 * them back. Logout takes the account apart in a fixed order before it loads the login scene, and
 * ConnectCafe opens the lobby connection if a token can be found.
 */
using System.Globalization;
using Quillmoor.Core.Events;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Identity.Profile;
using Quillmoor.Modules.Lobby;
using Quillmoor.Modules.Settings;
using Quillmoor.Modules.Shop;

public sealed partial class MainMenuController
{
    /// <summary>The lobby's remembered lobby: it belongs to the account and goes with it.</summary>
    public const string LastLobbyKey = "LastLobbyId";
    public const string TokenKeptNotice = "از حساب خارج شدید، اما ورود ذخیره‌شده در حافظه‌ی امن سیستم پاک نشد. آن را از تنظیمات سیستم پاک کنید.";

    public void RefreshHeader()
    {
        // With no player loaded the labels keep whatever they showed before.
        if (PlayerDataManager.Current?.Player is not { } player)
            return;
        var (coins, gems) = ShownBalances.Of(player);
        Set(txtName, player.displayName);
        Set(txtLevel, "Lv." + player.level.ToString(CultureInfo.InvariantCulture));
        Set(txtCoins, coins.ToString(CultureInfo.InvariantCulture));
        Set(txtGems, gems.ToString(CultureInfo.InvariantCulture));
        Set(txtTickets, player.tickets.ToString(CultureInfo.InvariantCulture));
        // A total of 0 or less is replaced by 1 to avoid dividing by zero, so any experience from
        // 1 up then shows a full bar. Normally 250 of 1000 gives 0.25.
        if (xpFill is not null)
            xpFill.FillAmount = Math.Clamp((float)player.experience / (player.totalExperience <= 0 ? 1 : player.totalExperience), 0, 1);
        AvatarLoader.RefreshAll();
    }

    public void OnWalletChanged(ShopWalletChangedEvent e)
    {
        Set(txtCoins, e.SoftBalance.ToString(CultureInfo.InvariantCulture));
        Set(txtGems, e.GemBalance.ToString(CultureInfo.InvariantCulture));
        Engine.Ui.EnsureLayout();
    }

    public void OnStartGame()
    {
        serverPanel ??= FindPanel<IServerPanel>();
        if (serverPanel is null)
        {
            Log.Error("[Menu] serverPanel NOT assigned");
            return;
        }
        // Home is hidden only once a panel is known to exist; otherwise the player would face an
        // empty screen.
        homeRoot?.SetActive(false);
        serverPanel.OpenPanel();
    }

    public void OnServerBack()
    {
        serverPanel?.ClosePanel();
        ShowHome();
    }

    public void ShowHome() => homeRoot?.SetActive(true);

    public void OnShop()
    {
        (shopPanel ?? FindPanel<IShopPanel>())?.Open();
    }

    public void OnSettings()
    {
        if (FindPanel<ISettingsPanel>() is not { } settings)
        {
            Log.Error("[MainMenuController] GameSettingsPanel not found in scene");
            return;
        }
        // The search also returns inactive panels, so the object is switched on before Open is
        // called on it.
        if (settings is Component { GameObject.ActiveSelf: false } panel)
            panel.GameObject.SetActive(true);
        settings.Open(AudioTab);
    }

    public void OnProfile() => ProfilePanelController.Ensure().OpenSelf();

    public void OnComingSoon() => PopupHelper.Info(ComingSoon);

    /// <summary>Ends everything of the account (lobby socket, voice, saved lobby, store cache), clears the login, and returns to sign-in.</summary>
    public void Logout()
    {
        // Participants end first, while the login and the player data are still in place; the
        // steps below remove both.
        LogoutParticipants.EndAll();
        Engine.Preferences.DeleteKey(LastLobbyKey);
        if (PlayerDataManager.Current is { } store)
            store.Player = null;
        var cleared = TokenManager.ClearLogin();
        ApiClient.Instance?.SetJwtToken("");
        // The notice has to be registered before LoadScene, or the scene's loaded event could pass
        // unheard.
        if (!cleared)
            ShowOnNextScene(TokenKeptNotice);
        Engine.Scenes.LoadScene(Bootstrapper.LoginScene);
    }

    /// <summary>An error popup on the scene about to load, whose popup is the one then registered.</summary>
    private void ShowOnNextScene(string message)
    {
        var scenes = Engine.Scenes;
        void Shown(Quillmoor.Engine.Scenes.Scene _)
        {
            // The handler removes itself on its first call, so the message appears for one scene
            // load and not on each later one.
            scenes.SceneLoaded -= Shown;
            PopupHelper.Error(message);
        }
        scenes.SceneLoaded += Shown;
    }

    public async Task ConnectCafe()
    {
        var token = "";
        try
        {
            token = TokenManager.GetToken();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A token store that can't be read counts as holding no token, which leads on to the
            // preferences below.
            token = "";
        }
        // The "jwt" preference wins; "token" is only the default used when "jwt" is absent.
        if (token.Length == 0)
            token = Engine.Preferences.GetString("jwt", Engine.Preferences.GetString("token"));
        // Without a token or a registered lobby link the method ends quietly, and the menu works
        // on unconnected.
        if (token.Length == 0 || GameServices.Get<ILobbyLink>(silent: true) is not { } lobby)
            return;
        await lobby.ConnectAsync(token, Quillmoor.Lobby.Catalog.LobbyHttp.CafeWsUrl());
    }
}
