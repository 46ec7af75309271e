/*
 * Makes two overlays with different lifetimes, both hidden at first. BuildPopup makes a new popup
 * under the given parent on each call, and ScreenShell.Create calls it once per shell.
 * EnsureBlocker returns the blocker held in UiBlocker.Instance and builds one only when there is
 * none, so it can be called for each scene.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

/// <summary>Builds the popup that every scene has, and the busy overlay that outlives scenes.</summary>
public static class SharedOverlays
{
    public const string ConfirmCaption = "باشه";

    public static PopupUI BuildPopup(GameObject parent)
    {
        var dialog = Kit.Dialog(parent, "Popup", "", Kit.OverlayLayer);
        var message = Kit.Text(dialog.Body, "MessageText", "", TextKind.Body, Palette.Text, TextAlign.Center);
        var code = Kit.LatinLine(dialog.Body, "CodeText", "", TextKind.Heading, Palette.GoldBright);
        code.Role = FontRole.Code;
        code.Align = TextAlign.Center;
        // The code line starts inactive, so a popup shows none until this object is switched on.
        code.GameObject.SetActive(false);
        var confirm = Kit.Button(dialog.Footer, "ConfirmButton", ConfirmCaption, ButtonKind.Primary);
        Kit.Size(confirm, width: 360, height: Sizes.Button);
        var popup = dialog.Root.AddComponent(new PopupUI
        {
            Root = dialog.Root,
            TitleText = dialog.Title,
            MessageText = message,
            CodeText = code,
            ConfirmButton = confirm,
        });
        // Hidden last, once PopupUI is attached and holds its references.
        dialog.Root.SetActive(false);
        return popup;
    }

    /// <summary>The busy overlay, once per app: a later call finds the existing one.</summary>
    public static UiBlocker EnsureBlocker(Engine.Runtime.GameEngine engine)
    {
        if (UiBlocker.Instance is { } existing)
            return existing;
        var root = new GameObject(engine, "UiBlocker");
        root.Rect.Stretch();
        // Sorted 50 above the layer the popups are built on, which leaves room for the busy
        // overlay to cover them.
        root.AddComponent<Canvas>().SortOrder = Kit.OverlayLayer + 50;
        var panel = Kit.Object(root, "SpinnerPanel");
        panel.Rect.Stretch();
        Kit.Fill(panel, Palette.Scrim);
        var column = Kit.Column(panel, "Content", Spacing.L, cross: Alignment.Center);
        // The column is centred at a fixed width of 800; its height starts at 0 and is left to the
        // fitter.
        column.Rect.Place(0.5f, 0.5f, 800, 0);
        column.AddComponent<ContentSizeFitter>();
        var spinner = Kit.Icon(column, "Spinner", "refresh-cw", Palette.Gold, 120);
        spinner.GameObject.AddComponent<Spin>();
        var text = Kit.Text(column, "SpinnerText", "", TextKind.Body, Palette.Text, TextAlign.Center);
        var retry = Kit.Button(column, "RetryButton", "تلاش دوباره", ButtonKind.Secondary, "refresh-cw");
        Kit.Size(retry, width: 420, height: Sizes.Button);
        retry.GameObject.SetActive(false);
        // Only the panel is switched off. The root stays active, and with it the UiBlocker
        // component that has to show the panel later.
        panel.SetActive(false);
        var blocker = root.AddComponent(new UiBlocker { SpinnerPanel = panel, SpinnerText = text, RetryButton = retry });
        // Wired after the blocker exists, because the handler is its own method.
        retry.AddListener(blocker.OnRetryButtonClicked);
        return blocker;
    }

    /// <summary>Turns the busy overlay's icon while it is shown.</summary>
    private sealed class Spin : Component
    {
        protected override void Update()
        {
            // The angle comes from the clock instead of being added up per frame, so the frame
            // rate does not change the speed. At 2 seconds it is 480 % 360 = 120 degrees, and a
            // full turn takes 1.5 seconds. The redraw request keeps the frames coming while
            // nothing else changes.
            Rect.Rotation = (float)(Engine.Time.RealTime * 240 % 360);
            Engine.MarkRedraw();
        }
    }
}
