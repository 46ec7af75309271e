/*
 * Checks how the player context menu deals with missing, failed, slow and outdated answers to its
 * context request. Opening the menu raises a blocker and starts a GET for the lobby's context, and
 * the outcome travels as a ContextMenuReady or ContextMenuFailed event. The tests stub that GET,
 * or publish the events themselves, and then look at the menu, the blocker, the popup and the
 * events noted in Heard. In each case that ends the wait, the blocker has to be gone, or the room
 * would stay covered.
 */
using System.Numerics;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.UI;
using static Quillmoor.Client.Tests.Moderation.ModerationStage;

namespace Quillmoor.Client.Tests.Moderation;

public sealed class ContextMenuAnswerTests
{
    [Fact]
    public void A_reply_without_the_target_closes_the_menu_as_one_without_a_context_does()
    {
        using var stage = new ModerationStage();
        // The reply allows a kick but names no target, so there is nobody to show a menu for. It
        // closes quietly, without an error popup.
        stage.App.Http.On(HttpMethod.Get, "/api/lobby/5/context", 200, ContextReply("""{"kick":true}""", target: null));
        stage.Open();

        Assert.False(stage.Menu.IsShown);
        Assert.False(stage.BlockerShown);
        Assert.False(stage.PopupShown(out _, out _));
        Assert.Equal("closed 9", stage.Heard[^1]);
    }

    [Fact]
    public void A_context_call_that_never_answers_ends_after_four_seconds_in_its_popup()
    {
        using var stage = new ModerationStage();
        // A task that never completes leaves the menu's own time limit as the only way out.
        stage.App.Http.On(HttpMethod.Get, "/api/lobby/5/context", _ => new TaskCompletionSource<HttpResult>().Task);
        stage.Menu.OpenMenu(Guest, Me, new Vector2(540, 700));
        stage.App.Advance(3.9);
        Assert.True(stage.BlockerShown);
        Assert.Equal("در حال دریافت...", UiBlocker.Instance!.SpinnerText!.Text);

        // Brings the total to 4.1 seconds, just past the limit, after 3.9 was shown to be still
        // waiting.
        stage.App.Advance(0.2);
        Assert.Contains("failed زمان انتظار تمام شد.", stage.Heard);
        Assert.True(stage.PopupShown(out var title, out var message));
        // The player reads a general message, while the timeout text goes out with the failed
        // event.
        Assert.Equal(("خطا", "دریافت اطلاعات بازیکن ناموفق بود."), (title, message));
        Assert.False(stage.BlockerShown);
        Assert.False(stage.Menu.IsShown);
    }

    /// <summary>
    /// A server error, a refusal inside a 200 and an empty 200 body lead to the same popup. The
    /// server's own texts are not shown in it.
    /// </summary>
    [Theory]
    [InlineData(500, """{"success":false,"message":"boom"}""")]
    [InlineData(200, """{"success":false,"error":"بازیکن در لابی نیست"}""")]
    [InlineData(200, "")]
    public void A_failed_context_call_ends_in_its_popup_with_the_overlay_gone(int status, string body)
    {
        using var stage = new ModerationStage();
        stage.App.Http.On(HttpMethod.Get, "/api/lobby/5/context", status, body);
        stage.Open();
        Assert.True(stage.PopupShown(out _, out var message));
        Assert.Equal(LobbyContextMenuUi_New.FetchFailed, message);
        Assert.False(stage.BlockerShown);
        Assert.False(stage.Menu.IsShown);
    }

    [Fact]
    public void Outside_a_lobby_the_menu_fails_at_once_without_a_call()
    {
        using var stage = new ModerationStage();
        // A lobby id of 0 stands for being in no lobby. The failure is heard without stepping a
        // frame, since no request is made.
        stage.Session.State.CurrentLobbyId = 0;
        stage.Menu.OpenMenu(Guest, Me, Vector2.Zero);
        Assert.Contains("failed لابی فعال نیست.", stage.Heard);
        Assert.DoesNotContain(stage.App.Http.Requests, r => r.Url.AbsolutePath.Contains("/context", StringComparison.Ordinal));
        Assert.False(stage.BlockerShown);
    }

    [Fact]
    public void Only_the_last_tapped_player_is_shown_and_a_late_answer_for_another_is_dropped()
    {
        using var stage = new ModerationStage();
        // Keeps the request for Guest pending, so the menu is still waiting when the events for
        // player 40 arrive.
        stage.App.Http.On(HttpMethod.Get, "/api/lobby/5/context", _ => new TaskCompletionSource<HttpResult>().Task);
        stage.Menu.OpenMenu(Guest, Me, Vector2.Zero);
        // Published by hand to stand for a late answer about another player. It must neither open
        // the menu nor end the wait.
        LobbyLocalEvents.Publish(new ContextMenuReady(40, Me, new PlayerContextResponse { Target = new TargetPlayerContextResponse { PlayerId = 40 } }));
        Assert.True(stage.Menu.IsWaiting);
        Assert.False(stage.Menu.IsShown);

        // A failure for the other player is ignored in the same way, and the blocker stays up for
        // the request still running.
        LobbyLocalEvents.Publish(new ContextMenuFailed(40, "x"));
        Assert.True(stage.Menu.IsWaiting);
        Assert.True(stage.BlockerShown);
    }

    [Fact]
    public void Two_taps_in_a_row_are_answered_once_for_the_second_player()
    {
        using var stage = new ModerationStage();
        var gate = new TaskCompletionSource<HttpResult>();
        // The query tells the two calls apart: the one for 40 is held at the gate, while the other
        // is answered at once.
        stage.App.Http.On(HttpMethod.Get, "/api/lobby/5/context", request => request.Url.Query.Contains("=40", StringComparison.Ordinal)
            ? gate.Task
            : Task.FromResult(HttpResult.Response(200, ContextReply("""{"report":true}""", Target()))));
        var ready = new List<long>();
        LobbyLocalEvents.Subscribe<ContextMenuReady>(e => ready.Add(e.TargetPlayerId));
        stage.Menu.OpenMenu(40, Me, Vector2.Zero);
        stage.App.Step(2);
        stage.Open();
        // Releases the first player's answer after the second menu is open. It allows kick where
        // the second allows report, so a menu drawn from the wrong answer would show.
        gate.SetResult(HttpResult.Response(200, ContextReply("""{"kick":true}""", Target(40, "دیگری"))));
        stage.App.Step(5);

        // The outdated answer is dropped before a ready event is published, not merely ignored by
        // the menu.
        Assert.Equal([Guest], ready);
        Assert.Equal(["Report"], stage.Actions());
        Assert.Equal("مهمان", stage.App.Find("MenuName").GetComponent<Label>()!.Text);
    }
}
