using System.Text.Json.Nodes;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Network;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>The lobby command client on a test app, connected to a fake server that the test plays.</summary>
internal sealed class ServiceRig : IDisposable
{
    public ServiceRig(bool connect = true)
    {
        Service = new GameObject(App.Engine, "LobbyService").AddComponent<LobbyService>();
        if (!connect)
            return;
        _ = Service.Connect(SocketRig.Token, SocketRig.Url);
        Server.AcceptConnection();
        App.Step();
    }

    /// <summary>The app, with a sound card whose microphone a voice session can open.</summary>
    public TestApp App { get; } = new(audio: new ManualAudioDevice());

    public LobbyService Service { get; }

    public FakeWebSocketConnection Server => App.Sockets.Latest ?? throw new InvalidOperationException("No connection was made.");

    public JsonObject LastSent => (JsonObject)JsonNode.Parse(Server.Sent[^1])!;

    /// <summary>The server sends a frame; the next frames dispatch it and run what it completed.</summary>
    public void Push(string json)
    {
        Server.PushMessage(json);
        App.Step(2);
    }

    public void Dispose() => App.Dispose();
}
