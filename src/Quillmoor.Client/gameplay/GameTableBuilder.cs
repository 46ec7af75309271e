/*
 * Assembles the game table's object tree in code and connects the components that run it. Build
 * makes the backdrop, the closed hint, the seat container with the table image, and the head-up
 * bar, then puts the controller and the session on the same root. Seat is not called here: the
 * controller receives it as its template and runs it once per position on each rebuild. The seat
 * container starts inactive, so the hint stands alone until the session opens the table.
 */
using System.Numerics;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Game.Client.Gameplay;

/// <summary>The parts of a built game table.</summary>
public sealed record GameTableParts(GamePlaySession Session, GamePlayPanelController Table, GamePlayHud Hud);

/// <summary>
/// Builds the game table: the room darkened behind a wooden oval table with a turquoise inlay, the
/// seats laid around it by the controller, and the head-up line above.
/// </summary>
public static class GameTableBuilder
{
    public const float SeatWidth = 156;
    public const float SeatHeight = 206;
    /// <summary>
    /// The badge, mark, name and group offsets in Seat are counted from this, so changing it moves
    /// them all; SeatHeight does not follow.
    /// </summary>
    public const float AvatarSize = 124;
    /// <summary>Shown where the table stands while it is closed; the open table covers it.</summary>
    public const string Closed = "میز بازی بسته است؛ یکی از میزها را از دکمه‌های پایین باز کن.";

    public static GameTableParts Build(GameObject parent)
    {
        var root = Kit.Object(parent, "GameTable");
        root.Rect.Stretch();
        var room = Kit.Fill(root, Palette.Backdrop.WithAlpha(120));
        room.RaycastTarget = false;
        var hint = Kit.Text(root, "GameTableClosed", Closed, TextKind.Body, Palette.TextMuted, TextAlign.Center);
        // Same anchor and offset as the seat container below, so the hint sits where the table's
        // centre will be.
        hint.Rect.Place(0.5f, 0.5f, 860, 240, 0, 40);

        var slots = Kit.Object(root, "GameSeats");
        slots.Rect.Place(0.5f, 0.5f, 1000, 1500, 0, 40);
        var table = Table(slots);
        var hud = Hud(root);
        // Eleven and twelve seats start with equal values in separate records, so tuning one
        // leaves the other alone; ten keeps the controller's default. For sixteen, a seat is 156 ×
        // 0.8 = 124.8 wide and, without a nudge, reaches at most 370 + 62.4 = 432.4 sideways,
        // inside the container's half width of 500.
        var twelve = new GameTableTune { scale = 0.94f };
        // panelRoot stays unset, so the controller's Awake takes this root. Hide then turns off
        // only the seat container, and the hint and head-up bar stay.
        var controller = root.AddComponent(new GamePlayPanelController
        {
            slotParent = slots,
            seatTemplate = Seat,
            imgTable = table,
            imgRoom = room,
            tune11 = twelve.Copy(),
            tune12 = twelve,
            tune16 = new GameTableTune { scale = 0.8f, radiusX = 370, radiusY = 580 },
        });
        var session = root.AddComponent(new GamePlaySession { table = controller });
        slots.SetActive(false);
        return new GameTableParts(session, controller, hud);
    }

    /// <summary>The table: an oval of wood, a turquoise inlay with a gold rim, the tea glass and quill at its heart.</summary>
    private static Image Table(GameObject parent)
    {
        // As a child of the seat container, the table shows and hides with the seats. A rebuild
        // destroys only the views in the controller's list, so this object survives it.
        var wood = Kit.Object(parent, "Table");
        wood.Rect.Place(0.5f, 0.5f, 520, 900);
        // A radius of 260 is half the 520 width, which rounds the short ends into half circles.
        var top = Kit.Fill(wood, Palette.Wood, 260);
        top.GradientBottom = Palette.Darken(Palette.Wood, 0.25f);
        top.OutlineColor = Palette.WoodLight;
        top.OutlineWidth = 8;
        top.ShadowColor = Palette.Shadow;
        top.ShadowBlur = 48;
        top.ShadowOffsetY = 20;
        top.RaycastTarget = false;
        var inlay = Kit.Object(wood, "TableInlay");
        inlay.Rect.Stretch(44, 44, 44, 44);
        // The 44 inset leaves 520 − 88 = 432 of width, and 260 − 44 = 216 is half of that, so the
        // inlay's curve stays parallel to the wood's edge. Change inset and radius together.
        var felt = Kit.Fill(inlay, Palette.TileDeep, 216);
        felt.GradientBottom = Palette.Darken(Palette.TileDeep, 0.3f);
        felt.OutlineColor = Palette.GoldDeep.WithAlpha(200);
        felt.OutlineWidth = 4;
        felt.RaycastTarget = false;
        var emblem = Kit.Object(inlay, "TableEmblem").AddComponent<Image>();
        emblem.Sprite = parent.Engine.Resources.LoadSprite("Brand/logo");
        emblem.Color = Palette.Text.WithAlpha(70);
        emblem.Rect.Place(0.5f, 0.5f, 260, 260);
        emblem.RaycastTarget = false;
        return top;
    }

    /// <summary>The head-up line: the phase and the narrator's words at the reading start, the seconds left at the end.</summary>
    private static GamePlayHud Hud(GameObject parent)
    {
        var bar = Kit.Row(parent, "GameHud", Spacing.M, Alignment.Center);
        bar.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.L, Spacing.S);
        bar.Rect.Band(176, inset: Spacing.M);
        var back = Kit.Fill(bar, Palette.SurfaceSunken.WithAlpha(215), Radii.L);
        back.OutlineColor = Palette.Line.WithAlpha(150);
        back.OutlineWidth = 2;
        var words = Kit.Column(bar, "HudWords", Spacing.XS);
        // Only this column is flexible: it takes the width the fixed 190 timer leaves and so
        // pushes the timer to the end.
        Kit.Size(words, flexibleWidth: 1);
        var phase = Kit.Line(words, "txtPhase", "", TextKind.Title, Palette.Gold);
        var narrator = Kit.Line(words, "txtNarrator", "", TextKind.Body, Palette.TextMuted);
        var timer = Kit.Row(bar, "HudTimer", Spacing.XS, Alignment.Center, Alignment.Center);
        timer.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M, Spacing.XS);
        Kit.Size(timer, 190, 104);
        Kit.Fill(timer, Palette.Surface, Radii.Pill).OutlineColor = Palette.GoldDeep;
        timer.GetComponent<Image>()!.OutlineWidth = 3;
        Kit.Icon(timer, "TimerIcon", "clock", Palette.Gold, 44);
        var seconds = Kit.LatinLine(timer, "txtTimer", "", TextKind.Heading, Palette.Text);
        return bar.AddComponent(new GamePlayHud { txtPhase = phase, txtNarrator = narrator, txtTimer = seconds });
    }

    /// <summary>One seat: an empty chair in the default frame until someone sits, the number on a gold disc, the name and a group line below.</summary>
    private static GameObject Seat(GameObject parent)
    {
        var resources = parent.Engine.Resources;
        var seat = Kit.Object(parent, "GameSeat");
        // Only the size is set here; the controller sets name, anchors, position and scale after
        // the template returns.
        seat.Rect.Size = new Vector2(SeatWidth, SeatHeight);
        var ring = Kit.Object(seat, "Ring");
        ring.Rect.Place(0.5f, 0, AvatarSize, AvatarSize);
        var disc = Kit.Fill(ring, Palette.SurfaceSunken);
        disc.Circle = true;
        disc.ShadowColor = Palette.Shadow;
        disc.ShadowBlur = 16;
        disc.ShadowOffsetY = 6;
        // GameSeatView looks up "Avatar" and "Frame" by these names when someone sits; after a
        // rename, the occupant's picture would land on whichever image its fallback search finds.
        Picture(seat, "Avatar", resources.LoadSprite("ShopIcons/seats/se_0"), AvatarSize * 0.8f);
        Picture(seat, "Frame", resources.LoadSprite("ShopIcons/frames/fr_0"), AvatarSize);

        var badge = Kit.Object(seat, "NumberBadge");
        // Offsets run down from the seat's top: the badge spans 82 to 140, overlapping the
        // avatar's lower edge, and the name starts at 144.
        badge.Rect.Place(0.5f, 0, 58, 58, 0, AvatarSize - 42);
        badge.AddComponent<Image>().Sprite = resources.LoadSprite("Room/seat_badge");
        var number = Kit.Line(badge, "txtNumber", "", TextKind.Small, Palette.GoldBright, TextAlign.Center);
        number.Role = FontRole.Bold;
        number.Direction = BidiDirection.LeftToRight;
        number.Rect.Stretch(0, 2, 0, 0);
        var mark = Picture(seat, "NarratorMark", resources.LoadSprite("Room/narrator"), 54);
        // Replaces the centring done by Picture. The mark spans 84 to 138, sharing its centre of
        // 111 with the badge; Setup shows one or the other by seat number.
        mark.Rect.Place(0.5f, 0, 54, 54, 0, AvatarSize - 40);

        var name = Kit.Line(seat, "txtName", "", TextKind.Small, Palette.Text, TextAlign.Center);
        name.Rect.Place(0.5f, 0, SeatWidth, 40, 0, AvatarSize + 20);
        name.ShrinkToSize = TypeScale.Caption;
        var group = Kit.Line(seat, "txtGroup", "", TextKind.Caption, Palette.Tile, TextAlign.Center);
        group.Rect.Place(0.5f, 0, SeatWidth, 32, 0, AvatarSize + 58);
        // A label added to the seat must also be handed to the view, because Setup and SetOccupant
        // blank and disable labels other than these three.
        return seat.AddComponent(new GameSeatView { txtName = name, txtNumber = number, txtGroup = group, numberBadge = badge, narratorMark = mark.GameObject }).GameObject;
    }

    private static Image Picture(GameObject parent, string name, Sprite? sprite, float size)
    {
        var image = Kit.Object(parent, name).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        // Centres the picture on the avatar circle: a size of 99.2 gives (124 − 99.2) / 2 = 12.4
        // from the top, and a full 124 gives 0.
        image.Rect.Place(0.5f, 0, size, size, 0, (AvatarSize - size) / 2);
        return image;
    }
}
