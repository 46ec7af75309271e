using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The room's notice line on a layer of its own. Build it outside the room's panel (beside it, under
/// the screen), so that a critical notice is still seen after the room returns to the list.
/// </summary>
public static class LobbyHudBuilder
{
    /// <summary>Over the pages (so a notice that ends a room is read over the list), under the sheets and dialogs and their dimming.</summary>
    public const int HudLayer = Kit.PageLayer + 30;

    public static LobbyHudQueue Build(GameObject parent, float top = 180)
    {
        var layer = Kit.Layer(parent, "LobbyHud", HudLayer);
        var panel = Kit.Object(layer, "HudMessagePanel");
        panel.Rect.Place(0.5f, 0, 960, 84, 0, top);
        // Opaque: the header's lines under it would show through as a ghost.
        var backing = Kit.Fill(panel, Palette.SurfaceSunken, Radii.Pill);
        backing.OutlineColor = Palette.GoldDeep.WithAlpha(160);
        backing.OutlineWidth = 2;
        backing.ShadowColor = Palette.Shadow;
        backing.ShadowBlur = 24;
        backing.ShadowOffsetY = 6;
        backing.RaycastTarget = false;
        var text = Kit.Line(panel, "txtHUDMessage", "", TextKind.Body, Palette.Text, TextAlign.Center);
        text.Rect.Stretch(Spacing.L, 0, Spacing.L, 0);
        text.GameObject.SetActive(false);
        panel.SetActive(false);
        return layer.AddComponent(new LobbyHudQueue { hudMessagePanel = panel, txtHUDMessage = text });
    }
}
