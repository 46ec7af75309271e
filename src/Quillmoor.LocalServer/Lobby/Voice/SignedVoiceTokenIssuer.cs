using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Lobby.Voice;

/// <summary>
/// Signs voice tokens with a key of the data folder's own (HMAC-SHA256, compact form), naming the
/// room, the identity, whether it may publish and when it ends; a relay served by this server at
/// <see cref="RelayPath"/> checks them with the same key.
/// </summary>
internal sealed class SignedVoiceTokenIssuer(DataFolder folder, ServerClock clock) : IVoiceTokenIssuer
{
    public const string RelayPath = "/ws/v1/voice";
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    /// <summary>{"alg":"HS256","typ":"JWT"}.</summary>
    private const string Header = "eyJhbGciOiJIUzI1NiIsInR5cCI6IkpXVCJ9";

    private readonly byte[] _key = folder.DeriveKey("quillmoor voice token");

    public VoiceGrant Issue(VoiceGrantRequest request)
    {
        var now = clock.Now;
        var expires = now + Lifetime;
        var claims = new VoiceClaims(
            request.Identity, request.DisplayName, request.Room, request.CanPublish, now.ToUnixTimeSeconds(), expires.ToUnixTimeSeconds());
        var signed = Header + "." + Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(claims));
        var token = signed + "." + Base64Url.EncodeToString(HMACSHA256.HashData(_key, Encoding.ASCII.GetBytes(signed)));
        return new VoiceGrant(token, RelayUrl(request.ServerAddress), expires);
    }

    private static string RelayUrl(Uri server)
    {
        var relay = new UriBuilder(server)
        {
            Scheme = server.Scheme == Uri.UriSchemeHttps ? Uri.UriSchemeWss : Uri.UriSchemeWs,
            Path = RelayPath,
            Query = "",
        };
        return relay.Uri.ToString();
    }

    private sealed record VoiceClaims(
        [property: JsonPropertyName("sub")] string Identity,
        [property: JsonPropertyName("name")] string DisplayName,
        [property: JsonPropertyName("room")] string Room,
        [property: JsonPropertyName("canPublish")] bool CanPublish,
        [property: JsonPropertyName("iat")] long IssuedAt,
        [property: JsonPropertyName("exp")] long ExpiresAt);
}
