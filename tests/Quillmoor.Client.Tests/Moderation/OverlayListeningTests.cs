/*
 * Checks that the menu, the popup and the presenter listen to lobby events exactly while they are
 * active. The overlays are switched off and on or left off, then requests or answers are sent
 * through them. The information log serves as the evidence: Listen collects its lines, and the
 * tests count or exclude those with each listener's prefix.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Net;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.Moderation;

public sealed class OverlayListeningTests
{
    private const string Profile = """{"success":true,"data":{"playerId":9,"displayName":"مهمان","systemRoles":[]}}""";

    [Fact]
    public void Switched_off_and_on_twice_the_menu_the_popup_and_the_presenter_each_hear_a_request_once()
    {
        using var stage = new ModerationStage();
        stage.AnswerContext("""{"viewProfile":true}""");
        stage.App.Http.On(HttpMethod.Get, "/api/profile/9", 200, Profile);
        var presenter = LobbyContextPresenter.EnsureExists().GameObject;
        foreach (var overlay in new[] { stage.Menu.GameObject, stage.Popup.GameObject, presenter })
        {
            // A handler added on enabling but not removed on disabling would pile up with each
            // round and be counted more than once below.
            for (var round = 0; round < 2; round++)
            {
                overlay.SetActive(false);
                overlay.SetActive(true);
            }
        }
        // Listening starts after the switching, so the counts cover only the single request that
        // follows.
        var lines = Listen(stage);

        stage.Open();
        stage.App.Click("MenuAvatar");
        stage.App.StepUntil(() => stage.Popup.IsShown, what: "the profile");

        // The two presenter prefixes differ right after the tag, so the menu request and the
        // profile request are counted apart.
        Assert.Equal(1, lines.Count(l => l.StartsWith("[Presenter] Requested", StringComparison.Ordinal)));
        Assert.Equal(1, lines.Count(l => l.StartsWith("[Presenter] Profile requested", StringComparison.Ordinal)));
        Assert.Equal(1, lines.Count(l => l.StartsWith("[CTX-UI] Ready", StringComparison.Ordinal)));
        Assert.Equal(1, lines.Count(l => l.StartsWith("[ProfilePopup] Ready", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_inactive_menu_and_popup_hear_no_answer()
    {
        using var stage = new ModerationStage();
        stage.Menu.GameObject.SetActive(false);
        stage.Popup.GameObject.SetActive(false);
        var lines = Listen(stage);

        // Answers are published straight to the event hub, without a request, so the silence can
        // only come from the receivers. Both the success and the failure event of each overlay are
        // covered.
        LobbyLocalEvents.Publish(new ContextMenuReady(9, 7, new PlayerContextResponse()));
        LobbyLocalEvents.Publish(new ContextMenuFailed(9, "late"));
        LobbyLocalEvents.Publish(new CafeProfilePopupReady(9, null, 0, 0, 0, 0, false));
        LobbyLocalEvents.Publish(new CafeProfilePopupFailed(9, "late"));

        Assert.DoesNotContain(lines, l => l.StartsWith("[CTX-UI]", StringComparison.Ordinal) || l.StartsWith("[ProfilePopup]", StringComparison.Ordinal));
    }

    /// <summary>The information lines logged from now on.</summary>
    private static List<string> Listen(ModerationStage stage)
    {
        var lines = new List<string>();
        // The sink keeps adding to the returned list, so a caller can take the list first and read
        // it after acting.
        stage.App.Engine.Log.AddSink(e =>
        {
            if (e.Level == LogLevel.Info)
                lines.Add(e.Message);
        });
        return lines;
    }
}
