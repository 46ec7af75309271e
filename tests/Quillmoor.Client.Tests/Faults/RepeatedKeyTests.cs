using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Core.Json;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.DTOs;
using Quillmoor.TestSupport.App;
using static Quillmoor.Client.Tests.Lobby.SessionRig;

namespace Quillmoor.Client.Tests.Faults;

/// <summary>
/// A reply that names one member twice is one nobody can read: the app's one JSON reader refuses it
/// wherever it reads, as it refuses text that is no JSON, and every caller then does what it does for
/// an unreadable reply.
/// </summary>
public sealed class RepeatedKeyTests
{
    [Fact]
    public void The_reader_refuses_a_repeated_key_in_a_tree_and_in_a_record_at_any_depth()
    {
        Assert.Null(Json.Parse("""{"a":1,"a":2}"""));
        Assert.Null(Json.Parse("""{"data":{"members":[{"playerId":1,"playerId":2}]}}"""));
        Assert.Null(Json.Deserialize<V1Member>("""{"playerId":1,"playerId":2}"""));
        Assert.Null(Json.Deserialize<V1LobbyState>("""{"lobbyId":5,"members":[{"playerId":1,"isHost":true,"isHost":false}]}"""));
        Assert.NotNull(Json.Parse("""{"a":{"b":1},"b":{"b":2}}"""));
    }

    /// <summary>A join whose reply cannot be read fails as one that got no reply: it never throws, and the state stays.</summary>
    [Theory]
    [InlineData("""{"success":true,"lobbyId":5,"lobbyId":6,"members":[]}""")]
    [InlineData("""{"success":false,"code":"FULL","code":"BANNED"}""")]
    [InlineData("""{"success":true,"lobbyId":5,"members":[{"playerId":7,"seatNumber":2,"seatNumber":3}]}""")]
    public async Task A_join_reply_that_repeats_a_key_fails_the_join_without_throwing(string data)
    {
        using var rig = new SessionRig();
        var join = rig.Session.JoinLobbyAsync(5, null);
        rig.Reply(data);
        rig.App.Advance(8.5);

        Assert.False(await join.Done());
        Assert.Equal((LobbySessionManager.ExceptionCode, "JoinLobby"), (rig.Session.LastJoinErrorCode, rig.Session.LastJoinErrorMessage));
        Assert.Equal(0, rig.State.CurrentLobbyId);
        Assert.Empty(rig.Heard);
    }

    [Fact]
    public void A_scenario_reply_that_repeats_a_key_is_reported_and_the_catalogue_still_says_it_loaded()
    {
        using var app = new TestApp();
        app.Http.On(HttpMethod.Get, "/api/scenarios", 200, """{"success":true,"data":[{"title":"A","title":"B","capacity":8}]}""");
        var loads = 0;
        LobbyScenarioCatalog.Loaded += () => loads++;
        var catalog = new GameObject(app.Engine, "Scenarios").AddComponent<LobbyScenarioCatalog>();
        app.Step(3);

        Assert.Equal(1, loads);
        Assert.Empty(catalog.Scenarios);
        Assert.Contains(app.Engine.Log.Recent, e => e.Message.StartsWith("[ScenarioCatalog] parse ", StringComparison.Ordinal));
    }
}
