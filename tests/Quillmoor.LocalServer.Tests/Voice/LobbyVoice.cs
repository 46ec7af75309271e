using System.Text.Json;
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.LocalServer.Tests.Voice;

/// <summary>A scripted player's way into a voice room: the token the lobby (or the test screen's endpoint) grants, then the relay's join.</summary>
internal static class LobbyVoice
{
    public static async Task<RawRelayClient> JoinAsync(ScriptedPlayer player, int? readsPerSecond = null)
    {
        var grant = (await player.SendAsync(CafeActions.GetLiveKitToken, new { lobbyId = player.LobbyId })).EnsureSuccess();
        return await RawRelayClient.JoinAsync(grant["url"].GetString()!, grant["token"].GetString()!, readsPerSecond: readsPerSecond);
    }

    /// <summary>Publishes the microphone's track (number 1), unmuted, and waits for the relay's answer.</summary>
    public static async Task PublishAsync(RawRelayClient speaker)
    {
        await speaker.SendTextAsync("""{"type":"publish","cid":1,"name":"lobby_mic","muted":false}""");
        await Poll.UntilAsync(() => speaker.Find("published") is not null, "the relay takes the track");
    }

    /// <summary>Sends <paramref name="count"/> audio frames at real time (one each 20 ms).</summary>
    public static async Task SpeakAsync(RawRelayClient speaker, int count, ushort firstSequence = 0)
    {
        for (var i = 0; i < count; i++)
        {
            await speaker.SendAudioAsync(1, (ushort)(firstSequence + i), packetBytes: 80);
            await Task.Delay(20);
        }
    }

    /// <summary>The voice test screen's room of that number, and a token for it as the screen asks.</summary>
    public static async Task<(string Url, string Token)> TestRoomAsync(RunningServer server, SignedIn account, int room)
    {
        var url = new UriBuilder(server.BaseAddress) { Scheme = "ws", Path = "/voice/v1/rtc", Query = $"room=voice-test-{room}" }.Uri.ToString();
        return (url, (await server.GetAsync($"/api/livekit/token?lobbyId={room}", account.Token)).Data.GetString()!);
    }

    public static int Count(RawRelayClient client, string type, Func<JsonElement, bool>? match = null)
        => client.Messages.Count(m => m.GetProperty("type").GetString() == type && (match is null || match(m)));
}
