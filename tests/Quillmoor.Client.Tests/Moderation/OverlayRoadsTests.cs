/*
 * Drives waits that never finish and checks who holds the busy overlay afterwards. Routes return
 * tasks that stay incomplete, so the overlay can go away only through the path under test: a
 * server message, a closed panel or a deactivated object. UiBlocker is one shared instance with an
 * owner, and the later tests check that closing or disabling one overlay leaves another owner's
 * wait covered.
 */
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Identity.Profile;
using static Quillmoor.Client.Tests.Moderation.ModerationStage;

namespace Quillmoor.Client.Tests.Moderation;

/// <summary>
/// The busy overlay outlives scenes, so whatever shows it must take it away on every road out. Each case
/// leaves a wait unanswered and ends the room or the panel another way; the player must then land on a
/// main menu that answers a tap.
/// </summary>
public sealed class OverlayRoadsTests
{
    [Theory]
    [InlineData("menu", "kicked")]
    [InlineData("menu", "lobby closed")]
    [InlineData("profile popup", "lobby closed")]
    [InlineData("profile popup", "kicked")]
    public void A_room_that_ends_while_its_overlay_waits_leaves_a_main_menu_that_answers(string waiting, string end)
    {
        using var stage = new ModerationStage();
        // Each call gets a fresh task that nobody completes, so no answer can end the wait.
        stage.App.Http.On(HttpMethod.Get, "/api/lobby/5/context", _ => new TaskCompletionSource<HttpResult>().Task);
        stage.App.Http.On(HttpMethod.Get, "/api/profile/9", _ => new TaskCompletionSource<HttpResult>().Task);
        if (waiting == "menu")
        {
            // The guest joined in seat 2, so this tap asks for the guest's menu.
            stage.App.Click("Seat_2");
            Assert.True(stage.Menu.IsWaiting);
        }
        else
        {
            // Registering the route again replaces the unanswered one. The menu can then open, and
            // the wait under test becomes the profile fetch started from its picture.
            stage.AnswerContext("""{"viewProfile":true}""");
            stage.App.Click("Seat_2");
            stage.App.StepUntil(() => stage.Menu.IsShown);
            stage.App.Click("MenuAvatar");
        }
        Assert.True(stage.BlockerShown);

        stage.Server.PushMessage(end == "kicked"
            ? """{"type":"Kicked","data":{"message":"","kind":"kick","lobbyId":5}}"""
            : """{"type":"LobbyClosed","data":{"lobbyId":5}}""");
        stage.App.StepUntil(() => stage.App.IsShown("DailyButton"), what: "the main menu");
        // A profile fetch gives up within about four seconds, so five seconds also show that no
        // late timeout brings the overlay back.
        stage.App.Advance(5);

        Assert.False(stage.BlockerShown);
        // A tap that opens the popup shows that the main menu receives input, which a hidden
        // blocker alone would not prove.
        stage.App.Click("DailyButton");
        Assert.True(stage.PopupShown(out var title, out _));
        Assert.Equal("اطلاع", title);
    }

    [Fact]
    public void The_profile_panel_loads_without_the_overlay_and_closed_mid_load_a_late_reply_shows_nothing()
    {
        using var stage = new ModerationStage();
        // Asynchronous continuations keep SetResult from running the panel's waiting code inside
        // the test's own call; it runs later, as a network reply would.
        var reply = new TaskCompletionSource<HttpResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        stage.App.Http.On(HttpMethod.Get, "/api/profile/9", _ => reply.Task);
        var panel = ProfilePanelController.Ensure();
        panel.OpenPublic(Guest);
        stage.App.Step();
        Assert.True(panel.IsOpen);
        Assert.False(stage.BlockerShown);

        panel.Close();
        stage.App.Step();
        Assert.False(stage.BlockerShown);

        reply.SetResult(HttpResult.Response(200, """{"success":true,"data":{"playerId":9,"displayName":"مهمان"}}"""));
        // Time has to pass before the checks, or the late reply might not have been handled yet
        // and the test would pass for nothing.
        stage.App.Advance(0.5);
        Assert.False(stage.BlockerShown);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void A_new_wait_keeps_its_overlay_when_an_older_owner_goes_away()
    {
        using var stage = new ModerationStage();
        stage.App.Http.On(HttpMethod.Get, "/api/profile/9", _ => new TaskCompletionSource<HttpResult>().Task);
        stage.AnswerContext("""{"viewProfile":true}""");
        stage.App.Click("Seat_2");
        stage.App.StepUntil(() => stage.Menu.IsShown);
        stage.App.Click("MenuAvatar");

        // By now the popup has taken the overlay over from the menu. Disabling the menu must not
        // release what it no longer owns.
        stage.Menu.GameObject.SetActive(false);
        stage.App.Step();

        Assert.True(stage.BlockerShown);
        Assert.Same(stage.Popup, UiBlocker.Instance!.Owner);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("profile popup")]
    public void Closing_one_overlay_leaves_the_overlay_that_another_waits_under(string waiting)
    {
        using var stage = new ModerationStage();
        stage.App.Http.On(HttpMethod.Get, "/api/lobby/5/context", _ => new TaskCompletionSource<HttpResult>().Task);
        stage.App.Http.On(HttpMethod.Get, "/api/profile/9", _ => new TaskCompletionSource<HttpResult>().Task);
        Component owner = waiting == "menu" ? stage.Menu : stage.Popup;
        // The overlays are opened directly because stage.Open steps until the menu stops waiting,
        // which cannot happen with this route.
        if (waiting == "menu")
            stage.Menu.OpenMenu(Guest, Me, new System.Numerics.Vector2(540, 700));
        else
            stage.Popup.Show(Guest);
        stage.App.Step();

        // The overlay closed here is the one that is not waiting, so its clean-up has no claim on
        // the blocker.
        if (waiting == "menu")
            stage.Popup.Close();
        else
            stage.Menu.CloseMenu();
        stage.App.Step();

        Assert.True(stage.BlockerShown);
        Assert.Same(owner, UiBlocker.Instance!.Owner);
    }
}
