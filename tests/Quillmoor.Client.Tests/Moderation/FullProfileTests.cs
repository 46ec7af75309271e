/*
 * Tests how the full profile panel behaves when its request for player 9 hangs or fails. Each test
 * scripts the HTTP route first, then calls OpenFullProfile, which goes through the real path of
 * seat tap, menu and profile action and hands back the panel. The order matters, because that
 * helper already sets the loading off. One test holds the reply back until the panel has been
 * closed; the other answers with an error and reads the sentence shown in the name label.
 */
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Engine.Net;
using Quillmoor.Modules.Identity.Profile;
using static Quillmoor.Client.Tests.Moderation.ModerationStage;

namespace Quillmoor.Client.Tests.Moderation;

/// <summary>The full profile opened from the room's player menu, on a line that is slow or fails.</summary>
public sealed class FullProfileTests
{
    [Theory]
    [InlineData("its close button")]
    [InlineData("the lobby closing")]
    public void A_profile_that_loads_slowly_can_be_left_and_its_late_reply_opens_nothing(string road)
    {
        using var stage = new ModerationStage();
        // The test completes this reply by hand. With asynchronous continuations, SetResult does
        // not run the waiting code inside its own call.
        var reply = new TaskCompletionSource<HttpResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        stage.App.Http.On(HttpMethod.Get, "/api/profile/9", _ => reply.Task);
        var panel = OpenFullProfile(stage);

        Assert.True(panel.IsOpen);
        Assert.False(stage.BlockerShown);
        Assert.Equal(ProfilePanelController.Loading, stage.App.Text("ProfileDisplayName"));
        Assert.False(stage.App.IsShown("ProfileLevel"));
        stage.App.Screenshot("profile-540x960-loading");

        if (road == "its close button")
            stage.App.Click("ProfileClose");
        else
            stage.Server.PushMessage("""{"type":"LobbyClosed","data":{"lobbyId":5}}""");
        stage.App.Step(2);
        Assert.False(panel.IsOpen);

        reply.SetResult(HttpResult.Response(200, """{"success":true,"data":{"playerId":9,"displayName":"مهمان","level":4}}"""));
        // Half a second of frames gives the late reply its chance to be handled; without it the
        // two checks below would prove nothing.
        stage.App.Advance(0.5);
        Assert.False(panel.IsOpen);
        Assert.NotEqual("مهمان", stage.App.Text("ProfileDisplayName"));
    }

    [Theory]
    [InlineData(404, """{"success":false,"error":"این بازیکن پیدا نشد."}""", "این بازیکن پیدا نشد.")]
    [InlineData(502, "<html>Bad Gateway</html>", ApiErrorParser.General)]
    [InlineData(0, "", ApiErrorParser.NoConnection)]
    public void A_profile_that_fails_to_load_says_why_in_a_Persian_sentence(int status, string body, string said)
    {
        using var stage = new ModerationStage();
        // Status 0 marks the row with no HTTP answer, so a failure is built instead of a response.
        // Its raw text must not reach the label, which shows NoConnection.
        stage.App.Http.On(HttpMethod.Get, "/api/profile/9", _ =>
            status == 0 ? HttpResult.Failure("Connection refused (127.0.0.1:5280)") : HttpResult.Response(status, body));
        var panel = OpenFullProfile(stage);
        stage.App.Step(2);

        Assert.True(panel.IsOpen);
        Assert.Equal(said, stage.App.Text("ProfileDisplayName"));
        Assert.False(stage.App.IsShown("ProfileLevel"));
        Assert.False(stage.App.IsShown("OverviewPage"));
    }

    private static ProfilePanelController OpenFullProfile(ModerationStage stage)
    {
        stage.AnswerContext("""{"viewProfile":true}""");
        stage.App.Click("Seat_2");
        stage.App.StepUntil(() => stage.Menu.IsShown, what: "the player menu");
        stage.App.Click("ActionViewProfile");
        stage.App.Step();
        return ProfilePanelController.Ensure();
    }
}
