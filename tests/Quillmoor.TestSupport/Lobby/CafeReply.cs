using System.Text.Json;

namespace Quillmoor.TestSupport.Lobby;

/// <summary>The reply to a command: the <c>data</c> of its "Result" message, as the app reads it.</summary>
public sealed record CafeReply(JsonElement Payload)
{
    public bool Success => Payload.TryGetProperty("success", out var success) && success.ValueKind == JsonValueKind.True;

    /// <summary>The error code of a refusal (a value of the shared error list), or null.</summary>
    public string? Code => Payload.TryGetProperty("code", out var code) ? code.GetString() : null;

    /// <summary>The Persian text of a refusal.</summary>
    public string? Error => Payload.TryGetProperty("error", out var error) ? error.GetString() : null;

    /// <summary>The lobby snapshot that replies to joins, seats and settings carry.</summary>
    public JsonElement State => Payload.GetProperty("data");

    public JsonElement this[string key] => Payload.GetProperty(key);

    /// <summary>This reply, or an exception naming the refusal when the server refused.</summary>
    public CafeReply EnsureSuccess() => Success ? this : throw new InvalidOperationException($"The lobby refused: {this}");

    public override string ToString() => Payload.GetRawText();
}
