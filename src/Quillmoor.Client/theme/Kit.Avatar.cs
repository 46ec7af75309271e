/*
 * Builds three small interface pieces from the kit's shared helpers: a layered avatar, a statistic
 * tile and a pill label. Each method creates its objects under the given parent and returns the
 * parts a caller goes on to change, such as the images to fill with sprites or the label that
 * holds the number.
 */
using Game.Client.Lobby;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Theme;

/// <summary>A player's picture: the round background, the avatar over it at 0.85 of its size, the frame over both.</summary>
public sealed record AvatarParts(GameObject Root, Image Background, Image Avatar, Image Frame);

public static partial class Kit
{
    public static AvatarParts Avatar(GameObject parent, string name, float size)
    {
        var root = Object(parent, name);
        root.Rect.Size = new System.Numerics.Vector2(size, size);
        Size(root, size, size);
        Image Layer(string part)
        {
            var image = Object(root, part).AddComponent<Image>();
            // Each layer is centred on the root at the full size; no layer is made smaller in this
            // method.
            image.Rect.Place(0.5f, 0.5f, size, size);
            // The pictures take no pointer hits, so they do not get in the way of a control they
            // sit on.
            image.RaycastTarget = false;
            return image;
        }
        // Layers are created from back to front: background, avatar, frame. Changing the order of
        // these calls would change which picture covers which.
        var background = Layer("AvatarBackground");
        background.Circle = true;
        var avatar = Layer("AvatarImage");
        var frame = Layer("AvatarFrame");
        // The mask receives the background and the avatar but not the frame, along with the size
        // they were built at.
        root.AddComponent(new CircleAvatarMask { backgroundImage = background, avatarImage = avatar, baseSize = size });
        return new AvatarParts(root, background, avatar, frame);
    }

    /// <summary>A number over its caption on a sunken tile: the profile's statistics.</summary>
    public static Label Stat(GameObject parent, string name, string caption, string? icon = null)
    {
        var tile = Column(parent, name, Spacing.XS, new Thickness(Spacing.S, Spacing.M), Alignment.Center);
        var back = Fill(tile, Palette.SurfaceSunken, Radii.M);
        back.OutlineColor = Palette.Line.WithAlpha(120);
        back.OutlineWidth = 2;
        // Added before the number, so it comes first in the column; without an icon the tile holds
        // just number and caption.
        if (icon is not null)
            Icon(tile, "Icon", icon, Palette.Gold, 44);
        // Starts at "0" and is the label returned, so the caller writes the real figure into it.
        var value = Line(tile, "Value", "0", TextKind.Heading, Palette.Text, TextAlign.Center);
        Line(tile, "Caption", caption, TextKind.Small, Palette.TextMuted, TextAlign.Center).ShrinkToSize = TypeScale.Caption;
        return value;
    }

    /// <summary>A small rounded label on a tinted pill (level, badge).</summary>
    public static (Image Back, Label Text) Pill(GameObject parent, string name, string text, SKColor fill, SKColor ink, bool latin = false)
    {
        var pill = Row(parent, name, Spacing.XS, main: Alignment.Center);
        // Row must have put a StackLayout on the pill, since the result is used without a null
        // check.
        pill.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.S, Spacing.XS);
        var back = Fill(pill, fill, Radii.Pill);
        // The label's object is named after the pill: "Level" gives "LevelText". Code that finds
        // it by name depends on that suffix.
        var label = latin ? LatinLine(pill, name + "Text", text, TextKind.Small, ink) : Line(pill, name + "Text", text, TextKind.Small, ink);
        return (back, label);
    }
}
