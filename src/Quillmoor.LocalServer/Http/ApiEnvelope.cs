using System.Text.Json.Serialization;

namespace Quillmoor.LocalServer.Http;

/// <summary>
/// Every REST reply: <c>success</c> with <c>data</c> and an optional <c>message</c>, or, on a
/// refusal, <c>message</c>, <c>code</c> and the Persian <c>error</c> text.
/// </summary>
public sealed record ApiEnvelope<T>(
    [property: JsonPropertyName("success")] bool Success,
    [property: JsonPropertyName("message"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Message = null,
    [property: JsonPropertyName("data"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] T? Data = default,
    [property: JsonPropertyName("code"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Code = null,
    [property: JsonPropertyName("error"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Error = null)
    where T : class;
