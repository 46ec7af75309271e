using System.Text.Json.Nodes;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Network;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>A lobby socket on a test app, with the test playing the server through the fake connection.</summary>
internal sealed class SocketRig : IDisposable
{
    public const string Url = "ws://127.0.0.1:5280/ws/v1/cafe";
    public const string Token = "tea.token";

    public SocketRig()
    {
        Socket = new GameObject(App.Engine, "LobbySocket").AddComponent<LobbySocket>();
        Socket.OnConnected += () => Opened++;
        Socket.OnDisconnected += () => Dropped++;
        Socket.OnMessageReceived += (type, payload) => Messages.Add((type, payload));
    }

    public TestApp App { get; } = new();

    public LobbySocket Socket { get; }

    public FakeWebSocketConnection Server => App.Sockets.Latest ?? throw new InvalidOperationException("No connection was made.");

    public int Opened { get; private set; }

    public int Dropped { get; private set; }

    public List<(string Type, JsonObject Payload)> Messages { get; } = [];

    /// <summary>The last connect's task, which runs for the life of its connection.</summary>
    public Task<bool>? Connection { get; private set; }

    /// <summary>Connects and lets the server accept.</summary>
    public void Open(string token = Token, string url = Url)
    {
        Connection = Socket.Connect(token, url);
        Server.AcceptConnection();
        App.Step();
    }

    /// <summary>The server sends a frame; the next frame dispatches it and runs what it completed.</summary>
    public void Push(string json)
    {
        Server.PushMessage(json);
        App.Step(2);
    }

    public JsonObject Sent(int index) => (JsonObject)JsonNode.Parse(Server.Sent[index])!;

    public string LastSent => Server.Sent[^1];

    public void Dispose() => App.Dispose();
}
