using System.Text.Json.Nodes;
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>
/// The cafe's voice as its scene makes it: the real facade and the session it drives, in voice rooms
/// that the test plays in place of the relay. The test answers the session's token request on the
/// lobby socket as the server would.
/// </summary>
internal sealed class CafeVoice(CafeRig rig, FakeVoiceRoomFactory rooms)
{
    public CafeVoiceSession Session => GameServices.Get<CafeVoiceSession>() ?? throw new InvalidOperationException("No voice session.");

    public VoiceManager Facade => GameServices.Get<VoiceManager>() ?? throw new InvalidOperationException("No voice facade.");

    /// <summary>The voice room of the last connect, once the token came.</summary>
    public FakeVoiceRoom Room => rooms.Latest;

    /// <summary>The lobbies the session asked a voice token for, in order.</summary>
    public List<long> TokenRequests() =>
        [.. Requests().Select(r => r["data"]!["lobbyId"]!.GetValue<long>())];

    /// <summary>Stands in for the relay from here on: every room the session makes is one the test plays.</summary>
    public static FakeVoiceRoomFactory PlayRooms(string localIdentity)
    {
        var rooms = new FakeVoiceRoomFactory(localIdentity);
        GameServices.Register<Quillmoor.Voice.Rooms.IVoiceRoomFactory>(rooms);
        return rooms;
    }

    /// <summary>Answers the last token request, lets its room join and the microphone get ready.</summary>
    public FakeVoiceRoom Join()
    {
        var request = Requests().Last();
        rig.Server.PushMessage($$$"""{"type":"Result","requestId":"{{{request["requestId"]}}}","data":{"token":"v1.token","url":"ws://127.0.0.1:5280/voice/v1/rtc"}}""");
        rig.App.Step(2);
        var room = rooms.Latest;
        room.Join();
        rig.App.Step(2);
        rig.App.Advance(1.1);
        return room;
    }

    /// <summary>The voice room reports these lobby players speaking, by their user names.</summary>
    public void Speaking(params long[] ids)
    {
        Room.ReportSpeakers([.. ids.Select(id => new FakeRemoteParticipant(rig.State.GetMember(id)!.Username!, "PA_" + id))]);
        rig.App.Step();
    }

    /// <summary>The player presses the microphone button, well after the last press.</summary>
    public void PressMic()
    {
        rig.App.Advance(0.4);
        rig.Click("btnMainMicToggle");
    }

    private IEnumerable<JsonObject> Requests() =>
        rig.Server.Sent.Select(s => (JsonObject)JsonNode.Parse(s)!).Where(m => (string?)m["action"] == "GetLiveKitToken");
}
