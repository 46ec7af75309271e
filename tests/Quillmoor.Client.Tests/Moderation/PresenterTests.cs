/*
 * Follows requests from the overlays through the presenter to the events it publishes and the
 * permission cache it fills. The tests subscribe to the lobby hub, answer over fake HTTP and
 * compare the events and their order. They cover a context answer, a context request that
 * overtakes a profile fetch, and a refused call.
 */
using Quillmoor.Engine.Net;
using Quillmoor.Lobby.Network;
using static Quillmoor.Client.Tests.Moderation.ModerationStage;

namespace Quillmoor.Client.Tests.Moderation;

/// <summary>The player-context presenter as the overlays' requests on the lobby hub reach it.</summary>
public sealed class PresenterTests
{
    /// <summary>
    /// The answer names lobby 77 while the question was about lobby 5, and the result must be filed
    /// under 5. A null permission list counts as an empty one, with length 0.
    /// </summary>
    [Theory]
    [InlineData("""["cafe.kick","cafe.ban"]""", 2)]
    [InlineData("null", 0)]
    public void A_context_answer_refreshes_the_permission_cache_first_under_the_lobby_asked_about(string permissions, int count)
    {
        using var stage = new ModerationStage();
        stage.App.Http.On(HttpMethod.Get, "/api/lobby/5/context", 200,
            ContextReply("{}", Target()).Replace("\"lobbyId\":5", "\"lobbyId\":77", StringComparison.Ordinal)
                .Replace("[\"cafe.kick\",\"cafe.ban\"]", permissions, StringComparison.Ordinal));
        // Both handlers write to one list, so the comparison also proves that permissions are
        // refreshed before the menu hears it is ready.
        var order = new List<string>();
        LobbyLocalEvents.Subscribe<PermissionsRefreshed>(e => order.Add($"permissions {e.LobbyId} {e.Permissions.Length} {e.Version}"));
        LobbyLocalEvents.Subscribe<ContextMenuReady>(e => order.Add($"ready {e.TargetPlayerId} {e.LocalPlayerId}"));
        stage.Open();

        Assert.Equal([$"permissions 5 {count} 4", "ready 9 7"], order);
        Assert.True(LobbyPermissionsCache.TryGet(5, out var cached, out var version));
        Assert.Equal((count, 4), (cached!.Length, version));
    }

    [Fact]
    public void A_context_request_abandons_a_profile_fetch_which_then_answers_nothing()
    {
        using var stage = new ModerationStage();
        var profile = new TaskCompletionSource<HttpResult>();
        stage.App.Http.On(HttpMethod.Get, "/api/profile/9", _ => profile.Task);
        stage.AnswerContext("""{"report":true}""");
        var profileAnswers = 0;
        LobbyLocalEvents.Subscribe<CafeProfilePopupReady>(_ => profileAnswers++);
        LobbyLocalEvents.Subscribe<CafeProfilePopupFailed>(_ => profileAnswers++);

        stage.Popup.Show(Guest);
        // Stepping first lets the profile request get under way, so that the context request has
        // something to abandon.
        stage.App.Step(2);
        stage.Open();
        profile.SetResult(HttpResult.Response(200, """{"success":true,"data":{"playerId":9,"displayName":"مهمان"}}"""));
        // Five seconds outlast the profile's own time limit, so neither the late success nor a
        // timeout may produce an event.
        stage.App.Advance(5);

        Assert.Equal(0, profileAnswers);
        Assert.True(stage.Menu.IsShown);
    }

    [Fact]
    public void A_failed_context_call_leaves_the_permission_cache_alone()
    {
        using var stage = new ModerationStage();
        stage.App.Http.On(HttpMethod.Get, "/api/lobby/5/context", 403, """{"success":false,"code":"NOT_MEMBER"}""");
        stage.Open();
        // TryGet finds no entry at all, so neither the join nor the refused answer has written one
        // for this lobby.
        Assert.False(LobbyPermissionsCache.TryGet(5, out _, out _));
        Assert.Contains(stage.Heard, h => h.StartsWith("failed HTTP:403", StringComparison.Ordinal));
    }
}
