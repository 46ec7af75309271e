using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;

namespace Quillmoor.Theme;

/// <summary>The parts of a full-screen page that its builder fills in: the top row's end holds <see cref="Actions"/>.</summary>
public sealed record PageParts(GameObject Root, Button Back, Label Title, GameObject Actions, GameObject Body);

public static partial class Kit
{
    public const int PageLayer = 250;

    /// <summary>
    /// A screen of its own over the scene: the wall behind it, a top row with the back button at the
    /// reading start and the title beside it, and a body column that takes the rest. Its builder hides it
    /// once it is filled: fields are made only under an active parent.
    /// </summary>
    public static PageParts Page(GameObject parent, string name, string title, int layer = PageLayer)
    {
        var root = Layer(parent, name, layer);
        var wall = Fill(root, Palette.Wall);
        wall.GradientBottom = Palette.Backdrop;
        var column = Column(root, name + "Column", Spacing.M, new Thickness(Spacing.Screen, Spacing.L, Spacing.Screen, Spacing.L));
        column.Rect.Stretch();

        var top = Row(column, name + "Top", Spacing.M);
        Size(top, height: Sizes.IconButton);
        var back = IconButton(top, name + "Back", "arrow-right", ButtonKind.Secondary);
        var heading = Line(top, name + "Title", title, TextKind.Title, Palette.Gold);
        heading.ShrinkToSize = TypeScale.Heading;
        Size(heading, flexibleWidth: 1);
        var actions = Row(top, name + "Actions", Spacing.S);

        var body = Column(column, name + "Body", Spacing.M);
        Size(body, flexibleHeight: 1);
        return new PageParts(root, back, heading, actions, body);
    }

    /// <summary>A titled group of a form: a card with its heading and, at the heading's end, room for a note.</summary>
    public static (GameObject Card, GameObject Heading) Section(GameObject parent, string name, string title, string? icon = null)
    {
        var card = Card(parent, name, Spacing.M, Spacing.L);
        var heading = Row(card, name + "Heading", Spacing.S);
        Size(heading, height: 56);
        if (icon is not null)
            Icon(heading, name + "Icon", icon, Palette.Gold, 40);
        Size(Line(heading, name + "Title", title, TextKind.Heading, Palette.Text), flexibleWidth: 1);
        return (card, heading);
    }
}
