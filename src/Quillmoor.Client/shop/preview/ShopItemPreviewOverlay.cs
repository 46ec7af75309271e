/*
 * Hosts one item preview panel on an object that outlives scene changes. Ensure returns the
 * registered overlay or makes one, and Awake registers it in GameServices. Show loads the panel on
 * first use, or again if it has been destroyed, and passes it the item and the confirm callback.
 * Hide only switches the panel off, so the next Show can reuse it.
 */
using System.Numerics;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Game.Client.Shop;

/// <summary>
/// The layer that shows an item's preview above the shop. Its panel comes from the scene's preview
/// binder, else from the packaged template, and is made once and reused.
/// </summary>
public sealed class ShopItemPreviewOverlay : Component
{
    public const string DefaultPath = "Shop/ItemPreview";
    public const string RootPath = "ItemPreview";
    public const int SortOrder = 800;

    private ShopItemPreviewPanel? _panel;

    public string previewResourcePath { get; set; } = DefaultPath;

    public ShopItemPreviewPanel? Panel => _panel;

    /// <summary>The live overlay, or null.</summary>
    public static ShopItemPreviewOverlay? Current =>
        GameServices.Get<ShopItemPreviewOverlay>(silent: true) is { IsDestroyed: false } live ? live : null;

    public static ShopItemPreviewOverlay Ensure()
    {
        if (Current is { } live)
            return live;
        var engine = GameEngine.Current;
        var host = new GameObject(engine, "ShopItemPreviewHost");
        engine.Scenes.DontDestroyOnLoad(host);
        // Awake registers the new component, which is how later Ensure calls find it through
        // Current.
        return host.AddComponent<ShopItemPreviewOverlay>();
    }

    protected override void Awake()
    {
        var registered = GameServices.Get<ShopItemPreviewOverlay>(silent: true);
        // A second overlay destroys its own object and leaves the registered one in place. Finding
        // itself already registered is no conflict.
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        PrepareCanvas();
    }

    public void Show(StoreItemDto item, Sprite? sprite, Action<StoreItemDto, bool>? onConfirm)
    {
        PrepareCanvas();
        // Tests for life rather than null, because the reference can outlast a destroyed panel.
        if (!_panel.IsAlive())
            _panel = LoadPanel();
        // Without a panel nothing is shown and onConfirm is not called; the next Show tries to
        // load again.
        if (_panel is null)
            return;
        // The panel may sit on a child of its root, so both objects are switched on.
        _panel.GameObject.SetActive(true);
        _panel.root?.SetActive(true);
        _panel.Show(item, sprite, onConfirm);
        GameObject.SetAsLastSibling();
    }

    public void Hide()
    {
        if (_panel.IsAlive())
            _panel!.Hide();
    }

    private void PrepareCanvas()
    {
        Rect.Stretch();
        // Reuses a canvas already on the object, so the repeated calls from Show do not add more.
        var canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortOrder) = (true, SortOrder);
    }

    private ShopItemPreviewPanel? LoadPanel()
    {
        // The scene binder's template wins; the packaged paths are tried only when there is none.
        var copy = Template() is { } template ? template(GameObject) : Packaged();
        if (copy is null)
            return null;
        copy.Name = "ItemPreview";
        copy.SetActive(true);
        copy.Rect.Scale = Vector2.One;
        // Equal anchors mean a fixed-size panel, which is centred at its own size. A stretched
        // panel keeps its anchors.
        if (copy.Rect.AnchorMin == copy.Rect.AnchorMax)
            copy.Rect.Place(0.5f, 0.5f, copy.Rect.Size.X, copy.Rect.Size.Y);
        // Inactive children are searched too, since a template may keep its panel switched off.
        var panel = copy.GetComponent<ShopItemPreviewPanel>() ?? copy.GetComponentInChildren<ShopItemPreviewPanel>(includeInactive: true);
        if (panel is null)
        {
            Log.Error("[ShopPreview] The preview template carries no ShopItemPreviewPanel.");
            // The unusable copy is removed so that repeated attempts do not pile up under the
            // overlay.
            GameObject.Destroy(copy);
        }
        return panel;
    }

    private static Func<GameObject?, GameObject>? Template() =>
        GameServices.Get<ShopPreviewBinder>(silent: true) is { IsDestroyed: false, previewTemplate: { } template } ? template : null;

    private GameObject? Packaged()
    {
        var resources = Engine.Resources;
        // The first path that yields a copy ends the search, so a custom previewResourcePath takes
        // precedence over the two constants.
        foreach (var path in new[] { previewResourcePath, DefaultPath, RootPath })
        {
            if (resources.Instantiate(path, GameObject) is { } copy)
                return copy;
        }
        return null;
    }
}
