/*
 * Builds the pieces of a room's floor and its game seat panel as small trees of game objects: a
 * table picture, a seat number disc and a slot button. Each builder creates a root under the given
 * parent, hangs graphics and labels on it and returns what the caller goes on to drive. GameSlot
 * also wires a focus handler and hands its labels, button and looks to a LobbyGameSlotUi, which it
 * sets to empty before returning. Names and numbers start blank; only the free seat caption has
 * text from the start.
 */
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Lobby.UI;
using SkiaSharp;

namespace Quillmoor.Theme;

public static partial class Kit
{
    public const string FreeSeat = "خالی";

    /// <summary>A table of the cafe floor: its picture fills its place, which the skins paint.</summary>
    public static GameObject Table(GameObject parent, string name, float width, float height, Sprite? picture)
    {
        var table = Object(parent, name);
        table.Rect.Place(0.5f, 0.5f, width, height);
        var image = table.AddComponent<Image>();
        image.Sprite = picture;
        // The picture is stretched to width by height even when its own proportions differ.
        image.PreserveAspect = false;
        // Keeps the table out of hit testing, so it does not take taps meant for what lies behind
        // it.
        image.RaycastTarget = false;
        return table;
    }

    /// <summary>A seat number laid on a table: a small dark disc with the number in gold.</summary>
    public static GameObject SeatNumberToken(GameObject parent, string name)
    {
        var token = Object(parent, name);
        token.Rect.Place(0.5f, 0.5f, RoomSizes.SeatNumber, RoomSizes.SeatNumber);
        var disc = Fill(token, Palette.SurfaceSunken.WithAlpha(200));
        disc.Circle = true;
        disc.OutlineColor = Palette.GoldDeep.WithAlpha(170);
        disc.OutlineWidth = 2;
        disc.RaycastTarget = false;
        var number = Line(token, "Number", "", TextKind.Caption, Palette.GoldBright, TextAlign.Center);
        // The label fills the disc, so its centred alignment puts the number in the middle.
        number.Rect.Stretch();
        number.Role = FontRole.Bold;
        number.Direction = Engine.Text.Bidi.BidiDirection.LeftToRight;
        return token;
    }

    /// <summary>A button of the game seat panel: its title, the occupant's name, a ready mark; gold rim once taken.</summary>
    public static LobbyGameSlotUi GameSlot(GameObject parent, string name, float width = 230, float height = 132)
    {
        var root = Column(parent, name, 0, new Thickness(Spacing.S, Spacing.XS), Alignment.Stretch);
        Size(root, width, height);
        var back = Fill(root, Palette.SurfaceRaised, Radii.M);
        // The same outline as the unfocused case of the handler below, so the slot looks right
        // before any state change.
        back.OutlineColor = Palette.Line;
        back.OutlineWidth = 2;
        var taken = Object(root, "OccupiedLook");
        taken.Rect.Stretch();
        // Out of the column's flow, so the stretched rim frames the whole slot instead of taking a
        // row of its own.
        taken.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rim = Fill(taken, SKColors.Transparent, Radii.M);
        rim.OutlineColor = Palette.Gold;
        rim.OutlineWidth = 3;
        rim.RaycastTarget = false;

        var title = Line(root, "txtSlot", "", TextKind.Heading, Palette.Gold, TextAlign.Center);
        title.ShrinkToSize = TypeScale.Body;
        Size(title, height: 64);
        var holder = Row(root, "Occupant", Spacing.XS, Alignment.Center, Alignment.Center);
        Size(holder, height: 40);
        var ready = Icon(holder, "imgReadyCheck", "check", Palette.Success, 30);
        var occupant = Line(holder, "txtName", "", TextKind.Small, Palette.Text, TextAlign.Center);
        occupant.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        var free = Line(root, "txtFree", FreeSeat, TextKind.Caption, Palette.TextMuted, TextAlign.Center);
        // The caption lies over the occupant row at the slot's bottom, so the column must not
        // stack it as a further row.
        free.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        free.Rect.Place(0.5f, 1, width, 40, 0, -Spacing.XS);

        var button = root.AddComponent<Button>();
        button.TargetGraphic = back;
        button.Focusable = true;
        button.Colors = new StateColors(Palette.SurfaceRaised, Palette.Lighten(Palette.SurfaceRaised, 0.12f),
            Palette.Darken(Palette.SurfaceRaised, 0.2f), Palette.SurfaceRaised.WithAlpha(120));
        // Both values are set on every change, so losing focus brings back the plain outline.
        button.StateChanged += state =>
        {
            back.OutlineColor = state == SelectionState.Focused ? Palette.GoldBright : Palette.Line;
            back.OutlineWidth = state == SelectionState.Focused ? 4 : 2;
        };

        var slot = root.AddComponent(new LobbyGameSlotUi
        {
            txtSlot = title,
            txtName = occupant,
            btnSlot = button,
            imgReadyCheck = ready.GameObject,
            occupiedLook = taken,
            emptyLook = free.GameObject,
        });
        // Runs once the initializer has supplied the labels and looks, so the slot starts out
        // free.
        slot.SetEmpty();
        return slot;
    }
}
