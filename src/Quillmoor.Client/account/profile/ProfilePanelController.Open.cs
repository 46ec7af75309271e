/*
 * Loads a profile into the panel and runs its tabs. Open empties the header, reveals the panel
 * with a loading text and waits for ProfileApiService; then Show fills the header, binds the
 * allowed tabs and opens the first, or ShowError puts a message in the name's place. Tab buttons
 * lead through OnTabButtonClicked to SwitchTo, the one place that sets _activeTab to a tab. The
 * serial handed to Open tells it whether its reply is still wanted.
 */
using System.Collections;
using System.Globalization;
using Game.Client.Lobby;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.UI;
using Quillmoor.Theme;
using SkiaSharp;

namespace Quillmoor.Modules.Identity.Profile;

public sealed partial class ProfilePanelController
{
    public const string Loading = "در حال دریافت پروفایل...";
    public const string NoService = "سرویس پروفایل آماده نیست.";

    public void OnTabButtonClicked(int index)
    {
        if (index >= 0 && index < tabs.Length)
            SwitchTo(tabs[index]);
    }

    public void SwitchTo(ProfileTab? tab)
    {
        // Choosing the open tab again does nothing, so OnClose and OnOpen aren't run again for it.
        if (tab is null || tab == _activeTab)
            return;
        if (_activeTab is not null)
        {
            // Each hook runs while its tab's object is switched on: OnClose before the hiding,
            // OnOpen after the showing.
            _activeTab.OnClose();
            _activeTab.GameObject.SetActive(false);
        }
        _activeTab = tab;
        tab.GameObject.SetActive(true);
        tab.OnOpen();
        // Buttons and tabs are matched by position, so both lists must keep one order.
        var active = Array.IndexOf(tabs, tab);
        for (var i = 0; i < _tabButtons.Count; i++)
            Highlight(_tabButtons[i], i == active);
    }

    /// <summary>
    /// Opens a profile. It loads inside the panel, whose close stays in reach; when opens overlap, or
    /// the panel is closed while it loads, only the last open still wanted is shown.
    /// </summary>
    private IEnumerator Open(long playerId, bool isSelf, int serial)
    {
        // Otherwise SwitchTo would take the same first tab as already open and skip its OnOpen and
        // highlight.
        _activeTab = null;
        ClearHeader();
        SetTabsVisible(_ => false);
        UiText.Set(txtDisplayName, Loading);
        Reveal();
        if (GameServices.Get<ProfileApiService>(silent: true) is not { } service)
        {
            ShowError(NoService);
            yield break;
        }
        PublicProfileDto? profile = null;
        string? error = null;
        yield return service.FetchPublicProfile(playerId, p => profile = p, e => error = e);
        // If open 4 is followed by open 5, the reply to 4 finds _openSerial at 5 and stops before
        // touching the header.
        if (serial != _openSerial)
            yield break;
        if (string.IsNullOrEmpty(error) && profile is not null)
            Show(profile, isSelf);
        else
            ShowError(string.IsNullOrEmpty(error) ? ProfileApiService.Missing : ApiErrorParser.GetMessage(error));
    }

    private void Show(PublicProfileDto profile, bool isSelf)
    {
        _profile = profile;
        UiText.Set(txtDisplayName, profile.displayName ?? "");
        // Another player's profile has no user name: its line goes rather than stand empty.
        var username = isSelf && !string.IsNullOrEmpty(profile.username) ? "@" + profile.username : "";
        UiText.Set(txtUsername, username);
        txtUsername?.GameObject.SetActive(username.Length > 0);
        UiText.Set(txtPlayerId, "ID: " + profile.playerId.ToString(CultureInfo.InvariantCulture));
        UiText.Set(txtLevel, "Lv." + profile.level.ToString(CultureInfo.InvariantCulture));
        imgLevelFrame?.GameObject.SetActive(true);
        ShowBadge(profile);
        CosmeticsLook.Apply(imgAvatarBg, profile.avatarBackgroundSprite, CosmeticsLook.DefaultBackgroundKey);
        CosmeticsLook.Apply(imgAvatar, profile.avatarSprite, CosmeticsLook.DefaultAvatarKey);
        CosmeticsLook.Apply(imgFrame, profile.frameSprite, CosmeticsLook.DefaultFrameKey);
        // Buttons must exist before the next call, which sets their visibility along with the
        // tabs'.
        MakeTabButtons();
        SetTabsVisible(tab => isSelf ? tab.ShowInSelfView : tab.ShowInPublicView);
        // Relies on SetTabsVisible having just switched on the allowed tabs; they are bound before
        // all but the first are hidden again, so a later tab click needs no Bind.
        foreach (var tab in tabs.Where(t => t is not null && t.GameObject.ActiveSelf))
            tab.Bind(profile, isSelf);
        // When the wallet comes first in tabs, a public view skips it and opens the next one
        // allowed.
        var first = tabs.FirstOrDefault(t => t is not null && (isSelf ? t.ShowInSelfView : t.ShowInPublicView));
        foreach (var tab in tabs.Where(t => t is not null && t != first))
            tab.GameObject.SetActive(false);
        SwitchTo(first);
    }

    private void ShowBadge(PublicProfileDto profile)
    {
        if (txtBadge is null)
            return;
        var shown = !string.IsNullOrEmpty(profile.badgeLabel);
        txtBadge.GameObject.SetActive(shown);
        imgBadgeFrame?.GameObject.SetActive(shown);
        UiText.Set(txtBadge, profile.badgeLabel);
        if (shown && imgBadgeFrame is not null && HtmlColor.TryParse(profile.badgeColor, out var tint))
        {
            imgBadgeFrame.Color = tint;
            // Pure red has luminance 0.2126 and gets TextOnGold; pure blue, at 0.0722, gets Text.
            txtBadge.Color = HtmlColor.Luminance(tint) > 0.18f ? Palette.TextOnGold : Palette.Text;
        }
    }

    /// <summary>
    /// The panel stays revealed so the message can be read; hiding the tabs hides their buttons
    /// too.
    /// </summary>
    private void ShowError(string message)
    {
        UiText.Set(txtDisplayName, message);
        foreach (var label in new[] { txtUsername, txtBadge, txtLevel })
            UiText.Set(label, "");
        imgLevelFrame?.GameObject.SetActive(false);
        txtUsername?.GameObject.SetActive(false);
        SetTabsVisible(_ => false);
    }

    private void ClearHeader()
    {
        foreach (var label in new[] { txtDisplayName, txtUsername, txtPlayerId, txtLevel })
            UiText.Set(label, "");
        txtBadge?.GameObject.SetActive(false);
        imgBadgeFrame?.GameObject.SetActive(false);
        imgLevelFrame?.GameObject.SetActive(false);
        // Keeps the previous player's pictures from showing during the load.
        foreach (var image in new[] { imgAvatarBg, imgAvatar, imgFrame })
        {
            if (image is not null)
                image.Enabled = false;
        }
    }

    private void MakeTabButtons()
    {
        // Buttons are made once and kept for later profiles.
        if (_tabButtons.Count > 0 || tabButtonsContainer is null || tabButtonTemplate is null || tabs.Length == 0)
            return;
        // Copied first because destroying a child can change the list being walked.
        foreach (var child in tabButtonsContainer.Children.ToArray())
            Quillmoor.Engine.Scenes.GameObject.Destroy(child);
        for (var i = 0; i < tabs.Length; i++)
        {
            if (tabs[i] is not { } tab || Engine.Resources.Instantiate(tabButtonTemplate, tabButtonsContainer) is not { } made)
                continue;
            made.SetActive(true);
            made.Name = "TabButton" + i;
            UiText.Set(made.GetComponentInChildren<Label>(includeInactive: true), tab.TabDisplayName);
            if (made.GetComponent<Quillmoor.Engine.UI.Controls.Button>() is { } button)
            {
                // A for loop shares one i among its lambdas; without this copy each button of
                // three would pass 3, which OnTabButtonClicked rejects.
                var index = i;
                button.RemoveAllListeners();
                button.AddListener(() => OnTabButtonClicked(index));
                _tabButtons.Add(button);
            }
        }
    }

    private void SetTabsVisible(Func<ProfileTab, bool> visible)
    {
        // For a null slot the whole call is skipped, so visible never receives null.
        foreach (var tab in tabs)
            tab?.GameObject.SetActive(visible(tab));
        for (var i = 0; i < _tabButtons.Count && i < tabs.Length; i++)
            _tabButtons[i].GameObject.SetActive(tabs[i] is { } tab && visible(tab));
    }

    private static void Highlight(Quillmoor.Engine.UI.Controls.Button button, bool active)
    {
        var fill = active ? Palette.Gold : Palette.Slate;
        button.Colors = new Quillmoor.Engine.UI.Controls.StateColors(fill, Palette.Lighten(fill, 0.14f), Palette.Darken(fill, 0.16f), fill.WithAlpha(120));
        if (button.GameObject.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            label.Color = active ? Palette.TextOnGold : Palette.Text;
        button.Refresh();
    }
}
