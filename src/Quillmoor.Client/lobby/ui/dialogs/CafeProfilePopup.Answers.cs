/*
 * Takes the presenter's answers to the request that Show publishes and turns them into what the
 * popup displays. An answer counts only while _waiting is set and its player is the one asked for
 * last; accepting it ends the wait and frees the busy overlay. OnReady then fills the controls and
 * reveals the popup, while OnFailed reports the error and keeps it hidden. ClearAll is the
 * counterpart that Show runs before asking.
 */
using System.Globalization;
using Game.Client.Lobby;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Modules.Identity.Profile;

namespace Quillmoor.Lobby.UI;

// The presenter's answers and what they fill.
public sealed partial class CafeProfilePopup
{
    private void OnReady(CafeProfilePopupReady evt)
    {
        Log.Info(Text("[ProfilePopup] Ready target={0} waiting={1}", evt.TargetPlayerId, _waiting));
        // After Show for player 5 and then player 7, the answer for 5 is dropped here and the
        // overlay stays until the one for 7 arrives.
        if (!_waiting || evt.TargetPlayerId != _targetPlayerId)
            return;
        _waiting = false;
        Blocker()?.Release(this);
        // A ready answer without a profile goes through Close, which also publishes the closed
        // event, and shows no error message.
        if (evt.Profile is not { } profile)
        {
            Close();
            return;
        }
        // An empty key is replaced by the menu's default background before the lookup; the
        // CosmeticsLook default is the fallback for a key that finds nothing.
        Paint(imgAvatarBackground, string.IsNullOrEmpty(profile.avatarBackgroundSprite) ? LobbyContextMenuUi_New.DefaultBackgroundKey : profile.avatarBackgroundSprite, CosmeticsLook.DefaultBackgroundKey);
        Paint(imgAvatar, profile.avatarSprite, CosmeticsLook.DefaultAvatarKey);
        Paint(imgFrame, profile.frameSprite, CosmeticsLook.DefaultFrameKey);
        UiText.Set(txtName, string.IsNullOrEmpty(profile.displayName) ? NoValue : profile.displayName);
        FillBadge(profile);
        FillRole(profile);
        UiText.Set(txtLikeCount, UiText.Number(evt.LikeCount));
        UiText.Set(txtDislikeCount, UiText.Number(evt.DislikeCount));
        // Zero or a negative ping shows the dash, and the seat below follows the same rule.
        UiText.Set(txtPingMs, evt.PingMs > 0 ? string.Format(CultureInfo.InvariantCulture, PingFormat, UiText.Number(evt.PingMs)) : NoValue);
        UiText.Set(txtSeat, evt.SeatNumber > 0 ? UiText.Number(evt.SeatNumber) : NoValue);
        // Revealed last, once each control holds the new player's values.
        SetVisible(true);
        (root ?? GameObject).SetAsLastSibling();
    }

    private void OnFailed(CafeProfilePopupFailed evt)
    {
        Log.Info(Text("[ProfilePopup] Failed target={0} err={1}", evt.TargetPlayerId, evt.Error));
        if (!_waiting || evt.TargetPlayerId != _targetPlayerId)
            return;
        _waiting = false;
        Blocker()?.Release(this);
        ShowError(FetchFailed);
        SetVisible(false);
    }

    private void FillBadge(PublicProfileDto profile)
    {
        if (string.IsNullOrEmpty(profile.badgeLabel))
            badgeRoot?.SetActive(false);
        else
            BadgeTint.Show(badgeRoot, imgBadgeFrame, txtBadge, profile.badgeLabel, profile.badgeColor);
    }

    private void FillRole(PublicProfileDto profile) => UiText.Set(txtRole, PlayerRoleText.Highest(profile.systemRoles) ?? PlayerRoleText.Ordinary);

    /// <summary>
    /// Images are only disabled and keep their old sprite; Paint enables them again when it finds a
    /// new one.
    /// </summary>
    private void ClearAll()
    {
        foreach (var label in new[] { txtName, txtBadge, txtRole, txtLikeCount, txtDislikeCount, txtPingMs, txtSeat })
            UiText.Set(label, "");
        foreach (var image in new[] { imgAvatarBackground, imgAvatar, imgFrame })
        {
            if (image is not null)
                image.Enabled = false;
        }
        badgeRoot?.SetActive(false);
    }

    /// <summary>Only a found sprite is set (the default look for an empty or unknown key), and the image shows exactly when one was found.</summary>
    private static void Paint(Image? image, string? key, string fallback)
    {
        if (image is null)
            return;
        var sprite = LobbyContextMenuUi_New.LookOf(key, fallback);
        if (sprite is not null)
            image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }
}
