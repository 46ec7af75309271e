using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// Mints and checks voice tokens: <c>v1.</c> + base64url of <c>{"room","sub","exp"}</c> + <c>.</c> +
/// base64url of the HMAC-SHA256 over everything before the second dot.
/// </summary>
public sealed class VoiceTokenService(IVoiceTokenKeySource keys, TimeProvider? time = null)
{
    private const string Version = "v1.";
    private const int MaxTokenLength = 2048;
    private const int MaxFieldLength = 256;
    private readonly TimeProvider _time = time ?? TimeProvider.System;

    public TimeSpan Lifetime { get; init; } = TimeSpan.FromMinutes(2);

    public string Issue(string room, string identity) => Issue(room, identity, Lifetime);

    public string Issue(string room, string identity, TimeSpan lifetime)
    {
        if (!IsField(room) || !IsField(identity))
            throw new ArgumentException("Room and identity must be 1 to 256 characters.");
        var expires = _time.GetUtcNow().Add(lifetime).ToUnixTimeSeconds();
        var payload = JsonSerializer.SerializeToUtf8Bytes(new Payload(room, identity, expires));
        var signed = Version + Base64Url.EncodeToString(payload);
        return signed + "." + Base64Url.EncodeToString(Sign(signed));
    }

    public VoiceTokenStatus Validate(string? token, out VoiceTokenClaims? claims)
    {
        claims = null;
        if (token is null || token.Length > MaxTokenLength || !token.StartsWith(Version, StringComparison.Ordinal))
            return VoiceTokenStatus.Malformed;
        var dot = token.LastIndexOf('.');
        if (dot <= Version.Length)
            return VoiceTokenStatus.Malformed;
        var signed = token[..dot];
        if (!StrictBase64Url.TryDecode(token[(dot + 1)..], out var signature) || !StrictBase64Url.TryDecode(signed[Version.Length..], out var payloadBytes))
            return VoiceTokenStatus.Malformed;
        if (!CryptographicOperations.FixedTimeEquals(signature, Sign(signed)))
            return VoiceTokenStatus.BadSignature;

        Payload? payload;
        try
        {
            payload = JsonSerializer.Deserialize<Payload>(payloadBytes);
        }
        catch (JsonException)
        {
            return VoiceTokenStatus.Malformed;
        }
        if (payload is null || !IsField(payload.Room) || !IsField(payload.Sub))
            return VoiceTokenStatus.Malformed;
        var expires = DateTimeOffset.FromUnixTimeSeconds(payload.Exp);
        if (_time.GetUtcNow() >= expires)
            return VoiceTokenStatus.Expired;
        claims = new VoiceTokenClaims(payload.Room, payload.Sub, expires);
        return VoiceTokenStatus.Valid;
    }

    private byte[] Sign(string signed)
    {
        var key = keys.GetVoiceTokenKey();
        if (key.Length < 32)
            throw new InvalidOperationException("A voice token key has at least 32 bytes.");
        return HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(signed));
    }

    private static bool IsField(string? value) => value is { Length: > 0 and <= MaxFieldLength };

    private sealed record Payload(
        [property: JsonPropertyName("room")] string Room,
        [property: JsonPropertyName("sub")] string Sub,
        [property: JsonPropertyName("exp")] long Exp);
}
