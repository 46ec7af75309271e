using System.Text.Json.Nodes;
using Quillmoor.Client.Tests.Cafe;
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>
/// The voice facade and the session it makes, as the cafe scene makes them, in voice rooms the test
/// plays in place of the relay. It counts the session's reports of a closed microphone: every
/// teardown and every close ends with one.
/// </summary>
internal sealed class LobbyVoice
{
    private readonly FakeVoiceRoomFactory _rooms;

    public LobbyVoice(GameEngine engine)
    {
        _rooms = CafeVoice.PlayRooms("u" + SessionRig.Me);
        VoiceManager.EnsureExists();
        engine.Step();
        Session = GameServices.Get<CafeVoiceSession>()!;
        Session.OnLocalMicStateChanged += on => MicClosedReports += on ? 0 : 1;
    }

    public CafeVoiceSession Session { get; }

    public int MicClosedReports { get; private set; }

    /// <summary>Joins the voice room of the lobby the player is in: the session asks for a token, the server gives one, the room lets it in.</summary>
    public FakeVoiceRoom Connect(SessionRig rig)
    {
        Session.ConnectLobby(rig.State.CurrentLobbyId).Forget();
        rig.App.Step();
        Assert.Equal("GetLiveKitToken", rig.LastAction);
        rig.Reply("""{"token":"v1.token","url":"ws://127.0.0.1:5280/voice/v1/rtc"}""");
        var room = _rooms.Latest;
        room.Join();
        rig.App.Step(2);
        Assert.True(Session.IsConnected);
        return room;
    }

    /// <summary>The lobbies the session asked a voice token for on this connection, in order.</summary>
    public static List<long> TokenRequests(FakeWebSocketConnection server) =>
        [.. server.Sent.Select(s => (JsonObject)JsonNode.Parse(s)!).Where(m => (string?)m["action"] == "GetLiveKitToken").Select(m => m["data"]!["lobbyId"]!.GetValue<long>())];
}
