/*
 * Takes the presenter's two answers and either shows the menu or closes it. An answer counts only
 * while _waiting is set and when it names _targetPlayerId. A ready answer ends the wait, fills the
 * header, builds the buttons, and then shows and places the menu; a failed one shows an error and
 * closes it. The header's texts come from the reply, its pictures from the lobby session's member.
 */
using Game.Client.Lobby;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.UI;

// The presenter's answers, and the header they fill.
public sealed partial class LobbyContextMenuUi_New
{
    private void OnContextReady(ContextMenuReady evt)
    {
        Log.Info(Text("[CTX-UI] Ready target={0} current={1} waiting={2}", evt.TargetPlayerId, _targetPlayerId, _waiting));
        if (!_waiting)
        {
            Log.Info("[CTX-UI] dropped — not waiting");
            return;
        }
        // If the menu was opened for player 7 and then for 9 before a reply came, the answer for 7
        // stops here and the wait for 9 goes on.
        if (evt.TargetPlayerId != _targetPlayerId)
        {
            Log.Info(Text("[CTX-UI] dropped — mismatch ({0} vs {1})", evt.TargetPlayerId, _targetPlayerId));
            return;
        }
        // Cleared before the menu is filled, so a second answer for the same player is dropped by
        // the check above.
        _waiting = false;
        Blocker()?.Release(this);
        // A reply without the target has nobody to show: the same as no reply.
        if (evt.Context?.Target is not { } target)
        {
            CloseMenu();
            return;
        }
        FillHeaderFromContext(target);
        BuildActionsFromCan(evt.Context.Can);
        if (btnAvatar is not null)
            btnAvatar.Interactable = evt.Context.Can?.ViewProfile == true;
        // SetPosition measures the panel's bounds, so it comes after the header and buttons are in
        // place and laid out.
        Group().SetVisible(true);
        Engine.Ui.EnsureLayout();
        SetPosition(_pendingScreenPos);
        GameObject.SetAsLastSibling();
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info(Text("[CTX-UI] Menu shown for target={0}", _targetPlayerId));
    }

    private void OnContextFailed(ContextMenuFailed evt)
    {
        Log.Info(Text("[CTX-UI] Failed target={0} current={1} err={2}", evt.TargetPlayerId, _targetPlayerId, evt.Error));
        if (!_waiting || evt.TargetPlayerId != _targetPlayerId)
            return;
        _waiting = false;
        Blocker()?.Release(this);
        ShowError(FetchFailed);
        CloseMenu();
    }

    private void FillHeaderFromContext(TargetPlayerContextResponse target)
    {
        UiText.Set(txtName, string.IsNullOrEmpty(target.DisplayName) ? NoName : target.DisplayName);
        FillBadge(target);
        FillSystemRole(target);
        // Without a member the name, badge and role still show, and the pictures stay off as
        // ClearHeader left them.
        if (Session()?.State?.GetMember(target.PlayerId) is not { } member)
            return;
        // An empty key becomes this menu's own default; a key that loads no sprite falls back to
        // the CosmeticsLook default.
        var background = LookOf(string.IsNullOrEmpty(member.AvatarBackgroundSprite) ? DefaultBackgroundKey : member.AvatarBackgroundSprite, CosmeticsLook.DefaultBackgroundKey);
        if (background is not null && imgAvatarBackground is not null)
        {
            imgAvatarBackground.Sprite = background;
            imgAvatarBackground.Enabled = true;
        }
        Paint(imgAvatar, LookOf(member.AvatarSprite, CosmeticsLook.DefaultAvatarKey));
        Paint(imgFrame, LookOf(member.FrameSprite, CosmeticsLook.DefaultFrameKey));
    }

    /// <summary>A member's picture as the floor shows it: the key's sprite, or the default look when the key is empty or unknown.</summary>
    internal static Engine.Resources.Sprite? LookOf(string? key, string fallback) => CosmeticsLook.LoadSprite(key) ?? CosmeticsLook.LoadSprite(fallback);

    private void FillBadge(TargetPlayerContextResponse target)
    {
        if (badgeRoot is null)
            return;
        if (!target.ShowBadge || string.IsNullOrEmpty(target.BadgeLabel))
            badgeRoot.SetActive(false);
        else
            BadgeTint.Show(badgeRoot, badgeFrameImage, txtBadge, target.BadgeLabel, target.BadgeColor);
    }

    /// <summary>
    /// A named staff role wins over being the host, and the host over the ordinary text. Highest
    /// gives null when the top role has no name, so a host whose only role is "Player" gets the
    /// host text.
    /// </summary>
    private void FillSystemRole(TargetPlayerContextResponse target) =>
        UiText.Set(txtRole, PlayerRoleText.Highest(target.SystemRoles) is { Length: > 0 } role ? role
            : target.IsHost ? PlayerRoleText.LobbyHost : PlayerRoleText.Ordinary);

    private void ClearHeader()
    {
        UiText.Set(txtName, "");
        UiText.Set(txtRole, "");
        // The old sprites stay set but unseen; Paint or the background step turns an image on
        // again once it has a sprite.
        foreach (var image in new[] { imgAvatar, imgFrame, imgAvatarBackground })
        {
            if (image is not null)
                image.Enabled = false;
        }
    }

    private void ClearBadge() => badgeRoot?.SetActive(false);

    /// <summary>The sprite as it comes, none included; the image shows only a found one.</summary>
    private static void Paint(Image? image, Engine.Resources.Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    public static string? RoleFaName(string? code) => PlayerRoleText.RoleFaName(code);
}
