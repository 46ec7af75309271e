/*
 * Builds the common frame that a scene builder fills in. Create first makes sure that the app-wide
 * overlay, services and audio exist, then makes the root canvas with its backdrop, the content
 * area and a hidden popup. Builders put their widgets under Content, which keeps to the safe area.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

/// <summary>What every scene has: a canvas over the whole column, a backdrop picture, the popup,
/// and the busy overlay that outlives scenes.</summary>
public sealed record ScreenShell(GameObject Root, GameObject Content, PopupUI Popup)
{
    public static ScreenShell Create(Scene scene, string name, string backdrop = "Backgrounds/menu")
    {
        var engine = Engine.Runtime.GameEngine.Current;
        SharedOverlays.EnsureBlocker(engine);
        SharedServices.Ensure(engine);
        Audio.AudioModule.Ensure(engine);
        var root = new GameObject(engine, name);
        root.Rect.Stretch();
        root.AddComponent<Canvas>();
        var background = root.AddComponent<Image>();
        background.Color = Palette.Wall;
        background.Sprite = engine.Resources.LoadSprite(backdrop);
        background.PreserveAspect = false;
        background.RaycastTarget = false;
        var content = Kit.Object(root, "Content");
        content.Rect.Stretch();
        content.AddComponent<SafeAreaFitter>();
        // Attached to the root, not to Content, so the safe-area fitting does not shrink the
        // popup.
        var popup = SharedOverlays.BuildPopup(root);
        _ = scene;
        return new ScreenShell(root, content, popup);
    }
}
