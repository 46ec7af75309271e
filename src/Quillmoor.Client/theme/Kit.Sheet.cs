using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;

namespace Quillmoor.Theme;

/// <summary>The parts of a bottom sheet that its builder fills in: the title row's end holds <see cref="Actions"/>.</summary>
public sealed record SheetParts(GameObject Root, GameObject Card, Label Title, GameObject Actions, Button Close, GameObject Body);

public static partial class Kit
{
    public const int SheetLayer = 300;

    /// <summary>
    /// A sheet risen from the bottom of the screen over a light scrim: a title row with its close
    /// button, and a body column that takes the rest. A tap on the scrim closes it as the button does.
    /// It starts shown, so that fields put in it wake: hide its root once it is filled.
    /// </summary>
    public static SheetParts Sheet(GameObject parent, string name, string title, float height, int layer = SheetLayer)
    {
        var root = Layer(parent, name, layer);
        var scrim = Object(root, name + "Scrim");
        scrim.Rect.Stretch();
        var shade = Fill(scrim, Palette.Scrim.WithAlpha(110));
        var away = scrim.AddComponent<Button>();
        away.TargetGraphic = shade;
        away.Colors = new StateColors(shade.Color, shade.Color, shade.Color, shade.Color);

        var card = Card(root, name + "Card", Spacing.M, Spacing.L);
        card.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.L, Spacing.L, Spacing.L, Spacing.L + Radii.L);
        card.Rect.AnchorMin = new Vector2(0, 1);
        card.Rect.AnchorMax = new Vector2(1, 1);
        card.Rect.Pivot = new Vector2(0.5f, 1);
        // The bottom corners sit below the screen's edge: the sheet reads as rising from it.
        card.Rect.Size = new Vector2(-2 * Spacing.XS, height + Radii.L);
        card.Rect.Position = new Vector2(0, Radii.L);
        card.GetComponent<Image>()!.OutlineColor = Palette.GoldDeep.WithAlpha(120);

        var top = Row(card, name + "Top", Spacing.S);
        Size(top, height: Sizes.IconButton);
        var heading = Line(top, name + "Title", title, TextKind.Heading, Palette.Gold);
        Size(heading, flexibleWidth: 1);
        var actions = Row(top, name + "Actions", Spacing.S);
        var close = IconButton(top, name + "Close", "x", ButtonKind.Secondary, 84);
        away.AddListener(close.Click);

        var body = Column(card, name + "Body", Spacing.M);
        Size(body, flexibleHeight: 1);
        return new SheetParts(root, card, heading, actions, close, body);
    }

    /// <summary>
    /// A centred question: a dialog card whose root the room shows and hides; its message and two
    /// buttons. With an <paramref name="icon"/> in place of a title the message is the card's first text.
    /// </summary>
    public static (GameObject Root, Label Message, Button Yes, Button No) Prompt(GameObject parent, string name, string title,
        string yes, string no, ButtonKind yesKind = ButtonKind.Primary, string? icon = null)
    {
        var dialog = Dialog(parent, name, title);
        if (icon is not null)
        {
            dialog.Title.GameObject.SetActive(false);
            dialog.Body.SetAsFirstSibling();
            dialog.Body.GetComponent<StackLayout>()!.CrossAlign = Alignment.Center;
            Icon(dialog.Body, name + "Icon", icon, Palette.Gold, 96);
        }
        var message = Text(dialog.Body, name + "Message", "", TextKind.Body, Palette.Text, TextAlign.Center);
        // A Persian sentence that begins with a Latin name still reads from the right.
        message.Direction = Engine.Text.Bidi.BidiDirection.RightToLeft;
        var yesButton = Button(dialog.Footer, name + "Yes", yes, yesKind);
        var noButton = Button(dialog.Footer, name + "No", no, ButtonKind.Secondary);
        Size(noButton, height: Sizes.Button, flexibleWidth: 1);
        Size(yesButton, height: Sizes.Button, flexibleWidth: 1);
        dialog.Group.SetVisible(true);
        dialog.Root.SetActive(false);
        return (dialog.Root, message, yesButton, noButton);
    }

    /// <summary>A line shown in an empty list: an icon over a short sentence.</summary>
    public static GameObject EmptyState(GameObject parent, string name, string icon, string text)
    {
        var column = Column(parent, name, Spacing.S, new Thickness(Spacing.L), Alignment.Center);
        column.GetComponent<StackLayout>()!.MainAlign = Alignment.Center;
        Icon(column, name + "Icon", icon, Palette.TextFaint, 72);
        Text(column, name + "Text", text, TextKind.Body, Palette.TextMuted, TextAlign.Center);
        return column;
    }
}
