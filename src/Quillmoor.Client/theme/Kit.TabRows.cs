using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Theme;

/// <summary>A tab of <see cref="Kit.TabRows"/>: its caption and, optionally, a picture before it.</summary>
public sealed record TabEntry(string Caption, Sprite? Picture = null);

public static partial class Kit
{
    /// <summary>
    /// Tabs for more than one row holds: rows of a few tabs each, one selected across all of them, on
    /// gold. Each row starts at the reading start; a tab's picture stands over its caption. Calls back
    /// with the index chosen.
    /// </summary>
    public static ToggleGroup TabRows(GameObject parent, string name, IReadOnlyList<TabEntry> tabs, int perRow, Action<int> selected, int initial = 0)
    {
        var bars = Column(parent, name, Spacing.XS, new Thickness(Spacing.XS));
        Fill(bars, Palette.SurfaceSunken, Radii.L);
        var group = new ToggleGroup();
        GameObject? row = null;
        for (var i = 0; i < tabs.Count; i++)
        {
            if (i % perRow == 0)
            {
                row = Row(bars, name + "Row" + (i / perRow), Spacing.XS, Alignment.Stretch);
                Size(row, height: 112);
            }
            var index = i;
            var tab = Column(row!, "Tab" + i, 2, new Thickness(Spacing.XS), Alignment.Center);
            tab.GetComponent<StackLayout>()!.MainAlign = Alignment.Center;
            Size(tab, flexibleWidth: 1);
            var back = Fill(tab, SKColors.Transparent, Radii.M);
            if (tabs[i].Picture is { } picture)
            {
                var image = Object(tab, "Picture").AddComponent<Image>();
                image.Sprite = picture;
                image.RaycastTarget = false;
                Size(image, 44, 44);
            }
            var label = Line(tab, "Label", tabs[i].Caption, TextKind.BodyBold, Palette.TextMuted, TextAlign.Center);
            label.ShrinkToSize = TypeScale.Caption;
            var toggle = tab.AddComponent<Toggle>();
            toggle.Group = group;
            void Show()
            {
                back.Color = toggle.IsOn ? Palette.Gold : toggle.State == SelectionState.Hovered ? SKColors.White.WithAlpha(22) : SKColors.Transparent;
                back.OutlineColor = toggle.State == SelectionState.Focused ? Palette.GoldBright : SKColors.Transparent;
                back.OutlineWidth = 3;
                label.Color = toggle.IsOn ? Palette.TextOnGold : Palette.TextMuted;
            }
            toggle.StateChanged += _ => Show();
            toggle.ValueChanged += on =>
            {
                Show();
                if (on)
                    selected(index);
            };
            toggle.SetIsOnWithoutNotify(i == initial);
            Show();
        }
        return group;
    }
}
