/*
 * Drives keyboard and pointer input through a TestHost and checks which control holds the focus,
 * as host.Ui.Focused reports it. Each test builds its own host and screen, sends input with Press,
 * Type or Click, and reads the focus afterwards. The tests that type into fields also check what
 * losing or using the focus brings with it: submitted forms, ended edits and the state of
 * host.TextInput.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Input;
using static Quillmoor.Engine.Tests.Hosting.Widgets;

namespace Quillmoor.Engine.Tests.UI;

public sealed class FocusTests
{
    [Fact]
    public void Tab_visits_every_control_that_can_take_focus_once_in_screen_order()
    {
        using var host = new TestHost(fonts: true);
        var screen = host.Screen();
        Field(screen, "Phone", 0.2f);
        var locked = Field(screen, "Locked", 0.3f);
        locked.Interactable = false;
        var hidden = Field(screen, "Hidden", 0.4f);
        hidden.GameObject.SetActive(false);
        Field(screen, "Code", 0.5f);
        var send = Button(screen, "Send");
        // The expected order has a stop at Send, so the button is made focusable before the first
        // Tab.
        send.Focusable = true;
        var dialog = Box(screen, "Dialog", 1000, 400);
        var layer = dialog.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = 10;
        // Note has the same height fraction as Code but sits on a canvas with sort order 10, so it
        // comes after Send, behind the screen's own controls.
        Field(dialog, "Note", 0.5f);

        var visited = new List<string>();
        // There are four stops, so the fifth Tab wraps round to Phone, and Shift+Tab from there
        // wraps back to Note. Locked and Hidden must not turn up at all.
        for (var i = 0; i < 5; i++)
        {
            host.Press(Key.Tab);
            visited.Add(host.Ui.Focused!.Name);
        }
        host.Press(Key.Tab, KeyModifiers.Shift);
        visited.Add(host.Ui.Focused!.Name);

        Assert.Equal(["Phone", "Code", "Send", "Note", "Phone", "Note"], visited);
    }

    [Fact]
    public void Enter_in_a_field_submits_its_form_which_presses_the_default_button()
    {
        using var host = new TestHost(fonts: true);
        var panel = host.Screen("Login");
        var form = panel.AddComponent<Form>();
        var sent = new List<string>();
        var field = Field(panel, "Phone", 0.3f);
        var submit = Button(panel, "Submit", () => sent.Add(field.Text));
        form.DefaultButton = submit;
        var submitted = 0;
        form.Submitted += () => submitted++;

        host.Click("Phone");
        host.Type("09121234567");
        host.Press(Key.Enter);

        // With the default button disabled, Enter still raises Submitted, which makes two, but the
        // button no longer clicks, so the phone number is sent once.
        submit.Interactable = false;
        host.Press(Key.Enter);

        Assert.Equal(["09121234567"], sent);
        Assert.Equal(2, submitted);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_focused_button_is_pressed_by_the_keyboard(Key key)
    {
        using var host = new TestHost();
        var pressed = 0;
        var button = Button(host.Screen(), "Join", () => pressed++);
        button.Focusable = true;

        // Tab has to come first, because the key under test goes to the control that holds the
        // focus.
        host.Press(Key.Tab);
        host.Press(key);

        Assert.Same(button, host.Ui.Focused);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void Focus_leaves_a_control_that_is_hidden_or_destroyed()
    {
        using var host = new TestHost(fonts: true);
        var screen = host.Screen();
        var field = Field(screen, "Name");
        host.Click("Name");
        Assert.Same(field, host.Ui.Focused);
        Assert.True(host.TextInput.IsActive);

        field.GameObject.SetActive(false);
        // The focus is read only after a step has run, so the engine has had a frame in which to
        // notice that the field is hidden.
        host.Step();
        Assert.Null(host.Ui.Focused);
        Assert.False(host.TextInput.IsActive);

        field.GameObject.SetActive(true);
        host.Click("Name");
        GameObject.Destroy(field.GameObject);
        host.Step(2);
        Assert.Null(host.Ui.Focused);
        Assert.False(host.TextInput.IsActive);

        // Nothing is asserted after this: typing with no control focused passes as long as it
        // doesn't throw.
        host.Type("lost");
    }

    [Fact]
    public void A_tap_on_nothing_takes_the_focus_away()
    {
        using var host = new TestHost(fonts: true);
        var field = Field(host.Screen(), "Name", 0.2f);
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        host.Click("Name");
        host.Type("Sara");

        // The point is close to the window's left edge and away from the field. Losing the focus
        // must end the edit exactly once, with the text typed so far.
        host.ClickAt(new System.Numerics.Vector2(5, 900));

        Assert.Null(host.Ui.Focused);
        Assert.Equal(["Sara"], ended);
    }
}
