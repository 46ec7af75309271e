using System.Text.Json.Nodes;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Bench;

/// <summary>
/// The real cafe scene and room controller on a headless engine, the lobby socket played through a
/// fake connection with the server's own JSON: 19 seated players, six speaking, chat flowing.
/// </summary>
internal sealed class CafeRoom : IDisposable
{
    private int _chat;
    private int _turn;

    public CafeRoom(int width, int height)
    {
        App = new TestApp(width, height);
        var profile = PlayerDataManager.Current ?? new GameObject(App.Engine, "PlayerDataManager").AddComponent<PlayerDataManager>();
        profile.Player = new PlayerData { id = CafeSnapshot.Me, username = "sara", displayName = "sara" };
        Session = LobbySessionManager.EnsureExists();
        App.Load(LobbyRoomOpener.CafeScene);
        Session.Connect("bench.token", "ws://127.0.0.1:5280/ws/v1/cafe");
        Server.AcceptConnection();
        App.Step();
        Room = GameServices.Get<LobbyRoomPanelController_New>() ?? throw new InvalidOperationException("The cafe scene has no room.");

        var join = Session.JoinLobbyAsync(CafeSnapshot.LobbyId, null);
        var requestId = JsonNode.Parse(Server.Sent[^1])!["requestId"]!.GetValue<string>();
        Server.PushMessage($$"""{"type":"Result","requestId":"{{requestId}}","data":{"success":true,{{CafeSnapshot.Write()[1..]}}}""");
        App.Step(2);
        if (!join.IsCompletedSuccessfully || !join.Result)
            throw new InvalidOperationException("The bench could not join its cafe.");
        Room.OpenRoom();
        App.Step(2);
        // The rings are what is measured here, not the voice room: the room is shown its microphone open
        // and its speakers as the voice session's events would show them.
        Room.SyncMicButtonUi(true);
        Room.OnMicTimerProgress(1);
        Speak();
        for (var i = 0; i < 12; i++)
            Chat();
        App.Step(2);
    }

    public TestApp App { get; }

    public LobbySessionManager Session { get; }

    public LobbyRoomPanelController_New Room { get; }

    public FakeWebSocketConnection Server => App.Sockets.Latest ?? throw new InvalidOperationException("No connection was made.");

    public int SeatedCount => Room.cafeLayout!.GetSeatUis().Count(s => s.HasOccupant);

    /// <summary>Six players speak; each call moves the turn on by one so that rings come and go.</summary>
    public void Speak()
    {
        _turn++;
        Room.OnActiveSpeakersChanged(Enumerable.Range(0, 6).Select(i => CafeSnapshot.HostId + ((_turn + (i * 3)) % CafeSnapshot.Count)).ToHashSet());
    }

    /// <summary>A chat line arrives from the server, to be dispatched on the next frame.</summary>
    public void Chat() => Server.PushMessage(CafeSnapshot.Chat(_chat++));

    public void Dispose() => App.Dispose();
}
