/*
 * Checks the scenario list and the rules for lobby titles over HTTP, then that a lobby can take
 * its name only from its host's titles. Each test starts its own server and registers the accounts
 * it needs, so the title a new account begins with is a known starting point. Most calls go
 * through the server helper, while renames and deletions use the private SendAsync, which reports
 * just the status code.
 */
using System.Net;
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>Scenarios and a player's lobby titles, over REST.</summary>
public sealed class CatalogueTests
{
    /// <summary>
    /// Serves for listing and creating; renaming and deleting add the title's id to it.
    /// </summary>
    private const string Titles = "/api/player/cafe-titles";

    [Fact]
    public async Task Scenarios_list_their_key_title_and_capacity()
    {
        await using var server = await RunningServer.StartAsync();

        // No token is passed, so the list must be readable without signing in.
        var scenarios = (await server.GetAsync("/api/scenarios")).Data.EnumerateArray().ToList();

        var classic = scenarios.Single(s => s.GetProperty("id").GetString() == "GodfatherClassic");
        Assert.Equal(12, classic.GetProperty("maxPlayers").GetInt32());
        Assert.Equal("Approved", classic.GetProperty("status").GetString());
        // InRange includes both ends, so 4 and 16 players are allowed.
        Assert.All(scenarios, s => Assert.InRange(s.GetProperty("maxPlayers").GetInt32(), 4, 16));
    }

    [Fact]
    public async Task A_new_account_has_one_approved_title_and_new_ones_are_approved_at_once()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", PhoneNumbers.Next());

        // Read before another title is made, so the single entry is the one that came with the
        // account.
        var first = (await server.GetAsync(Titles + "?approved=true", alice.Token)).Data.EnumerateArray().ToList();
        // The spaces around the title are there to be trimmed: the reply and the later list must
        // both hold it without them.
        var made = await server.PostAsync(Titles, """{"title":"  شب‌های کافه  "}""", alice.Token);
        var all = (await server.GetAsync(Titles, alice.Token)).Data.EnumerateArray().Select(t => t.GetProperty("title").GetString()).ToList();

        var only = Assert.Single(first);
        Assert.Equal("کافه alice", only.GetProperty("title").GetString());
        Assert.True(only.GetProperty("approved").GetBoolean());
        Assert.Equal(("شب‌های کافه", true), (made.Data.GetProperty("title").GetString(), made.Data.GetProperty("approved").GetBoolean()));
        // Order counts here: the starting title comes first and the new one after it.
        Assert.Equal(["کافه alice", "شب‌های کافه"], all);
    }

    /// <summary>
    /// One letter is too short, blanks trim down to nothing, and the third title has 21 characters
    /// against a limit of fifteen. The last differs from the starting title "کافه alice" only in
    /// letter case, so it counts as a duplicate.
    /// </summary>
    public static TheoryData<string, string> BadTitles => new()
    {
        { """{"title":"ب"}""", "TITLE_INVALID" },
        { """{"title":"   "}""", "TITLE_INVALID" },
        { """{"title":"نامی بسیار بسیار بلند"}""", "TITLE_INVALID" },
        { """{"title":"کافه ALICE"}""", "TITLE_EXISTS" },
    };

    [Theory]
    [MemberData(nameof(BadTitles))]
    public async Task A_title_must_be_two_to_fifteen_characters_and_new(string body, string code)
    {
        await using var server = await RunningServer.StartAsync();
        // The name matters: it yields the starting title that the duplicate row collides with.
        var alice = await server.RegisterAsync("alice", PhoneNumbers.Next());

        var refused = await server.PostAsync(Titles, body, alice.Token);

        Assert.Equal(code, refused.Code);
        Assert.False(refused.Success);
    }

    [Fact]
    public async Task A_title_is_renamed_and_deleted_by_its_owner_only_and_the_last_one_stays()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", PhoneNumbers.Next());
        var bob = await server.RegisterAsync("bobby", PhoneNumbers.Next());
        // A second title is needed so that one can be deleted while another remains.
        var id = (await server.PostAsync(Titles, """{"title":"میز گرد"}""", alice.Token)).Data.GetProperty("id").GetInt32();

        // Bob tries while the title still exists; after Alice's deletion a NotFound would prove
        // nothing about ownership. He gets NotFound rather than a forbidden status.
        var byBob = await SendAsync(server, HttpMethod.Delete, $"{Titles}/{id}", null, bob.Token);
        var renamed = await SendAsync(server, HttpMethod.Put, $"{Titles}/{id}", """{"title":"میز چهارگوش"}""", alice.Token);
        var deleted = await SendAsync(server, HttpMethod.Delete, $"{Titles}/{id}", null, alice.Token);
        // With the other title gone, the first entry is the only one left, and deleting it must be
        // refused as a bad request.
        var last = (await server.GetAsync(Titles, alice.Token)).Data[0].GetProperty("id").GetInt32();
        var lastDeleted = await SendAsync(server, HttpMethod.Delete, $"{Titles}/{last}", null, alice.Token);

        Assert.Equal(HttpStatusCode.NotFound, byBob);
        Assert.Equal(HttpStatusCode.OK, renamed);
        Assert.Equal(HttpStatusCode.OK, deleted);
        Assert.Equal(HttpStatusCode.BadRequest, lastDeleted);
    }

    [Fact]
    public async Task A_lobby_may_be_named_only_by_one_of_its_host_s_titles()
    {
        await using var server = await RunningServer.StartAsync();
        await using var alice = await ScriptedPlayer.SignUpAsync(server, "alice");
        // The title must exist before the lobby is created, since the name is checked against the
        // host's titles.
        await server.PostAsync(Titles, """{"title":"میز گرد"}""", alice.Account.Token);

        // The request says serverId, but the state reports the same number, 2, as sectionId.
        var own = await alice.SendAsync(CafeActions.CreateLobby, new { lobbyName = "میز گرد", scenarioName = "Ranger", scenarioCapacity = 10, serverId = 2 });
        // Alice owns no such title, so changing the settings may not bring in a name that creation
        // would refuse.
        var others = await alice.SendAsync(CafeActions.UpdateSettings, new { lobbyId = own.State.GetProperty("lobbyId").GetInt64(), settings = new { lobbyName = "کافه bobby" } });

        Assert.Equal(("میز گرد", "Ranger", 2L), (own.State.GetProperty("lobbyName").GetString(), own.State.GetProperty("scenarioName").GetString(), own.State.GetProperty("sectionId").GetInt64()));
        Assert.Equal(CafeErrors.InvalidName, others.Code);
    }

    /// <summary>
    /// Sends one request with a bearer token and returns its status. A null json sends no body, as
    /// the deletions here do.
    /// </summary>
    private static async Task<HttpStatusCode> SendAsync(RunningServer server, HttpMethod method, string path, string? json, string token)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(method, new Uri(server.BaseAddress, path));
        request.Headers.Authorization = new("Bearer", token);
        if (json is not null)
            request.Content = new StringContent(json, System.Text.Encoding.UTF8, "application/json");
        using var response = await http.SendAsync(request, TestContext.Current.CancellationToken);
        return response.StatusCode;
    }
}
