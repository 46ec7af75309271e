using System.Text.Json.Nodes;
using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Services;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>
/// The cafe's scene for a signed-in player, the lobby socket connected to a fake server that the test
/// plays with literal JSON, the way a backend we have never seen would write it, and the scene's own
/// voice facade and session in voice rooms the test plays. Opened from the list, the room is brought up
/// the way the main menu's lobby list brings it up, so that leaving it lands on that list again.
/// </summary>
internal sealed class CafeRig : IDisposable
{
    public const long Me = 501;
    public const long LobbyId = 77;

    public CafeRig(int width = 540, int height = 960, bool voice = true, bool openedFromList = false)
    {
        App = new TestApp(width, height, audio: Speaker);
        LocalPlayers.SignIn(App.Engine, Me, "sara");
        var rooms = CafeVoice.PlayRooms("sara");
        Session = LobbySessionManager.EnsureExists();
        if (openedFromList)
        {
            LobbyRoomScreen.LoadCafeScene(App.Engine);
            App.Step();
        }
        else
        {
            App.Load(LobbyRoomOpener.CafeScene);
        }
        // The boot initialises the modules: the audio module then starts its bridges.
        _ = ModuleRegistry.InitAllAsync();
        App.Step();
        if (!voice)
        {
            // A cafe without the voice system: no facade and no session in the scene.
            GameObject.Destroy(GameServices.Get<VoiceManager>()!.GameObject);
            App.Step();
            if (GameServices.Get<CafeVoiceSession>(silent: true) is { } session)
                GameObject.Destroy(session.GameObject);
            GameServices.Unregister<VoiceManager>();
            GameServices.Unregister<IVoiceManager>();
            GameServices.Unregister<CafeVoiceSession>();
            GameServices.Unregister<ICafeVoiceSession>();
            App.Step();
        }
        Voice = new CafeVoice(this, rooms);
        Session.Connect(SocketRig.Token, SocketRig.Url);
        Server.AcceptConnection();
        App.Step();
        Room = GameServices.Get<LobbyRoomPanelController_New>()!;
    }

    public TestApp App { get; }

    /// <summary>The sound card: a microphone the voice session can open, a speaker nobody listens to unless a test does.</summary>
    public ManualAudioDevice Speaker { get; } = new();

    public LobbySessionManager Session { get; }

    public LobbyStateData State => Session.State;

    public LobbyRoomPanelController_New Room { get; }

    public CafeVoice Voice { get; }

    public FakeWebSocketConnection Server => App.Sockets.Latest ?? throw new InvalidOperationException("No connection was made.");

    public bool RoomShown => Room.GameObject.ActiveInHierarchy;

    public CafeLayoutManager Floor => Room.cafeLayout!;

    public LobbySeatUi Seat(int number) => Floor.GetSeatUis()[number - 1];

    /// <summary>Joins the lobby with the snapshot the server answers, and shows the room as the lobby list does.</summary>
    public void Join(string snapshot, string? password = null)
    {
        var join = Session.JoinLobbyAsync(LobbyId, password);
        Reply($$"""{"success":true,{{snapshot[1..]}}""");
        Assert.True(join.IsCompletedSuccessfully && join.Result, "the join failed");
        Room.OpenRoom();
        App.Step(2);
        App.Engine.Ui.EnsureLayout();
    }

    /// <summary>Lets time pass in quarter seconds with the server alive: it answers each ping the socket sends.</summary>
    public void Wait(double seconds)
    {
        var answered = new HashSet<string>();
        for (var left = seconds; left > 1e-9; left -= 0.25)
        {
            App.Advance(Math.Min(0.25, left));
            foreach (var ping in Server.Sent.Select(s => JsonNode.Parse(s)!).Where(m => m["action"]?.GetValue<string>() == "Ping"))
            {
                if (answered.Add(ping["requestId"]!.ToJsonString()))
                    Server.PushMessage("""{"type":"Result","requestId":""" + ping["requestId"]!.ToJsonString() + "}");
            }
        }
    }

    public void Push(string type, string data)
    {
        Server.PushMessage($$"""{"type":"{{type}}","data":{{data}}}""");
        App.Step(2);
        App.Engine.Ui.EnsureLayout();
    }

    public void PushState(string snapshot) => Push("LobbyState", snapshot);

    /// <summary>Answers the last request sent with the given data object.</summary>
    public void Reply(string data)
    {
        Server.PushMessage($$"""{"type":"Result","requestId":"{{Last["requestId"]}}","data":{{data}}}""");
        App.Step(2);
    }

    public JsonObject Last => Sent(Server.Sent.Count - 1);

    public JsonObject Sent(int index) => (JsonObject)JsonNode.Parse(Server.Sent[index])!;

    /// <summary>The commands sent so far, by action, pings left out.</summary>
    public List<string> Actions() =>
        [.. Server.Sent.Select(s => JsonNode.Parse(s)!["action"]?.GetValue<string>() ?? "").Where(a => a is not "" and not "Ping")];

    /// <summary>The data of the last command sent with this action.</summary>
    public JsonObject LastData(string action) =>
        (JsonObject)Server.Sent.Select(s => JsonNode.Parse(s)!).Last(n => n["action"]?.GetValue<string>() == action)["data"]!;

    public void Click(string name)
    {
        App.Click(name);
        App.Step();
        App.Engine.Ui.EnsureLayout();
    }

    public string PopupText() =>
        GameServices.Get<PopupUI>() is { IsShown: true } popup ? popup.TitleText!.Text + " | " + popup.MessageText!.Text : "";

    public void Dispose() => App.Dispose();
}
