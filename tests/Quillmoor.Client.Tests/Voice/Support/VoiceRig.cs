using System.Text.Json.Nodes;
using Quillmoor.Audio;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;
using Quillmoor.Scenes;
using Quillmoor.TestSupport.App;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>
/// A seated player in lobby 12 with voice on: a test app with a hand-driven sound device and the
/// audio module with its bridges started as the boot starts them, the lobby service on a fake socket
/// that the test answers, and voice rooms the test plays (or real ones).
/// </summary>
internal sealed class VoiceRig : IDisposable
{
    public const long LobbyId = 12;
    public const long PlayerId = 7;
    public const string Username = "sara";
    public const long OtherId = 8;
    public const string OtherName = "omid";
    public const string RelayUrl = "ws://127.0.0.1:5280/voice/v1/rtc?room=cafe-12";
    private readonly long _playerId;

    /// <param name="sounds">The clips the audio module plays; the packaged ones when null.</param>
    public VoiceRig(bool fakeRooms = true, long playerId = PlayerId, string username = Username, long otherId = OtherId, string otherName = OtherName,
        AudioClipRegistry? sounds = null)
    {
        Rooms = new FakeVoiceRoomFactory(username);
        App = new TestApp(audio: Device);
        Tests.Lobby.LocalPlayers.SignIn(App.Engine, playerId, username);
        if (sounds is not null)
            new GameObject(App.Engine, nameof(AudioModule)).AddComponent(new AudioModule { registry = sounds });
        App.Engine.Scenes.Register("VoiceRigScene", scene => ScreenShell.Create(scene, "VoiceRig"));
        App.Load("VoiceRigScene");
        if (fakeRooms)
            GameServices.Register<IVoiceRoomFactory>(Rooms);

        // The lobby session makes the lobby service on its own object, as in the app.
        Lobby = LobbySessionManager.EnsureExists();
        Service = GameServices.Get<LobbyService>()!;
        _ = Service.Connect("tea.token", "ws://127.0.0.1:5280/ws/v1/cafe");
        Server.AcceptConnection();
        App.Step();

        var state = Lobby.State;
        state.CurrentLobbyId = LobbyId;
        state.IsVoiceEnabled = true;
        state.Members.Add(new LobbyMemberData { PlayerId = playerId, Username = username, SeatNumber = 3, IsConnected = true });
        state.Members.Add(new LobbyMemberData { PlayerId = otherId, Username = otherName, SeatNumber = 5, IsConnected = true });
        _playerId = playerId;

        // The facade makes the session on its first frame, as in the cafe scene.
        Facade = VoiceManager.EnsureExists();
        _ = ModuleRegistry.InitAllAsync();
        App.Step();
        Session = GameServices.Get<CafeVoiceSession>()!;
    }

    public ManualAudioDevice Device { get; } = new();

    public TestApp App { get; }

    public FakeVoiceRoomFactory Rooms { get; }

    public LobbyService Service { get; }

    public LobbySessionManager Lobby { get; }

    public CafeVoiceSession Session { get; }

    public VoiceManager Facade { get; }

    public AudioModule Audio => GameServices.Get<AudioModule>()!;

    public LobbyMemberData Me => Lobby.State.GetMember(_playerId)!;

    public FakeWebSocketConnection Server => App.Sockets.Latest ?? throw new InvalidOperationException("No connection was made.");

    /// <summary>The commands the lobby service sent, by action.</summary>
    public IEnumerable<JsonObject> Sent(string action) =>
        Server.Sent.Select(text => (JsonObject)JsonNode.Parse(text)!).Where(m => (string?)m["action"] == action);

    /// <summary>Answers the last command sent with this payload as its reply's data.</summary>
    public void Answer(string dataJson)
    {
        var last = (JsonObject)JsonNode.Parse(Server.Sent[^1])!;
        Server.PushMessage($$"""{"type":"Result","requestId":"{{last["requestId"]}}","data":{{dataJson}}}""");
        App.Step(2);
    }

    /// <summary>Starts a connect, answers the token and lets the room join; the microphone is prepared after.</summary>
    public FakeVoiceRoom Join(bool prepareMicrophone = true)
    {
        Session.ConnectLobby(LobbyId).Forget();
        App.Step();
        Answer($$"""{"token":"v1.token","url":"{{RelayUrl}}","room":"cafe-12"}""");
        var room = Rooms.Latest;
        room.Join();
        App.Step(2);
        if (prepareMicrophone)
            App.Advance(1.1);
        return room;
    }

    /// <summary>Live scene objects of that name, those kept across scene loads included.</summary>
    public List<GameObject> Objects(string name) =>
        [.. App.Engine.Scenes.AllRoots().Where(o => o.Name == name && !o.IsDestroyed)];

    /// <summary>The speaker's level over a tenth of a second of output: the mean size of its samples.</summary>
    public float Loudness()
    {
        var block = Device.Pull(4800);
        return block.Skip(block.Length / 2).Select(Math.Abs).Average();
    }

    /// <summary>
    /// Runs an action in this app, for a test with two that awaits a real network: the call finds its
    /// own engine current, and afterwards the test's awaits go on without any app's frame context,
    /// which only runs when that app steps.
    /// </summary>
    public void Act(Action action)
    {
        App.Engine.MakeCurrent();
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
        }
    }

    /// <summary>The server pushes an event to the lobby service.</summary>
    public void Push(string type, string dataJson)
    {
        Server.PushMessage($$"""{"type":"{{type}}","data":{{dataJson}}}""");
        App.Step(2);
    }

    /// <summary>Presses the microphone button, far enough from the last press not to be taken for a bounce.</summary>
    public void PressMic()
    {
        App.Advance(0.4);
        Session.ToggleLocalMic();
        App.Step();
    }

    public bool PopupShows(string title, string message) =>
        GameServices.Get<PopupUI>(silent: true) is { IsShown: true } popup
        && popup.TitleText?.Text == title && popup.MessageText?.Text == message;

    public bool Logged(string line) => App.Engine.Log.Recent.Any(e => e.Message == line);

    public void Dispose() => App.Dispose();
}
