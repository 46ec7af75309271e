/*
 * Makes and checks self-contained signed tokens, so no list of issued ones is kept. Issuing signs
 * the version prefix together with the payload; validation recomputes that signature before it
 * parses any JSON, then checks expiry and revocation. The mutable state is a table of revocation
 * moments and the longest lifetime handed out, both held in memory under one lock. Revocation
 * therefore counts only for tokens validated by the same instance.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// Mints and checks voice tokens: <c>v1.</c> + base64url of <c>{"room","sub","exp","iat"}</c> + <c>.</c> +
/// base64url of the HMAC-SHA256 over everything before the second dot (<c>iat</c> in milliseconds).
/// An identity's tokens issued before <see cref="Revoke"/> are refused from then on.
/// </summary>
public sealed class VoiceTokenService(IVoiceTokenKeySource keys, TimeProvider? time = null)
{
    private const string Version = "v1.";
    private const int MaxTokenLength = 2048;
    private const int MaxFieldLength = 256;
    private readonly TimeProvider _time = time ?? TimeProvider.System;
    private readonly Lock _revokedGate = new();
    /// <summary>
    /// Maps an identity to the Unix millisecond of its latest revocation, the same unit as a
    /// token's iat.
    /// </summary>
    private readonly Dictionary<string, long> _revokedUntil = new(StringComparer.Ordinal);
    private TimeSpan _longestLifetime;

    public TimeSpan Lifetime { get; init; } = TimeSpan.FromMinutes(2);

    public string Issue(string room, string identity) => Issue(room, identity, Lifetime);

    public string Issue(string room, string identity, TimeSpan lifetime)
    {
        if (!IsField(room) || !IsField(identity))
            throw new ArgumentException("Room and identity must be 1 to 256 characters.");
        var now = _time.GetUtcNow();
        // Noted before the token exists, and never lowered, so Revoke cannot forget an entry while
        // a longer-lived token might still need it.
        lock (_revokedGate)
        {
            if (lifetime > _longestLifetime)
                _longestLifetime = lifetime;
        }
        // The expiry is cut to whole seconds: issued at 10.9 s for 120 s, a token ends at 130 s,
        // after 119.1 s.
        var payload = JsonSerializer.SerializeToUtf8Bytes(new Payload(room, identity, now.Add(lifetime).ToUnixTimeSeconds(), now.ToUnixTimeMilliseconds()));
        var signed = Version + Base64Url.EncodeToString(payload);
        return signed + "." + Base64Url.EncodeToString(Sign(signed));
    }

    public VoiceTokenStatus Validate(string? token, out VoiceTokenClaims? claims)
    {
        claims = null;
        if (token is null || token.Length > MaxTokenLength || !token.StartsWith(Version, StringComparison.Ordinal))
            return VoiceTokenStatus.Malformed;
        // Base64url has no dots, so the last one separates the signature. With none after the
        // prefix, as in "v1.abc", the index is 2 and fails the check below; an empty payload gives
        // 3 and fails too.
        var dot = token.LastIndexOf('.');
        if (dot <= Version.Length)
            return VoiceTokenStatus.Malformed;
        var signed = token[..dot];
        if (!StrictBase64Url.TryDecode(token[(dot + 1)..], out var signature) || !StrictBase64Url.TryDecode(signed[Version.Length..], out var payloadBytes))
            return VoiceTokenStatus.Malformed;
        // The comparison takes the same time wherever the bytes differ, and a signature of another
        // length simply gives false.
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
        // JSON "null" gives a null payload, and a missing property leaves its string null despite
        // the declared type.
        if (payload is null || !IsField(payload.Room) || !IsField(payload.Sub))
            return VoiceTokenStatus.Malformed;
        var expires = DateTimeOffset.FromUnixTimeSeconds(payload.Exp);
        if (_time.GetUtcNow() >= expires)
            return VoiceTokenStatus.Expired;
        if (IsRevoked(payload.Sub, payload.Iat))
            return VoiceTokenStatus.Revoked;
        claims = new VoiceTokenClaims(payload.Room, payload.Sub, expires);
        return VoiceTokenStatus.Valid;
    }

    /// <summary>
    /// Refuses every token of <paramref name="identity"/> issued up to now. Kept as long as such a
    /// token could live; tokens issued in the same millisecond as the revocation are refused too.
    /// </summary>
    public void Revoke(string identity)
    {
        var now = _time.GetUtcNow();
        lock (_revokedGate)
        {
            // An entry older than the longest lifetime can only match tokens that have already
            // expired, so it is dropped here.
            var kept = now - (_longestLifetime > Lifetime ? _longestLifetime : Lifetime);
            foreach (var old in _revokedUntil.Where(r => r.Value < kept.ToUnixTimeMilliseconds()).Select(r => r.Key).ToList())
                _revokedUntil.Remove(old);
            _revokedUntil[identity] = now.ToUnixTimeMilliseconds();
        }
    }

    private bool IsRevoked(string identity, long issuedAtMs)
    {
        lock (_revokedGate)
            return _revokedUntil.TryGetValue(identity, out var until) && issuedAtMs <= until;
    }

    private byte[] Sign(string signed)
    {
        // The key is fetched for each signature; a short one throws out of Issue and Validate
        // alike.
        var key = keys.GetVoiceTokenKey();
        if (key.Length < 32)
            throw new InvalidOperationException("A voice token key has at least 32 bytes.");
        return HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(signed));
    }

    private static bool IsField(string? value) => value is { Length: > 0 and <= MaxFieldLength };

    private sealed record Payload(
        [property: JsonPropertyName("room")] string Room,
        [property: JsonPropertyName("sub")] string Sub,
        [property: JsonPropertyName("exp")] long Exp,
        [property: JsonPropertyName("iat")] long Iat);
}
