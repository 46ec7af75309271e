/*
 * Checks how the relay turns the server's address into a room address: http becomes ws and https
 * wss, the server's own path is replaced, and the default port 80 disappears.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Quillmoor.LocalServer.Voice;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class RoomUrlTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5080/", "12", "ws://127.0.0.1:5080/voice/v1/rtc?room=12")]
    [InlineData("https://cafe.example/api", "12", "wss://cafe.example/voice/v1/rtc?room=12")]
    [InlineData("http://localhost:80", "a b", "ws://localhost/voice/v1/rtc?room=a%20b")]
    public async Task The_room_url_follows_the_server_address(string server, string room, string expected)
    {
        await using var relay = new VoiceRelay(
            new VoiceRelayOptions { Admission = new FakeAdmission(), Tokens = new VoiceTokenService(new EphemeralVoiceTokenKey()) },
            NullLogger<VoiceRelay>.Instance);

        // AbsoluteUri keeps the space escaped as %20, where ToString would show it unescaped.
        Assert.Equal(expected, relay.RoomUrl(new Uri(server), room).AbsoluteUri);
    }
}
