using System.Text.Json.Serialization;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>The payload of a token: account, session version, issue and expiry in Unix seconds.</summary>
internal sealed record TokenClaims(
    [property: JsonPropertyName("sub")] string Subject,
    [property: JsonPropertyName("sv")] int SessionVersion,
    [property: JsonPropertyName("iat")] long IssuedAt,
    [property: JsonPropertyName("exp")] long ExpiresAt);
