using System.Globalization;
using System.Text.Json.Nodes;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>
/// The lobby session of a signed-in player on a test app, its socket connected to a fake server that
/// the test plays with literal JSON. Every record the session publishes is written down in order.
/// </summary>
internal sealed class SessionRig : IDisposable
{
    public const long Me = 7;

    public SessionRig(bool connect = true, string? preferencesPath = null)
    {
        App = new TestApp(preferencesPath: preferencesPath);
        LocalPlayers.SignIn(App.Engine, Me);
        Session = LobbySessionManager.EnsureExists();
        App.Step();
        Record<LobbyEvents.StateChanged>(_ => "StateChanged");
        Record<LobbyEvents.HostTransferred>();
        Record<LobbyEvents.SeatChanged>();
        Record<LobbyEvents.MemberLeft>();
        Record<LobbyEvents.ReconnectStarted>();
        Record<LobbyEvents.ReconnectSucceeded>();
        Record<LobbyEvents.ReconnectFailed>();
        Record<LobbyEvents.Kicked>();
        Record<LobbyEvents.LobbyClosed>();
        Record<LobbyEvents.ChatMessageReceived>();
        Record<LobbyEvents.ReactionReceived>();
        Record<LobbyEvents.PingUpdated>();
        if (connect)
            Connect();
    }

    public TestApp App { get; }

    public LobbySessionManager Session { get; }

    public LobbyStateData State => Session.State;

    public FakeWebSocketConnection Server => App.Sockets.Latest ?? throw new InvalidOperationException("No connection was made.");

    public List<string> Heard { get; } = [];

    public void Connect()
    {
        Session.Connect(SocketRig.Token, SocketRig.Url);
        Server.AcceptConnection();
        App.Step();
    }

    public JsonObject Sent(int index) => (JsonObject)JsonNode.Parse(Server.Sent[index])!;

    public JsonObject LastSent => Sent(Server.Sent.Count - 1);

    public string LastAction => LastSent["action"]!.GetValue<string>();

    public void Push(string json)
    {
        Server.PushMessage(json);
        App.Step(2);
    }

    /// <summary>Answers the last request sent with the given data object.</summary>
    public void Reply(string data)
    {
        var id = LastSent["requestId"]!.GetValue<string>();
        Push($$"""{"type":"Result","requestId":"{{id}}","data":{{data}}}""");
    }

    /// <summary>Joins the lobby with a reply carrying the given members.</summary>
    public bool Join(long lobbyId, long host, params string[] members) => Join(lobbyId, host, ["cafe.kick"], members);

    /// <summary>Joins a lobby in which the server grants the local player exactly <paramref name="permissions"/>.</summary>
    public bool Join(long lobbyId, long host, string[] permissions, params string[] members)
    {
        var join = Session.JoinLobbyAsync(lobbyId, null);
        var granted = "\"myPermissions\":" + System.Text.Json.JsonSerializer.Serialize(permissions);
        Reply(Snapshot(lobbyId, host, members, "\"success\":true").Replace("\"myPermissions\":[\"cafe.kick\"]", granted, StringComparison.Ordinal));
        Assert.True(join.IsCompleted);
        return join.IsCompletedSuccessfully && join.Result;
    }

    /// <summary>A lobby snapshot with the given members, written as the server would.</summary>
    public static string Snapshot(long lobbyId, long host, string[] members, string? extra = null) =>
        $$"""{{{(extra is null ? "" : extra + ",")}}"lobbyId":{{lobbyId}},"sectionId":2,"lobbyName":"کافه شب","shortCode":"AB12","scenarioName":"کلاسیک","scenarioCapacity":10,"cafeSeatCount":19,"isPrivate":false,"isVoiceEnabled":true,"isChatEnabled":true,"postGameReturnLoop":false,"status":"Waiting","hostPlayerId":{{host}},"backgroundSkin":2,"seatDesign":3,"tableDesign":1,"hostTableDesign":1,"members":[{{string.Join(",", members)}}],"recentMessages":[],"myPermissions":["cafe.kick"]}""";

    public static string Member(long id, string name, int seat, string? extra = null) => JsonWith.Members(
        string.Create(CultureInfo.InvariantCulture, $$"""{"playerId":{{id}},"username":"u{{id}}","displayName":"{{name}}","seatNumber":{{seat}},"presence":"Seated","isHost":{{(seat == 1 ? "true" : "false")}}}"""), extra);

    public void Dispose() => App.Dispose();

    private void Record<T>(Func<T, string>? describe = null) =>
        LobbyLocalEvents.Subscribe<T>(e => Heard.Add(describe?.Invoke(e) ?? e!.ToString()!));
}
