/*
 * Builds a random tree of UI objects on one host screen and then alters it one change at a time.
 * The constructor fills the screen through Add, and each call to Change prunes the dead objects,
 * picks a survivor and applies one of many changes, which Note writes to Steps. Building, changes
 * and AnyPixel draw from the same seeded generator, so a run repeats only if the seed and the
 * order of calls are the same. Change doesn't run a frame; the caller steps the host before it
 * looks at the result.
 */
using System.Numerics;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Engine.Tests.UI;

/// <summary>
/// A screen of random objects (boxes with art, outlines and shadows, texts, masks, scroll views,
/// virtual lists, kept drawings, faded groups, turned and scaled objects) and random changes to it,
/// each written down so that a failure can say how it got there.
/// </summary>
internal sealed class RandomScreen
{
    /// <summary>
    /// The mix covers both reading directions, both kinds of digits, an emoji, a text long enough
    /// to wrap, and an empty one.
    /// </summary>
    private static readonly string[] Texts =
    [
        "کافه", "Cafe 12", "سلام به همه، امشب بازی داریم؟ هر کسی هست بیاید", "VIP ۱۲ نفر",
        "A long line of text that wraps over several lines when it is narrow enough", "😊 خوش آمدید", "",
    ];

    /// <summary>
    /// A single generator serves every choice, so adding or removing one draw anywhere alters
    /// everything that follows for a given seed.
    /// </summary>
    private readonly Random _random;
    private readonly TestHost _host;
    /// <summary>
    /// The objects that Change may pick. Scroll contents and the rows of virtual lists are not in
    /// it, so they are altered only through their view or list.
    /// </summary>
    private readonly List<GameObject> _nodes = [];
    private readonly List<ScrollView> _views = [];
    /// <summary>
    /// Each list is paired with the ids it shows. The list's callbacks hold the same List object,
    /// so it has to be edited in place and never swapped for a new one.
    /// </summary>
    private readonly List<(VirtualList List, List<int> Items)> _lists = [];
    private readonly Sprite[] _sprites;
    /// <summary>
    /// Runs on through node names and list items alike, so no two of them get the same number.
    /// </summary>
    private int _made;

    public RandomScreen(TestHost host, int seed)
    {
        _host = host;
        _random = new Random(seed);
        _sprites = [Checker("opaque", 255), Checker("clear", 120)];
        Root = host.Screen();
        // The root goes in first, because the first Pick needs something to choose. Each new
        // object may then go under any earlier one, which gives nested trees; some calls to Add
        // make more than one object.
        _nodes.Add(Root);
        for (var i = 0; i < 14; i++)
            Add(Pick(_nodes));
    }

    public GameObject Root { get; }

    /// <summary>
    /// Holds one line for each call to Change. The objects made by the constructor are not in it;
    /// the seed brings those back.
    /// </summary>
    public List<string> Steps { get; } = [];

    /// <summary>A random point on the screen, in window pixels.</summary>
    public Vector2 AnyPixel() => new(_random.NextSingle() * _host.Ui.Metrics.PixelWidth, _random.NextSingle() * _host.Ui.Metrics.PixelHeight);

    /// <summary>Applies one random change and writes it down.</summary>
    public void Change()
    {
        // The survivors are copied out before the list is cleared, since the query reads that same
        // list. The root is never destroyed by a change, so there is something left to pick.
        var live = _nodes.Where(n => !n.IsDestroyed && !n.PendingDestroy).ToList();
        _nodes.Clear();
        _nodes.AddRange(live);
        _views.RemoveAll(v => v.IsDestroyed || v.GameObject.PendingDestroy);
        _lists.RemoveAll(l => l.List.IsDestroyed || l.List.GameObject.PendingDestroy);
        var node = Pick(_nodes);
        var rect = node.Rect;
        var image = node.GetComponent<Image>();
        var label = node.GetComponent<Label>();
        // A case whose condition fails falls to the default and adds an object. Case 6 on a node
        // without a label, for example, adds a child, so no draw is wasted.
        switch (_random.Next(24))
        {
            case 0:
                // A new pivot matters to what is turned or scaled, and there its rectangle may well stay put.
                if (rect.Rotation == 0)
                    rect.Rotation = Between(-180, 180);
                rect.Pivot = new Vector2(Fraction(), Fraction());
                Note(node, $"pivot {rect.Pivot} turned {rect.Rotation}");
                break;
            case 1:
                // One time in three the turn is taken back to zero, so that going back to an
                // unturned drawing is tried as well.
                rect.Rotation = _random.Next(3) == 0 ? 0 : Between(-180, 180);
                Note(node, $"rotation {rect.Rotation}");
                break;
            case 2:
                rect.Scale = _random.Next(3) == 0 ? Vector2.One : new Vector2(Between(0.5f, 1.6f), Between(0.5f, 1.6f));
                Note(node, $"scale {rect.Scale}");
                break;
            case 3:
                Anchor(rect);
                Note(node, $"anchors {rect.AnchorMin} {rect.AnchorMax}");
                break;
            case 4:
                rect.Position = new Vector2(Between(-300, 300), Between(-400, 400));
                Note(node, $"position {rect.Position}");
                break;
            case 5:
                rect.Size = new Vector2(Between(-200, 600), Between(-200, 600));
                Note(node, $"size {rect.Size}");
                break;
            case 6 when label is not null:
                label.Text = Pick(Texts);
                Note(node, $"text '{label.Text}'");
                break;
            case 7 when label is not null:
                // Only the role and the size change; the rest of the label's style is carried
                // over.
                label.Style = label.Style with { Role = Pick([FontRole.Body, FontRole.Bold, FontRole.Title]), Size = Between(22, 90) };
                Note(node, $"font {label.Style.Role} {label.Style.Size}");
                break;
            case 8 when label is not null:
                label.VerticalAlign = Pick([VerticalAlign.Top, VerticalAlign.Middle, VerticalAlign.Bottom]);
                label.Wrap = _random.Next(3) > 0;
                Note(node, $"align {label.VerticalAlign} wrap {label.Wrap}");
                break;
            case 9 when image is not null:
                image.Sprite = _random.Next(3) == 0 ? null : Pick(_sprites);
                Note(node, $"sprite {image.Sprite?.Name}");
                break;
            case 10 when image is not null || label is not null:
                var colour = Colour();
                if (image is not null)
                    image.Color = colour;
                else
                    label!.Color = colour;
                Note(node, $"colour {colour}");
                break;
            case 11:
                // A group from an earlier change is used again, so a node doesn't collect several.
                // The three alphas stand for invisible, faded and fully shown.
                var group = node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();
                group.Alpha = Pick([0f, 0.4f, 1f]);
                Note(node, $"alpha {group.Alpha}");
                break;
            case 12 when image is not null:
                // The upper bound of Next is exclusive, so the alpha runs from 80 to 255.
                image.ShadowColor = SKColors.Black.WithAlpha((byte)_random.Next(80, 256));
                image.ShadowBlur = _random.Next(3) == 0 ? 0 : Between(4, 40);
                image.ShadowOffsetY = Between(-10, 20);
                Note(node, $"shadow {image.ShadowBlur} {image.ShadowOffsetY}");
                break;
            case 13 when node != Root:
                node.SetActive(!node.ActiveSelf);
                Note(node, $"active {node.ActiveSelf}");
                break;
            case 14 when node != Root && node.Parent?.GetComponent<VirtualList>() is null:
                // The new parent must not be the node or anything below it, or the tree would
                // become a loop. The root always passes this test, so there is at least one
                // choice.
                var parent = Pick(_nodes.Where(n => !IsUnder(n, node) && n.GetComponent<VirtualList>() is null).ToList());
                node.SetParent(parent);
                Note(node, $"parent {parent}");
                break;
            case 15 when node.Parent is { } siblings && siblings.GetComponent<VirtualList>() is null:
                // The node is one of these children, so the count is at least one and the index is
                // in range. It may be the place the node already has.
                var index = _random.Next(siblings.Children.Count);
                node.SetSiblingIndex(index);
                Note(node, $"sibling index {index}");
                break;
            case 16 when node.GetComponent<RectMask>() is { } mask:
                mask.CornerRadius = _random.Next(2) == 0 ? 0 : Between(4, 80);
                // Unlike case 5, the size stays between 80 and 700, so the mask keeps an area to
                // show things in.
                rect.Size = new Vector2(Between(80, 700), Between(80, 700));
                Note(node, $"mask {mask.CornerRadius} size {rect.Size}");
                break;
            case 17 when _views.Count > 0:
                var view = Pick(_views);
                view.ScrollTo(Between(0, 3000));
                // The note gives the offset the view ended up with, which may differ from the one
                // asked for.
                Note(view.GameObject, $"scroll {view.Offset}");
                break;
            case 18 when _lists.Count > 0:
                ChangeList(Pick(_lists));
                break;
            case 19 when image is not null:
                image.FillMethod = Pick([FillMethod.None, FillMethod.Horizontal, FillMethod.Vertical, FillMethod.Radial]);
                image.FillAmount = Fraction();
                Note(node, $"fill {image.FillMethod} {image.FillAmount}");
                break;
            case 20 when image is not null:
                image.CornerRadius = _random.Next(2) == 0 ? 0 : Between(4, 60);
                image.OutlineWidth = _random.Next(2) == 0 ? 0 : Between(1, 12);
                image.OutlineColor = Colour();
                image.Circle = _random.Next(5) == 0;
                Note(node, $"shape {image.CornerRadius} {image.OutlineWidth} circle {image.Circle}");
                break;
            // The limit keeps the screen from running empty. The destroyed node stays in the list
            // until the next Change removes it.
            case 21 when node != Root && _nodes.Count > 6:
                GameObject.Destroy(node);
                Note(node, "destroyed");
                break;
            case 22 when image is not null:
                // This can leave the picture as it is and still move where a tap lands, which is
                // why the comparison checks taps as well as pixels.
                image.RaycastTarget = !image.RaycastTarget;
                Note(node, $"taps {image.RaycastTarget}");
                break;
            default:
                var added = Add(node.GetComponent<VirtualList>() is null ? node : Root);
                Note(added, $"added under {added.Parent}");
                break;
        }
    }

    /// <summary>
    /// Edits the ids first and tells the list afterwards, because KeyOf and BindRow read the ids by
    /// index and must find them already up to date. Of four draws, one drops from the front, one
    /// adds at the end and two reload.
    /// </summary>
    private void ChangeList((VirtualList List, List<int> Items) entry)
    {
        var (list, items) = entry;
        switch (_random.Next(4))
        {
            case 0:
                // No more are dropped than there are: with 3 items and a draw of 5, 3 go. An empty
                // list drops none.
                var dropped = Math.Min(items.Count, _random.Next(1, 6));
                items.RemoveRange(0, dropped);
                list.RemoveFirst(dropped);
                Note(list.GameObject, $"list drops {dropped}");
                break;
            case 1:
                for (var i = _random.Next(1, 8); i > 0; i--)
                    items.Add(_made++);
                list.SetCount(items.Count);
                Note(list.GameObject, $"list grows to {items.Count}");
                break;
            default:
                // A push: some items stay, some go, new ones come, in a new order.
                var kept = items.Where(_ => _random.Next(3) > 0).ToList();
                // Items that stay keep their order among themselves, and up to nine new ones go in
                // anywhere, the end included. [1, 2, 3] may lose 2 and become [9, 1, 3].
                for (var i = _random.Next(0, 10); i > 0; i--)
                    kept.Insert(_random.Next(kept.Count + 1), _made++);
                // The same List is refilled because the callbacks hold on to it. The kept items
                // were copied by ToList, so clearing does not lose them.
                items.Clear();
                items.AddRange(kept);
                list.Reload(items.Count);
                Note(list.GameObject, $"list reloads {items.Count}");
                break;
        }
    }

    /// <summary>
    /// Makes an object under the given parent, places it at random and gives it one of several
    /// kinds of content: boxes three times in nine, labels twice, and a mask, a radial ring, a
    /// scrolling stack or a virtual list once each.
    /// </summary>
    private GameObject Add(GameObject parent)
    {
        var name = $"N{_made++}";
        var node = new GameObject(_host.Engine, name, parent);
        _nodes.Add(node);
        // The anchors are set before the size, since the next lines choose the size's range by
        // them: 40 and up where the two anchors meet, -150 to 50 where they are apart.
        Anchor(node.Rect);
        node.Rect.Position = new Vector2(Between(-200, 200), Between(-300, 300));
        node.Rect.Size = node.Rect.AnchorMin == node.Rect.AnchorMax ? new Vector2(Between(40, 500), Between(40, 400)) : new Vector2(Between(-150, 50), Between(-150, 50));
        if (_random.Next(3) == 0)
            node.Rect.Rotation = Between(-90, 90);
        if (_random.Next(6) == 0)
            node.Rect.Scale = new Vector2(Between(0.6f, 1.4f), Between(0.6f, 1.4f));
        switch (_random.Next(9))
        {
            case 0 or 1 or 2:
                Box(node);
                break;
            case 3 or 4:
                var label = node.AddComponent<Label>();
                label.Text = Pick(Texts);
                label.FontSize = Between(24, 70);
                label.Wrap = _random.Next(3) > 0;
                label.VerticalAlign = Pick([VerticalAlign.Top, VerticalAlign.Middle, VerticalAlign.Bottom]);
                label.Color = Colour();
                break;
            case 5:
                Box(node);
                node.AddComponent<RectMask>().CornerRadius = _random.Next(2) == 0 ? 0 : 30;
                break;
            case 6:
                Box(node);
                var ring = new GameObject(_host.Engine, $"N{_made++}", node);
                // The ring is listed as a node of its own, so later changes can move, hide or
                // destroy it apart from the box around it.
                _nodes.Add(ring);
                ring.Rect.Stretch(20, 20, 20, 20);
                ring.AddComponent<Image>().FillMethod = FillMethod.Radial;
                break;
            case 7:
                ScrollingStack(node);
                break;
            default:
                VirtualRows(node);
                break;
        }
        // Kept pictures hold whatever ends up under them, so a change anywhere below one must reach it.
        if (_random.Next(3) == 0 && node.GetComponent<VirtualList>() is null)
            node.AddComponent<RenderCache>();
        return node;
    }

    /// <summary>
    /// Gives the node an image with a random colour. Sprite, rounded corners, shadow and outline
    /// are drawn separately, so any combination of them can come up.
    /// </summary>
    private void Box(GameObject node)
    {
        var image = node.AddComponent<Image>();
        image.Color = Colour();
        if (_random.Next(3) == 0)
            image.Sprite = Pick(_sprites);
        if (_random.Next(3) == 0)
            image.CornerRadius = Between(4, 60);
        if (_random.Next(4) == 0)
        {
            image.ShadowColor = SKColors.Black.WithAlpha(180);
            image.ShadowBlur = Between(4, 40);
            image.ShadowOffsetY = Between(0, 16);
        }
        if (_random.Next(4) == 0)
        {
            image.OutlineWidth = Between(1, 10);
            image.OutlineColor = Colour();
        }
    }

    /// <summary>
    /// Fills a scroll view with 3 to 11 rows of fixed preferred height. The rows join the list of
    /// nodes, so later changes can resize, move or destroy them inside the stack.
    /// </summary>
    private void ScrollingStack(GameObject node)
    {
        var view = Viewport(node);
        var content = view.Content!;
        content.AddComponent<StackLayout>().Spacing = Between(0, 20);
        for (var i = _random.Next(3, 12); i > 0; i--)
        {
            var row = new GameObject(_host.Engine, $"N{_made++}", content);
            _nodes.Add(row);
            row.AddComponent<LayoutElement>().PreferredHeight = Between(40, 200);
            if (_random.Next(2) == 0)
                Box(row);
            else
                row.AddComponent<Label>().Text = Pick(Texts);
        }
    }

    /// <summary>
    /// Fills a scroll view with a virtual list of 0 to 59 items. The ids are captured by the
    /// callbacks and also kept in _lists, which is how ChangeList reaches what the rows show.
    /// </summary>
    private void VirtualRows(GameObject node)
    {
        var view = Viewport(node);
        var content = view.Content!;
        var items = Enumerable.Range(0, _random.Next(0, 60)).Select(_ => _made++).ToList();
        // About half the lists get a KeyOf that names each item by its id, and the others have
        // none, so reloading is tried both ways.
        var list = content.AddComponent(new VirtualList
        {
            View = view,
            RowHeight = Between(40, 160),
            KeyOf = _random.Next(2) == 0 ? i => items[i] : null,
            CreateRow = parent =>
            {
                var row = new GameObject(_host.Engine, "Row", parent);
                row.AddComponent<Image>();
                // BindRow looks this child up by the name "Text", so the two have to match.
                var text = new GameObject(_host.Engine, "Text", row);
                text.Rect.Stretch(10, 0, 10, 0);
                text.AddComponent<Label>();
                return row;
            },
            BindRow = (row, index) =>
            {
                // Colour and text depend on the id alone, so a row left with the wrong item shows
                // it in its pixels. The casts keep the low byte: item 10 gives red 370 - 256 =
                // 114, and 10 % 7 = 3 picks the fourth text.
                var item = items[index];
                row.GetComponent<Image>()!.Color = new SKColor((byte)(item * 37), (byte)(item * 91), (byte)(item * 53));
                row.Find("Text")!.GetComponent<Label>()!.Text = $"{item} {Texts[item % Texts.Length]}";
            },
        });
        list.SetCount(items.Count);
        _lists.Add((list, items));
    }

    /// <summary>
    /// Turns the node into a masked scroll view with an empty content object, to which the caller
    /// adds a stack or a virtual list. The view is recorded for random scrolling.
    /// </summary>
    private ScrollView Viewport(GameObject node)
    {
        node.AddComponent<Image>().Color = Colour();
        node.AddComponent<RectMask>();
        var view = node.AddComponent<ScrollView>();
        var content = new GameObject(_host.Engine, "Content", node);
        content.Rect.Band(0);
        content.AddComponent<ContentSizeFitter>();
        view.Content = content;
        _views.Add(view);
        return view;
    }

    private void Anchor(RectTransform rect)
    {
        // Half the time both anchors are one point. Otherwise they span a rectangle, and Ordered
        // keeps the minimum at or below the maximum on each axis: draws of 0.8 and 0.3 become 0.3
        // and 0.8.
        if (_random.Next(2) == 0)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(Fraction(), Fraction());
        }
        else
        {
            var (x0, x1) = Ordered(Fraction(), Fraction());
            var (y0, y1) = Ordered(Fraction(), Fraction());
            rect.AnchorMin = new Vector2(x0, y0);
            rect.AnchorMax = new Vector2(x1, y1);
        }
        rect.Pivot = new Vector2(Fraction(), Fraction());
    }

    /// <summary>
    /// Called after the change is made, so that the text gives the values the object really ended
    /// up with.
    /// </summary>
    private void Note(GameObject node, string what) => Steps.Add($"{node.Name}: {what}");

    /// <summary>
    /// Walks up from the node through its parents. The node counts as being under itself, which
    /// keeps case 14 from making an object its own parent.
    /// </summary>
    private static bool IsUnder(GameObject node, GameObject ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The alpha is opaque half the time, and partly or fully transparent a quarter of the time
    /// each.
    /// </summary>
    private SKColor Colour() => new((byte)_random.Next(256), (byte)_random.Next(256), (byte)_random.Next(256), Pick<byte>([255, 255, 160, 0]));

    /// <summary>
    /// Rounding happens before the value is used, so the steps show nearly what was applied. It
    /// also lets the result reach 1, as 0.996 does.
    /// </summary>
    private float Fraction() => MathF.Round(_random.NextSingle(), 2);

    /// <summary>
    /// Rounds to one decimal, so the upper end can be reached: between 0.5 and 1.6, a raw 1.57
    /// becomes 1.6.
    /// </summary>
    private float Between(float low, float high) => MathF.Round(low + (_random.NextSingle() * (high - low)), 1);

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and reading that index would throw.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    private static (float, float) Ordered(float a, float b) => a <= b ? (a, b) : (b, a);

    /// <summary>
    /// Makes a 16 by 16 board of single-pixel squares. i / 16 is the row and i % 16 the column, and
    /// an even sum takes the first colour: pixel 16 (row 1, column 0) gets the second, pixel 17 the
    /// first.
    /// </summary>
    private static Sprite Checker(string name, byte alpha)
    {
        var pixels = new SKColor[16 * 16];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = ((i / 16) + (i % 16)) % 2 == 0 ? new SKColor(250, 200, 40, alpha) : new SKColor(30, 120, 200, alpha);
        return Sprite.FromPixels(name, 16, 16, pixels);
    }
}
