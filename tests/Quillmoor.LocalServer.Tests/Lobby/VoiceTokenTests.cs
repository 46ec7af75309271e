/*
 * Checks what GetLiveKitToken answers to a seated player, to a spectator and in a lobby with voice
 * switched off. The tests fill a room of two on a fresh server and send the request as a member. A
 * granted token is split at its dots and its middle part decoded to read the claims, which must
 * agree with the player, the lobby and the address in the same reply.
 */
using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>"GetLiveKitToken": a short-lived token for this lobby's room and this player, and the relay's address.</summary>
public sealed class VoiceTokenTests
{
    [Fact]
    public async Task A_seated_player_gets_a_signed_token_for_the_lobby_room()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);

        var grant = (await room[1].SendAsync(CafeActions.GetLiveKitToken, new { lobbyId = room.LobbyId })).EnsureSuccess();

        var parts = grant["token"].GetString()!.Split('.');
        // The claims are JSON in the URL-safe Base64 alphabet, which Convert.FromBase64String does
        // not accept. The document must stay undisposed while body is read.
        using var claims = JsonDocument.Parse(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[1])));
        var body = claims.RootElement;
        Assert.Equal((3, "v1"), (parts.Length, parts[0]));
        Assert.Equal((room[1].Username, $"cafe-{room.LobbyId}"), (body.GetProperty("sub").GetString(), body.GetProperty("room").GetString()));
        // The token lasts 120 seconds by the server's own clock, not the machine's. The exact
        // comparison needs that clock to stay within the same second since the grant.
        Assert.Equal(server.Clock.GetUtcNow().ToUnixTimeSeconds() + 120, body.GetProperty("exp").GetInt64());
        Assert.Equal(room[1].Username, grant["identity"].GetString());
        var url = new Uri(grant["url"].GetString()!);
        // The address uses the server's own port, and its room query must name the same room as
        // the claim.
        Assert.Equal(("ws", server.BaseAddress.Port, "/voice/v1/rtc", $"?room=cafe-{room.LobbyId}"), (url.Scheme, url.Port, url.AbsolutePath, url.Query));
    }

    [Fact]
    public async Task No_token_behind_the_glass_or_where_voice_is_off()
    {
        await using var server = await RunningServer.StartAsync();
        // Unseated guests are behind the glass, so room[1] is refused even while voice is on.
        await using var room = await ScriptedRoom.FillAsync(server, 2, seated: false);

        var spectator = await room[1].SendAsync(CafeActions.GetLiveKitToken, new { lobbyId = room.LobbyId });
        (await room.Host.SendAsync(CafeActions.UpdateSettings, new { lobbyId = room.LobbyId, settings = new { isVoiceEnabled = false } })).EnsureSuccess();
        // Voice is off by now, so even the host is refused, with a different code from the
        // spectator's.
        var voiceOff = await room.Host.SendAsync(CafeActions.GetLiveKitToken, new { lobbyId = room.LobbyId });
        // Switching voice off is also pushed to members, including one who was never given a
        // token.
        var told = await room[1].NextPushAsync("ForceDisconnectVoice");

        Assert.Equal(CafeErrors.GlassForbidden, spectator.Code);
        Assert.Equal(CafeErrors.BadStatus, voiceOff.Code);
        Assert.Equal(room.LobbyId, told.Long("lobbyId"));
    }
}
