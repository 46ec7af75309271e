using System.Text.Json.Nodes;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Lobby.Core;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.LobbyList;

/// <summary>
/// A signed-in player (31 games played) at the main menu, with the lobby screens in it. The test plays
/// the lobby server through the fake socket with literal JSON, and the title and scenario catalogues
/// through the fake REST server.
/// </summary>
internal sealed class LobbyScreens : IDisposable
{
    public const string Titles = """
        {"success":true,"data":[{"id":1,"title":"کافه شب","status":"Approved","approved":true},
         {"id":2,"title":"چای و گپ","status":"Approved","approved":true},
         {"id":3,"title":"در صف بررسی","status":"Pending","approved":false}]}
        """;

    /// <summary>A catalogue of <paramref name="count"/> approved scenarios, "S0" to "S{count-1}", with one withdrawn, "Hidden", among them.</summary>
    public static string ManyScenarios(int count) =>
        """{"success":true,"data":[""" + string.Join(",", Enumerable.Range(0, count).Select(i =>
            $$"""{"id":"S{{i}}","title":"سناریو {{i}}","status":"Approved","maxPlayers":{{10 + i}}}""").Append("""{"id":"Hidden","title":"کنار رفته","status":"Draft","maxPlayers":12}""")) + "]}";

    public const string Scenarios = """
        {"success":true,"data":[{"id":"GodfatherClassic","title":"پدرخوانده کلاسیک","status":"Approved","maxPlayers":12},
         {"id":"Negotiation","title":"مذاکره","status":"Approved","maxPlayers":13}]}
        """;

    public LobbyScreens(int width = 540, int height = 960, string titles = Titles, string? baseUrl = null, string scenarios = Scenarios)
    {
        App = new TestApp(width, height).Healthy().SignedInPlayer();
        if (baseUrl is not null)
            App.Engine.Preferences.SetString("ApiBaseUrl", baseUrl);
        App.Http.On(HttpMethod.Get, "/api/player/cafe-titles", request =>
            Engine.Net.HttpResult.Response(200, request.Url.Query.Contains("approved=true", StringComparison.Ordinal) ? ApprovedOnly(titles) : titles));
        App.Http.On(HttpMethod.Get, "/api/scenarios", 200, scenarios);
        App.Load("BootScene");
        App.StepUntil(() => App.IsShown("StartGameButton"));
        App.Step(2);
    }

    public TestApp App { get; }

    public FakeWebSocketConnection Server => App.Sockets.Latest ?? throw new InvalidOperationException("No lobby socket was opened.");

    public LobbySessionManager Session => GameServices.Get<LobbySessionManager>()!;

    public JsonObject LastSent => (JsonObject)JsonNode.Parse(Server.Sent[^1])!;

    public string LastAction => LastSent["action"]!.GetValue<string>();

    public IEnumerable<string> Actions => Server.Sent.Select(s => JsonNode.Parse(s)!["action"]!.GetValue<string>());

    /// <summary>Opens the server panel from the menu; the socket it opens is accepted unless told otherwise.</summary>
    public void OpenServers(bool accept = true)
    {
        App.Click("StartGameButton");
        if (accept)
            AcceptSocket();
    }

    public void AcceptSocket()
    {
        Server.AcceptConnection();
        App.Step(2);
    }

    /// <summary>From the menu into the section's lobby list.</summary>
    public void EnterSection(int section = 2)
    {
        OpenServers();
        App.Click("Server" + section);
        App.Step();
    }

    /// <summary>A push from the server, dispatched and then drawn: the list makes the rows in sight when it is laid out.</summary>
    public void Push(string json)
    {
        Server.PushMessage(json);
        App.Step(2);
        App.Engine.Ui.EnsureLayout();
    }

    /// <summary>Answers the last command sent with the given data object.</summary>
    public void Reply(string data)
    {
        var id = LastSent["requestId"]!.GetValue<string>();
        Push($$"""{"type":"Result","requestId":"{{id}}","data":{{data}}}""");
    }

    public void PushList(params string[] cards) =>
        Push($$"""{"type":"SectionLobbyList","data":[{{string.Join(",", cards)}}]}""");

    public static string Card(long id, string name, bool isPrivate = false, int players = 4) =>
        $$"""{"lobbyId":{{id}},"lobbyName":"{{name}}","shortCode":"K{{id}}","scenarioName":"GodfatherClassic","scenarioCapacity":12,"currentPlayers":{{players}},"maxPlayers":19,"readyCount":0,"isPrivate":{{(isPrivate ? "true" : "false")}},"hostPlayerId":9,"hostName":"نیما","status":"Waiting"}""";

    public static string Snapshot(long lobbyId, string name = "کافه شب", bool isPrivate = false, string scenario = "Negotiation") =>
        $$"""{"lobbyId":{{lobbyId}},"sectionId":2,"lobbyName":"{{name}}","shortCode":"AB12","scenarioName":"{{scenario}}","scenarioCapacity":13,"isPrivate":{{(isPrivate ? "true" : "false")}},"isVoiceEnabled":true,"isChatEnabled":true,"postGameReturnLoop":false,"status":"Waiting","hostPlayerId":42,"backgroundSkin":3,"seatDesign":2,"tableDesign":1,"hostTableDesign":2,"members":[{"playerId":42,"username":"sara_k","displayName":"سارا","seatNumber":1,"presence":"Seated","isHost":true}],"myPermissions":["cafe.settings"]}""";

    /// <summary>The title and message of the scene's popup; other dialogs of the scene name their parts alike.</summary>
    public (string Title, string Message) Popup()
    {
        var popup = PopupUI.Registered ?? throw new InvalidOperationException("The scene has no popup.");
        return (popup.TitleText!.Text, popup.MessageText!.Text);
    }

    public void Dispose() => App.Dispose();

    private static string ApprovedOnly(string titles)
    {
        var reply = JsonNode.Parse(titles)!;
        var approved = reply["data"]!.AsArray()
            .Where(t => t?["approved"]?.GetValue<bool>() == true || t?["status"]?.GetValue<string>() == "Approved")
            .Select(t => t!.DeepClone()).ToArray();
        reply["data"] = new JsonArray(approved);
        return reply.ToJsonString();
    }
}
