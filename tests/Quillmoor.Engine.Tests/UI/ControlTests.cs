/*
 * Drives toggles, sliders and dropdowns through simulated clicks on a test host and checks both
 * the resulting state and the change events. The tests build their widgets on a fresh screen,
 * click by name or by pixel, then compare. Handlers that record changes are attached before the
 * clicks they are to observe.
 */
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI.Controls;
using static Quillmoor.Engine.Tests.Hosting.Widgets;

namespace Quillmoor.Engine.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void Toggles_in_a_group_keep_exactly_one_on()
    {
        using var host = new TestHost();
        var screen = host.Screen();
        var group = new ToggleGroup();
        var tabs = new[] { 0.2f, 0.5f, 0.8f }.Select((x, i) =>
        {
            var box = Box(screen, $"Tab{i}", 200, 100);
            box.Rect.Place(x, 0.1f, 200, 100);
            var toggle = box.AddComponent<Toggle>();
            toggle.Group = group;
            return toggle;
        }).ToArray();
        // Sets the starting tab without raising an event, so the list below holds changes made by
        // clicks alone.
        tabs[0].SetIsOnWithoutNotify(true);
        var changes = new List<string>();
        for (var i = 0; i < tabs.Length; i++)
        {
            // A fresh local for the handler to capture; the loop variable is shared and would have
            // moved on by the time of a click.
            var name = $"Tab{i}";
            tabs[i].ValueChanged += on => changes.Add($"{name}={on}");
        }

        host.Click("Tab2");
        // Clicking the tab that is already on neither turns it off nor raises an event, so two
        // changes are expected, not more.
        host.Click("Tab2");

        Assert.Equal([false, false, true], tabs.Select(t => t.IsOn));
        Assert.Equal(["Tab0=False", "Tab2=True"], changes);
    }

    /// <summary>
    /// On a track from 0 to 10, a tap at 0.9 from the left is 0.1 from the right-hand start, which
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.9f, 1)]
    [InlineData(true, 0.1f, 9)]
    [InlineData(false, 0.1f, 1)]
    public void A_slider_starts_at_the_reading_direction_start(bool rightToLeft, float at, float expected)
    {
        using var host = new TestHost();
        host.Ui.RightToLeft = rightToLeft;
        var track = Box(host.Screen(), "Track", 1000, 60);
        var slider = track.AddComponent<Slider>();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // Layout must run before Bounds is read, as the tap position is worked out from it.
        host.Ui.EnsureLayout();
        var bounds = Bounds(track);

        var pixel = host.Ui.Metrics.ToPixels(new System.Numerics.Vector2(bounds.Left + (at * bounds.Width), bounds.MidY));
        host.ClickAt(pixel);

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_dropdown_opens_above_everything_and_a_tap_outside_closes_it_unchanged()
    {
        using var host = new TestHost();
        var screen = host.Screen("Main", sortOrder: 50);
        var dropdown = Box(screen, "Language", 400, 100).AddComponent<Dropdown>();
        dropdown.Rect.Place(0.5f, 0.2f, 400, 100);
        dropdown.SetOptions(["فارسی", "English"]);
        dropdown.BuildList = (owner, overlay) =>
        {
            for (var i = 0; i < owner.Options.Count; i++)
            {
                // Copied so that a button keeps its own index; capturing i would make them all
                // choose 2.
                var index = i;
                Button(overlay, $"Option{i}", () => owner.Choose(index)).Rect.Place(0.5f, 0.5f, 400, 100, offsetY: i * 120);
            }
        };
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;

        host.Click("Language");
        Assert.True(dropdown.IsOpen);
        // A point near the screen's corner, clear of the centred options.
        host.ClickAt(new System.Numerics.Vector2(5, 5));
        Assert.False(dropdown.IsOpen);

        host.Click("Language");
        host.Click("Option1");

        Assert.False(dropdown.IsOpen);
        Assert.Equal([1], chosen);
        Assert.Null(host.Ui.FindByName("DropdownOverlay"));
    }
}
