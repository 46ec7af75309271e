/*
 * Builds the controls for making a choice: a switch, a tab bar, a slider and a dropdown. Each
 * builder creates its objects under the given parent, adds the engine control, and hooks handlers
 * to its events; those handlers are closures that repaint the images and labels made just before.
 * Starting values go in through the WithoutNotify setters, so building a control reports no change
 * to its listeners. The switch and the tabs therefore paint themselves once by hand at the end.
 */
using System.Numerics;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Theme;

public static partial class Kit
{
    /// <summary>A switch with its caption: the caption at the reading start, the switch at the end.</summary>
    public static Toggle Switch(GameObject parent, string name, string caption, bool on = false)
    {
        var row = Row(parent, name, Spacing.M);
        Size(row, height: 88);
        // The flexible width makes the caption take the row's spare room, which pushes the track
        // to the far end.
        Text(row, "Caption", caption, TextKind.Body).GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        var track = Object(row, "Track");
        track.Rect.Size = new Vector2(104, 58);
        Size(track, 104, 58);
        var trackImage = Fill(track, Palette.Slate, 29);
        var knob = Object(track, "Knob");
        var knobImage = Fill(knob, Palette.Text, 0);
        knobImage.Circle = true;
        knobImage.ShadowColor = Palette.Shadow;
        knobImage.ShadowBlur = 8;
        // The invisible image spans the whole row, so a tap on the caption reaches the toggle as
        // well as one on the track.
        var hit = row.AddComponent<Image>();
        hit.Color = SKColors.Transparent;
        var toggle = row.AddComponent<Toggle>();
        // Repaints from the toggle's current state, so it can run at any time and in any order.
        // The reading direction is read afresh on each run, but nothing here runs it when only the
        // direction changes.
        void Show()
        {
            var rtl = row.Engine.Ui.RightToLeft;
            // On means the reading end, which is the right edge in a left-to-right layout and the
            // left edge in a right-to-left one. With on = true and rtl = true this gives false, so
            // the knob sits at the left.
            var atEnd = toggle.IsOn != rtl;
            // The 6 units of side inset match the gap above and below: (58 - 46) / 2 = 6. The
            // offset is negative at the right edge so that it points inwards.
            knob.Rect.Place(atEnd ? 1 : 0, 0.5f, 46, 46, atEnd ? -6 : 6);
            // The disabled test comes first, so a disabled switch is faint slate whether on or
            // off, and only the knob's side still tells its value.
            trackImage.Color = !toggle.IsInteractable() ? Palette.Slate.WithAlpha(120) : toggle.IsOn ? Palette.Tile : Palette.Slate;
            trackImage.OutlineColor = toggle.State == SelectionState.Hovered ? Palette.SlateLight : SKColors.Transparent;
            trackImage.OutlineWidth = 2;
        }
        toggle.ValueChanged += _ => Show();
        toggle.StateChanged += _ => Show();
        toggle.SetIsOnWithoutNotify(on);
        // The silent setter above raises no ValueChanged, so without this call the knob would not
        // be placed for the starting value.
        Show();
        return toggle;
    }

    /// <summary>Tabs: a row of captions, the selected one on gold. Calls back with the index chosen.</summary>
    public static ToggleGroup Tabs(GameObject parent, string name, IReadOnlyList<string> captions, Action<int> selected, int initial = 0)
    {
        var bar = Row(parent, name, Spacing.XS, Alignment.Stretch);
        bar.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.XS);
        Size(bar, height: 96);
        Fill(bar, Palette.SurfaceSunken, 48);
        var group = new ToggleGroup();
        for (var i = 0; i < captions.Count; i++)
        {
            // A for loop shares one variable between all its passes. Without this copy, every
            // handler would report captions.Count, the value left when the loop ends.
            var index = i;
            var tab = Object(bar, "Tab" + i);
            Size(tab, flexibleWidth: 1);
            var back = Fill(tab, SKColors.Transparent, 40);
            var label = Line(tab, "Label", captions[i], TextKind.BodyBold, Palette.TextMuted, TextAlign.Center);
            label.Rect.Stretch(Spacing.XS, 0, Spacing.XS, 0);
            label.ShrinkToSize = TypeScale.Caption;
            var toggle = tab.AddComponent<Toggle>();
            toggle.Group = group;
            void Show()
            {
                back.Color = toggle.IsOn ? Palette.Gold : toggle.State == SelectionState.Hovered ? SKColors.White.WithAlpha(22) : SKColors.Transparent;
                label.Color = toggle.IsOn ? Palette.TextOnGold : Palette.TextMuted;
            }
            toggle.StateChanged += _ => Show();
            toggle.ValueChanged += on =>
            {
                Show();
                // A tab that is switched off raises the event too; it only repaints, so one change
                // of tab calls back once, with the new index.
                if (on)
                    selected(index);
            };
            // The callback does not run for the starting tab, so the caller shows that tab's
            // content itself. An initial outside the captions' range, such as -1, leaves every tab
            // unselected here.
            toggle.SetIsOnWithoutNotify(i == initial);
            Show();
        }
        return group;
    }

    /// <summary>A horizontal slider that fills from the reading start.</summary>
    public static Slider Slider(GameObject parent, string name, float min = 0, float max = 1, float value = 0)
    {
        var root = Object(parent, name);
        Size(root, height: 64);
        var hit = root.AddComponent<Image>();
        hit.Color = SKColors.Transparent;
        var track = Object(root, "Track");
        // Insets of 24 above and below leave a bar 64 - 48 = 16 high, so the radius of 8 gives it
        // fully round ends, while the root keeps its whole height for the pointer.
        track.Rect.Stretch(0, 24, 0, 24);
        Fill(track, Palette.Slate, 8);
        var fillObject = Object(track, "Fill");
        fillObject.Rect.Stretch();
        var fill = Fill(fillObject, Palette.Gold, 8);
        var handle = Object(root, "Handle");
        handle.Rect.Size = new Vector2(44, 44);
        var knob = Fill(handle, Palette.Text);
        knob.Circle = true;
        knob.ShadowColor = Palette.Shadow;
        knob.ShadowBlur = 10;
        var slider = root.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = handle;
        // The limits go in before the value, so that the value is set against its final range.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        slider.StateChanged += state =>
        {
            knob.OutlineColor = state is SelectionState.Hovered or SelectionState.Pressed ? Palette.Gold : SKColors.Transparent;
            knob.OutlineWidth = 4;
            // A switched-off slider still shows its value: a dimmed gold, never a colour near the track's.
            fill.Color = state == SelectionState.Disabled ? Palette.Darken(Palette.Gold, 0.35f) : Palette.Gold;
        };
        return slider;
    }

    /// <summary>A choice from a list: the current option and a chevron; the list opens as a card.</summary>
    public static Dropdown Dropdown(GameObject parent, string name, IEnumerable<string> options, int value = 0)
    {
        var root = Row(parent, name, Spacing.S);
        root.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M, 0);
        Size(root, height: Sizes.Field);
        var background = Fill(root, Palette.SurfaceSunken, Radii.M);
        background.OutlineColor = Palette.Line;
        background.OutlineWidth = 2;
        var caption = Line(root, "Caption", "", TextKind.Body);
        Size(caption, flexibleWidth: 1);
        Icon(root, "Chevron", "chevron-down", Palette.TextMuted, 40);
        var dropdown = root.AddComponent<Dropdown>();
        dropdown.Caption = caption;
        dropdown.TargetGraphic = background;
        dropdown.Colors = new StateColors(Palette.SurfaceSunken, Palette.Lighten(Palette.SurfaceSunken, 0.08f), Palette.Darken(Palette.SurfaceSunken, 0.2f), Palette.SurfaceSunken.WithAlpha(120));
        // The options must be there before the value, which is an index into them.
        dropdown.SetOptions(options);
        dropdown.SetValueWithoutNotify(value);
        // Builds the list from the owner's options and value as they are when it is called, so
        // options replaced later need no new delegate.
        dropdown.BuildList = (owner, overlay) =>
        {
            var below = owner.Rect.Bounds;
            var list = Card(overlay, "List", Spacing.XS, Spacing.S);
            // Zero anchors and pivot make Position the list's top-left corner. Y grows downwards,
            // so adding the gap to the field's bottom edge puts the list beneath it.
            list.Rect.AnchorMin = list.Rect.AnchorMax = list.Rect.Pivot = Vector2.Zero;
            list.Rect.Position = new Vector2(below.Left, below.Bottom + Spacing.XS);
            // The height starts at 0 because the size fitter grows the card to hold its options;
            // the width stays that of the field.
            list.Rect.Size = new Vector2(below.Width, 0);
            list.AddComponent<ContentSizeFitter>();
            for (var i = 0; i < owner.Options.Count; i++)
            {
                // A copy for each pass, as the listener runs long after the loop has moved on.
                var index = i;
                var option = Button(list, "Option" + i, owner.Options[i], i == owner.Value ? ButtonKind.Primary : ButtonKind.Ghost, height: 88);
                option.AddListener(() => owner.Choose(index));
            }
        };
        return dropdown;
    }

    public static void SetText(Label label, string text) => UiText.Set(label, text);
}
