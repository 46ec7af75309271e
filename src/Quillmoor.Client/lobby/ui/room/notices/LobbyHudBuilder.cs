using System.Numerics;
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

    public const float Height = 84;

    /// <summary>Builds the line where the room's header leaves it room (<see cref="LobbyRoomBuilder.NoticeTop"/> and the margins beside it).</summary>
    public static LobbyHudQueue Build(GameObject parent)
    {
        var layer = Kit.Layer(parent, "LobbyHud", HudLayer);
        var panel = Kit.Object(layer, "HudMessagePanel");
        panel.Rect.Band(Height);
        panel.Rect.Size = new Vector2(-(LobbyRoomBuilder.NoticeLeft + LobbyRoomBuilder.NoticeRight), Height);
        panel.Rect.Position = new Vector2((LobbyRoomBuilder.NoticeLeft - LobbyRoomBuilder.NoticeRight) / 2, LobbyRoomBuilder.NoticeTop);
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
