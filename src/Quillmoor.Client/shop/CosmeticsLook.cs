/*
 * Finds sprites for cosmetic keys by trying several resource paths in turn, and keeps the local
 * player's avatar, frame and background keys in the engine's preferences. ApplyAll paints three
 * layers through Apply, which gets its sprites from LoadSprite. The save methods write through
 * Store and finish with one Preferences.Save. Preferences and resources are reached through
 * GameEngine.Current, so an engine must be current before these are used.
 */
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.UI;
using SkiaSharp;

namespace Game.Client.Lobby;

/// <summary>
/// The cosmetic key scheme: a key (a prefixed sprite name, or a path under "ShopIcons") to its
/// sprite, the painting of an image with a key and a fallback, and the local player's equipped keys.
/// </summary>
public static partial class CosmeticsLook
{
    public const string RootFolder = "ShopIcons";
    public const string PrefAv = "shop.equipped.avatar";
    public const string PrefFr = "shop.equipped.frame";
    public const string PrefBg = "shop.equipped.avatarBackground";
    public const string DefaultAvatarKey = "av_0";
    public const string DefaultFrameKey = "fr_0";
    public const string DefaultBackgroundKey = "ab_0";

    public static string LocalAvatarKey => Preferences.GetString(PrefAv, DefaultAvatarKey);

    public static string LocalFrameKey => Preferences.GetString(PrefFr, DefaultFrameKey);

    public static string LocalAvatarBackgroundKey => Preferences.GetString(PrefBg, DefaultBackgroundKey);

    /// <summary>
    /// Read from the current engine on each access, so no reference to an earlier engine is held
    /// here.
    /// </summary>
    private static Quillmoor.Engine.Storage.Preferences Preferences => GameEngine.Current.Preferences;

    public static void SaveLocal(string? avatarKey, string? frameKey)
    {
        Store(PrefAv, avatarKey);
        Store(PrefFr, frameKey);
        Preferences.Save();
    }

    public static void SaveLocalBackground(string? backgroundKey)
    {
        Store(PrefBg, backgroundKey);
        Preferences.Save();
    }

    public static void SaveLocalAll(string? avatarKey, string? frameKey, string? backgroundKey)
    {
        Store(PrefAv, avatarKey);
        Store(PrefFr, frameKey);
        Store(PrefBg, backgroundKey);
        Preferences.Save();
    }

    /// <summary>Paints the image with the key's sprite, else the fallback's; with neither it stays as it was.</summary>
    public static void Apply(Image? image, string? key, string? fallback)
    {
        if (image is null)
            return;
        var sprite = LoadSprite(key);
        // The fallback is skipped when it equals the key, since that lookup has just failed.
        if (sprite is null && !string.IsNullOrEmpty(fallback) && fallback != key)
            sprite = LoadSprite(fallback);
        if (sprite is null)
            return;
        // Undoes a hidden object, a disabled image or a placeholder tint, so the sprite shows in
        // its own colours.
        image.GameObject.SetActive(true);
        image.Enabled = true;
        image.Sprite = sprite;
        image.Color = SKColors.White;
        image.RaycastTarget = false;
    }

    public static void ApplyAll(Image? background, Image? avatar, Image? frame, string? backgroundKey, string? avatarKey, string? frameKey)
    {
        Apply(background, backgroundKey, DefaultBackgroundKey);
        Apply(avatar, avatarKey, DefaultAvatarKey);
        Apply(frame, frameKey, DefaultFrameKey);
    }

    /// <summary>There is no cache: every lookup goes to the resources.</summary>
    public static void ClearCache()
    {
    }

    /// <summary>
    /// Tries paths from most to least specific. "avatar_default" becomes "av_0", then
    /// "ShopIcons/avatars/av_0", "ShopIcons/av_0" and "av_0" are tried; null means none of them
    /// loaded.
    /// </summary>
    public static Sprite? LoadSprite(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        key = key.Replace('\\', '/').Trim();
        // Aliases match the whole key, so a path such as "frames/frame_default" passes through
        // unchanged.
        key = LegacyAlias(key) ?? key;
        var slash = key.LastIndexOf('/');
        var name = slash < 0 ? key : key[(slash + 1)..];
        var resources = GameEngine.Current.Resources;
        if (slash >= 0 && resources.LoadSprite(RootFolder + "/" + key) is { } nested)
            return nested;
        return resources.LoadSprite(FolderFor(key) + "/" + name)
            ?? resources.LoadSprite(RootFolder + "/" + name)
            ?? resources.LoadSprite(name);
    }

    /// <summary>
    /// A null or empty key leaves the stored value alone, so a caller can save one layer without
    /// wiping the others.
    /// </summary>
    private static void Store(string preference, string? key)
    {
        if (!string.IsNullOrEmpty(key))
            Preferences.SetString(preference, key);
    }
}
