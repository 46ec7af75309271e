using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Theme;

public static partial class Kit
{
    /// <summary>The ping, top left of the seat, as wide as its text.</summary>
    private static (GameObject Frame, Label Text) PingPill(GameObject occupant)
    {
        var pill = Pill(occupant, "imgPingFrame", 0, 0);
        var text = Count(pill, "txtPing", "—", Palette.TextMuted);
        return (pill, text);
    }

    /// <summary>Likes, and under them dislikes, with their thumbs down the seat's top right.</summary>
    private static (Label Likes, Label Dislikes) CountPills(GameObject occupant)
    {
        var likes = Pill(occupant, "LikeFrame", 1, 0);
        Icon(likes, "LikeIcon", "thumbs-up", Palette.Success, 20);
        var dislikes = Pill(occupant, "DislikeFrame", 1, RoomSizes.Pill + 4);
        Icon(dislikes, "DislikeIcon", "thumbs-down", Palette.Danger, 20);
        return (Count(likes, "txtLikeCount", "0", Palette.Text), Count(dislikes, "txtDislikeCount", "0", Palette.Text));
    }

    private static Label Count(GameObject pill, string name, string text, SKColor color)
    {
        var label = Line(pill, name, text, TextKind.Caption, color, TextAlign.Center);
        label.FontSize = 22;
        label.Direction = Engine.Text.Bidi.BidiDirection.LeftToRight;
        return label;
    }

    /// <summary>A dark pill as wide as what it holds, in a top corner of the seat (anchor 0 left, 1 right).</summary>
    private static GameObject Pill(GameObject occupant, string name, float anchorX, float top)
    {
        var pill = Row(occupant, name, 3, Alignment.Center, Alignment.Center);
        pill.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.XS, 0);
        pill.Rect.Place(anchorX, 0, 0, RoomSizes.Pill, 0, top);
        var fitter = pill.AddComponent<ContentSizeFitter>();
        fitter.FitWidth = true;
        fitter.FitHeight = false;
        var back = Fill(pill, Palette.SurfaceSunken.WithAlpha(215), Radii.Pill);
        back.RaycastTarget = false;
        return pill;
    }

    /// <summary>The role badge in the server's colour, over the bottom of the avatar.</summary>
    private static (GameObject Root, Image Back, Label Text) RoleBadge(GameObject occupant)
    {
        var badge = Object(occupant, "badgeRoot");
        badge.Rect.Place(0.5f, 1, 120, RoomSizes.Pill, 0, -RoomSizes.NamePlate - 2);
        var back = Fill(badge, Palette.Slate, Radii.Pill);
        back.RaycastTarget = false;
        back.OutlineColor = SKColors.White.WithAlpha(60);
        back.OutlineWidth = 1.5f;
        var text = Line(badge, "txtBadge", "", TextKind.Caption, Palette.Text, TextAlign.Center);
        text.Rect.Stretch(8, 0, 8, 0);
        text.FontSize = 22;
        text.Role = FontRole.Bold;
        badge.SetActive(false);
        return (badge, back, text);
    }

    /// <summary>The name on a plate along the seat's bottom; long names end in an ellipsis.</summary>
    private static (GameObject Plate, Label Name) NamePlate(GameObject occupant)
    {
        var plate = Object(occupant, "imgNamePlate");
        plate.Rect.Place(0.5f, 1, RoomSizes.SeatWidth, RoomSizes.NamePlate);
        var back = Fill(plate, Palette.SurfaceSunken, Radii.Pill);
        back.RaycastTarget = false;
        back.OutlineColor = Palette.GoldDeep.WithAlpha(110);
        back.OutlineWidth = 1.5f;
        var name = Line(plate, "txtPlayerName", "", TextKind.Caption, Palette.Text, TextAlign.Center);
        name.Rect.Stretch(10, 0, 10, 0);
        name.FontSize = RoomSizes.NameText;
        name.ShrinkToSize = 22;
        return (plate, name);
    }
}
