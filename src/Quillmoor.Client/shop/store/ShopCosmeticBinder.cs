/*
 * Settles one sprite key each for avatar, frame and background from the equipment cached in
 * ShopApiService, saves the keys through CosmeticsLook, then paints them. RefreshFromEquipment
 * makes the whole pass and keeps nothing between calls. It runs when the component is enabled and
 * when it starts; nothing here listens to the store, so equipment that arrives later shows only
 * after another call.
 */
using Game.Client.Lobby;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using SkiaSharp;

namespace Game.Client.Shop;

/// <summary>
/// Turns the store's equipment into the local player's look: it stores the three cosmetic keys and
/// paints the player header and its own images with them. It waits for the store to have read the
/// equipment, so that an unread one never overwrites the stored look with the defaults.
/// </summary>
public sealed class ShopCosmeticBinder : Component
{
    /// <summary>
    /// Null when no binder is registered or the registered one has been destroyed, so callers must
    /// check it.
    /// </summary>
    public static ShopCosmeticBinder? Instance => GameServices.Get<ShopCosmeticBinder>(silent: true) is { IsDestroyed: false } live ? live : null;

    public Image? backgroundImage { get; set; }

    public Image? avatarImage { get; set; }

    public Image? frameImage { get; set; }

    public string resourcesFolder { get; set; } = CosmeticsLook.RootFolder;

    protected override void Awake()
    {
        GameServices.Register(this);
        // An image assigned before Awake is kept; otherwise the Image on this same object, if
        // there is one, serves as the avatar.
        avatarImage ??= GetComponent<Image>();
    }

    protected override void OnEnable() => RefreshFromEquipment();

    protected override void Start() => RefreshFromEquipment();

    public void RefreshFromEquipment()
    {
        if (GameServices.Get<ShopApiService>() is not { HasEquipment: true } store)
            return;
        string? avatar = null, frame = null, background = null;
        try
        {
            var equipment = store.Equipment;
            (avatar, frame, background) = (equipment.avatarSprite, equipment.frameSprite, equipment.avatarBackgroundSprite);
            // A key sent with the equipment wins; a blank one is looked up by item id in the
            // cached items. That list may hold a single type after a filtered RefreshItems, so an
            // equipped item can be missing from it and end up with the default key.
            avatar = Empty(avatar) ? KeyOf(store, equipment.avatarItemId) : avatar;
            frame = Empty(frame) ? KeyOf(store, equipment.frameItemId) : frame;
            background = Empty(background) ? KeyOf(store, equipment.avatarBackgroundItemId) : background;
        }
        catch (Exception e)
        {
            // A failure is logged and the method goes on: keys already read are kept, and those
            // still blank get their defaults below.
            Log.Exception("[Binder] " + e.Message, e);
        }
        avatar = Empty(avatar) ? CosmeticsLook.DefaultAvatarKey : avatar!;
        frame = Empty(frame) ? CosmeticsLook.DefaultFrameKey : frame!;
        background = Empty(background) ? CosmeticsLook.DefaultBackgroundKey : background!;
        // Saving comes before painting, so the look is stored even when no player header exists or
        // a sprite cannot be loaded.
        CosmeticsLook.SaveLocal(avatar, frame);
        CosmeticsLook.SaveLocalBackground(background);
        PaintHeader(avatar, frame, background);
        Paint(backgroundImage, background);
        Paint(avatarImage, avatar);
        Paint(frameImage, frame);
    }

    public Sprite? Load(string? key) => string.IsNullOrEmpty(key) ? null : CosmeticsLook.LoadSprite(key);

    private static bool Empty(string? key) => string.IsNullOrEmpty(key);

    private static string? KeyOf(ShopApiService store, long? itemId) =>
        itemId is { } id ? store.LastItems?.FirstOrDefault(item => item.id == id)?.SpriteKey : null;

    private void Paint(Image? image, string key)
    {
        // With no image or no sprite for the key, the image keeps what it showed before.
        if (image is null || Load(key) is not { } sprite)
            return;
        image.Sprite = sprite;
        image.Color = SKColors.White;
        image.Enabled = true;
        image.PreserveAspect = true;
    }

    private void PaintHeader(string avatar, string frame, string background)
    {
        if (GameServices.Get<PlayerHeaderUI>(silent: true) is not { IsDestroyed: false } header)
        {
            Log.Warning("[ShopCosmeticBinder] PlayerHeaderUI.Instance is NULL");
            return;
        }
        // Inactive children are included because a layer may still be hidden; the loop itself
        // switches it on once its sprite has loaded.
        foreach (var image in header.GameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            // Layers are found by exact object name. Renaming one in the header drops it into the
            // null case, where it is skipped without a warning.
            var key = image.GameObject.Name switch
            {
                "imgAvatarBackground" => background,
                "imgPlayerAvatar" => avatar,
                "imgPlayerFrame" => frame,
                _ => null,
            };
            if (key is null)
                continue;
            if (Load(key) is { } sprite)
            {
                image.GameObject.SetActive(true);
                image.Enabled = true;
                image.Sprite = sprite;
                image.Color = SKColors.White;
            }
            else if (image.GameObject.Name == "imgAvatarBackground")
            {
                Log.Warning("[ShopCosmeticBinder] sprite not found for bg=" + key);
            }
        }
        Engine.Ui.EnsureLayout();
    }
}
