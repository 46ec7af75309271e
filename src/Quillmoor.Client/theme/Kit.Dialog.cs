using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;

namespace Quillmoor.Theme;

/// <summary>The parts of a modal dialog that its builder fills in.</summary>
public sealed record DialogParts(GameObject Root, CanvasGroup Group, GameObject Card, Label Title, GameObject Body, GameObject Footer);

public static partial class Kit
{
    public const int DialogLayer = 500;
    public const int OverlayLayer = 900;

    /// <summary>A modal dialog above the screen: a dim scrim that takes every tap, and a centred card
    /// with a title, a body column and a footer row of buttons. It starts hidden.</summary>
    public static DialogParts Dialog(GameObject parent, string name, string title, int layer = DialogLayer, float width = 900)
    {
        var root = Layer(parent, name, layer);
        var group = root.AddComponent<CanvasGroup>();
        var scrim = Object(root, "Scrim");
        scrim.Rect.Stretch();
        Fill(scrim, Palette.Scrim);

        var card = Card(root, "Card", Spacing.L, Spacing.XL);
        card.Rect.Place(0.5f, 0.5f, width, 0);
        card.AddComponent<ContentSizeFitter>();
        var titleLabel = Text(card, "TitleText", title, TextKind.Title, Palette.Gold, TextAlign.Center);
        var body = Column(card, "Body", Spacing.M);
        var footer = Row(card, "Footer", Spacing.M, Alignment.Center, Alignment.Center);
        group.SetVisible(false);
        return new DialogParts(root, group, card, titleLabel, body, footer);
    }

    public static void Show(DialogParts dialog, bool visible)
    {
        dialog.Group.SetVisible(visible);
        dialog.Root.SetActive(true);
        if (visible)
            dialog.Root.SetAsLastSibling();
    }

}
