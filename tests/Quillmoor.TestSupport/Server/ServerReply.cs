using System.Net;
using System.Text.Json;

namespace Quillmoor.TestSupport.Server;

/// <summary>A reply of the local server: status and body, with the envelope's keys at hand.</summary>
public sealed record ServerReply(HttpStatusCode Status, string Body)
{
    public JsonElement Json => JsonDocument.Parse(Body).RootElement;

    public bool Success => Json.GetProperty("success").GetBoolean();

    public JsonElement Data => Json.GetProperty("data");

    /// <summary>The envelope's <c>message</c>: on a refusal, what the app translates or shows.</summary>
    public string? Message => Json.TryGetProperty("message", out var message) ? message.GetString() : null;

    public string? Code => Json.TryGetProperty("code", out var code) ? code.GetString() : null;

    public override string ToString() => $"{(int)Status} {Body}";
}
