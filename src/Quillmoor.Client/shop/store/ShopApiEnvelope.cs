using System.Text.Json.Nodes;
using Quillmoor.Core.Json;

namespace Game.Client.Shop;

/// <summary>The envelope around every store reply.</summary>
public sealed class ShopApiEnvelope<T> where T : class
{
    public bool success;
    public T? data;
    public string? error;
    public string? code;
    public string? message;

    /// <summary>
    /// Reads a reply body: null when the body is the JSON null. A backend may send <c>error</c> as a
    /// text or as an object with a <c>message</c>; both are read. Text that is no envelope, or a
    /// <c>data</c> of the wrong shape, throws <see cref="FormatException"/>.
    /// </summary>
    public static ShopApiEnvelope<T>? Parse(string? body)
    {
        var node = Json.Parse(body);
        if (node is null && body?.Trim() == "null")
            return null;
        if (node is not JsonObject)
            throw new FormatException("the reply is not a JSON object");
        var payload = node.Member("data");
        var data = Json.ToObject<T>(payload);
        if (payload is not null && data is null)
            throw new FormatException("data is not a " + typeof(T).Name);
        return new ShopApiEnvelope<T>
        {
            success = node.Member("success").AsBool(),
            data = data,
            error = ErrorText(node.Member("error")),
            code = node.Member("code").AsText(),
            message = node.Member("message").AsText(),
        };
    }

    private static string? ErrorText(JsonNode? error) => error is JsonObject ? error.Member("message").AsText() : error.AsText();
}
