/*
 * Paints a seat's avatar, frame and background from cosmetic keys. UpdateOccupant calls BindAvatar
 * without keys and paints the background itself, while ApplyAvatarKeys does both steps with the
 * player's keys. Call ApplyAvatarKeys after UpdateOccupant, since the latter puts the default
 * avatar back when there is one.
 */
using Game.Client.Lobby;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.UI;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbySeatUi
{
    private const string DefaultBackgroundKey = "ab_0";
    /// <summary>
    /// The fallback for ApplyAvatarKeys; UpdateOccupant falls back to DefaultBackgroundKey instead.
    /// </summary>
    private const string DefaultSeatBackgroundKey = "avatar_bg_default";

    /// <summary>Paints the occupant's look from cosmetic keys; an empty frame key keeps the frame as it is.</summary>
    public void ApplyAvatarKeys(string? avatarKey, string? frameKey, string? bgKey)
    {
        BindAvatar(avatarKey, frameKey);
        imgAvatarBg ??= FindImage("OccupantRoot/imgAvatarBg", "imgAvatarBg");
        PaintBackground(string.IsNullOrEmpty(bgKey) ? DefaultSeatBackgroundKey : bgKey, DefaultSeatBackgroundKey);
    }

    private void BindAvatar(string? avatarKey, string? frameKey)
    {
        imgPlayerAvatar ??= FindImage("OccupantRoot/imgPlayerAvatar", "imgPlayerAvatar");
        imgAvatarBg ??= FindImage("OccupantRoot/imgAvatarBg", "imgAvatarBg");
        // SetEmpty hides this root and SetHostSeatLocked hides the avatar and frame, so each is
        // switched on again here.
        occupantRoot?.SetActive(true);
        if (imgAvatarBg is not null)
        {
            imgAvatarBg.GameObject.SetActive(true);
            imgAvatarBg.Enabled = true;
        }

        // Lookups never throw: the resource store turns away paths it cannot hold and logs unreadable pictures.
        var avatar = string.IsNullOrEmpty(avatarKey) ? null : CosmeticsLook.LoadSprite(avatarKey) ?? Engine.Resources.LoadSprite(avatarKey);
        // Reached with an empty key or when both lookups find nothing.
        avatar ??= defaultEmptyAvatar;
        if (imgPlayerAvatar is not null)
        {
            imgPlayerAvatar.GameObject.SetActive(true);
            imgPlayerAvatar.Enabled = true;
            imgPlayerAvatar.Color = SKColors.White;
            if (avatar is not null)
                imgPlayerAvatar.Sprite = avatar;
        }

        if (imgPlayerFrame is not null)
        {
            imgPlayerFrame.GameObject.SetActive(true);
            imgPlayerFrame.Enabled = true;
            // A frame key that finds no sprite also leaves the present frame in place.
            if (!string.IsNullOrEmpty(frameKey) && CosmeticsLook.LoadSprite(frameKey) is { } frame)
                imgPlayerFrame.Sprite = frame;
        }
    }

    private void PaintBackground(string key, string fallback)
    {
        if (imgAvatarBg is null)
            return;
        CosmeticsLook.Apply(imgAvatarBg, key, fallback);
        imgAvatarBg.GameObject.SetActive(true);
        imgAvatarBg.Enabled = true;
    }

    /// <summary>
    /// The second path is tried only if the first finds no object, not if that object lacks an
    /// Image. Callers assign with ??=, so a failed search is repeated on their next call.
    /// </summary>
    private Image? FindImage(string path, string fallbackPath) =>
        (GameObject.Find(path) ?? GameObject.Find(fallbackPath))?.GetComponent<Image>();
}
