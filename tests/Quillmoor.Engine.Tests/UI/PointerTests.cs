/*
 * Checks which control a pointer event reaches and what state a button shows afterwards. The tests
 * stack buttons on top of each other, click through the host, and compare the list of names that
 * the click handlers wrote. Click and ClickAt do the whole gesture, while the PostPointer calls
 * only queue events that host.Step then handles, which lets a test set their order. Posted
 * positions are in window pixels, but Raycast takes UI units.
 */
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Input;
using static Quillmoor.Engine.Tests.Hosting.Widgets;

namespace Quillmoor.Engine.Tests.UI;

public sealed class PointerTests
{
    /// <summary>Portrait, a wide window with the column centred, and a tall one.</summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1600, 900 }, { 1080, 2400 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_click_reaches_the_topmost_target_whatever_the_window(int width, int height)
    {
        using var host = new TestHost(width, height);
        var clicks = new List<string>();
        // The dialog is made before the main screen and has the higher sort order, so Accept
        // covers Under, which has the same rectangle, by sort order and not by order of creation.
        var dialog = host.Screen("Dialog", sortOrder: 5);
        Button(dialog, "Accept", () => clicks.Add("Accept")).Rect.Place(0.5f, 0.5f, 300, 120, offsetY: 300);
        var screen = host.Screen("Main");
        Button(screen, "Behind", () => clicks.Add("Behind")).Rect.Place(0.5f, 0.5f, 400, 400);
        Button(screen, "Front", () => clicks.Add("Front")).Rect.Place(0.5f, 0.5f, 200, 200);
        Button(screen, "Under", () => clicks.Add("Under")).Rect.Place(0.5f, 0.5f, 300, 120, offsetY: 300);

        host.Click("Front");
        // Front is centred on Behind and half its size, so it starts 100 units in. A point 20
        // units from Behind's corner is clear of it.
        host.ClickAt(host.Ui.Metrics.ToPixels(new(Bounds(host.Find("Behind")).Left + 20, Bounds(host.Find("Behind")).Top + 20)));
        host.Click("Under");

        Assert.Equal(["Front", "Behind", "Accept"], clicks);
        Assert.Equal("Front", host.Ui.Raycast(UnitsAt(host, "Front"))!.Name);
    }

    [Fact]
    public void A_group_that_lets_rays_through_passes_clicks_to_what_is_below()
    {
        using var host = new TestHost();
        var clicks = new List<string>();
        var screen = host.Screen();
        Button(screen, "Below", () => clicks.Add("Below")).Rect.Place(0.5f, 0.5f, 400, 400);
        var overlay = host.Screen("Overlay", sortOrder: 1);
        Button(overlay, "Toast", () => clicks.Add("Toast")).Rect.Place(0.5f, 0.5f, 400, 400);
        var group = overlay.AddComponent<CanvasGroup>();

        // The same point is clicked twice. With the group letting rays through, Below gets the
        // click, and with blocking back on Toast gets it.
        group.BlocksRaycasts = false;
        host.Click("Toast");
        group.BlocksRaycasts = true;
        host.Click("Toast");

        Assert.Equal(["Below", "Toast"], clicks);
    }

    [Fact]
    public void A_disabled_button_takes_the_click_and_does_nothing()
    {
        using var host = new TestHost();
        var clicks = new List<string>();
        var screen = host.Screen();
        Button(screen, "Below", () => clicks.Add("Below")).Rect.Place(0.5f, 0.5f, 400, 400);
        var panel = Box(screen, "Panel", 400, 400);
        var group = panel.AddComponent<CanvasGroup>();
        var pay = Button(panel, "Pay", () => clicks.Add("Pay"));
        // Pay fills the panel, which is as large as Below and lies over it, so a click let through
        // by Pay would show up as "Below" in the list.
        pay.Rect.Stretch();

        pay.Interactable = false;
        host.Click("Pay");
        Assert.Equal(SelectionState.Disabled, pay.State);

        pay.Interactable = true;
        // The button itself is enabled here but its group is not, which must stop both a pointer
        // click and the direct Click call.
        group.Interactable = false;
        host.Click("Pay");
        pay.Click();

        group.Interactable = true;
        host.Click("Pay");

        // Of the four attempts only the last one counts, made when both the button and its group
        // are enabled.
        Assert.Equal(["Pay"], clicks);
    }

    [Fact]
    public void Pressing_on_one_button_and_letting_go_on_another_clicks_neither()
    {
        using var host = new TestHost();
        var clicks = new List<string>();
        var screen = host.Screen();
        Button(screen, "Left", () => clicks.Add("Left")).Rect.Place(0.25f, 0.5f, 200, 200);
        Button(screen, "Right", () => clicks.Add("Right")).Rect.Place(0.75f, 0.5f, 200, 200);
        var from = host.PixelCentre(host.Find("Left"));
        var to = host.PixelCentre(host.Find("Right"));

        // Press and release are both queued before a single step, so they are handled one after
        // the other within it, at two different buttons.
        host.Ui.PostPointerDown(from.X, from.Y);
        host.Ui.PostPointerUp(to.X, to.Y);
        host.Step();

        Assert.Empty(clicks);
    }

    [Fact]
    public void Hover_and_press_show_in_the_button_state()
    {
        using var host = new TestHost();
        var button = Button(host.Screen(), "Go");
        var at = host.PixelCentre(button.GameObject);

        host.Ui.PostPointerMove(at.X, at.Y);
        host.Step();
        Assert.Equal(SelectionState.Hovered, button.State);

        host.Ui.PostPointerDown(at.X, at.Y);
        host.Step();
        Assert.Equal(SelectionState.Pressed, button.State);

        host.Ui.PostPointerUp(at.X, at.Y);
        // The pointer leaves in the same step as the release, so the button ends as Normal and not
        // as Hovered.
        host.Ui.PostPointerMove(1, 1);
        host.Step();
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("drag")]
    [InlineData("Tab")]
    public void Only_focus_that_came_by_the_keyboard_shows_once_the_pointer_is_gone(string how)
    {
        using var host = new TestHost();
        var screen = host.Screen();
        var ready = Button(screen, "Ready");
        ready.Focusable = true;
        var looks = new List<SelectionState>();
        ready.StateChanged += looks.Add;

        // All three ways give the button the focus; they differ only in whether it came by pointer
        // or by keyboard.
        switch (how)
        {
            case "tap": host.Click("Ready"); break;
            case "drag": host.Drag("Ready", new System.Numerics.Vector2(0, 40)); break;
            default: host.Press(Key.Tab); break;
        }
        // The pointer is moved off the button first, as a hovered button would show Hovered and
        // hide the difference being tested.
        host.Ui.PostPointerMove(1, 1);
        host.Step();

        Assert.Same(ready, host.Ui.Focused);
        Assert.Equal(how == "Tab" ? SelectionState.Focused : SelectionState.Normal, ready.State);
        // The recorded changes also catch a Focused look that appeared for a moment during the tap
        // or drag and was gone by the end.
        if (how != "Tab")
            Assert.DoesNotContain(SelectionState.Focused, looks);
    }

    /// <summary>
    /// Gives the centre of a named object in UI units, as Raycast expects, with no conversion to
    /// window pixels.
    /// </summary>
    private static System.Numerics.Vector2 UnitsAt(TestHost host, string name)
    {
        var bounds = Bounds(host.Find(name));
        return new(bounds.MidX, bounds.MidY);
    }
}
