using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quillmoor.Core.Json;

/// <summary>
/// The app's one JSON reader and writer. Records are written member by member under their declared
/// names (or their JSON names), nulls included, in declaration order; reading never throws: text that
/// is not what was expected gives null, and a list keeps the entries it can read. An object that names
/// a member twice is no reply anyone can read: it is refused as text that is not JSON is.
/// </summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        AllowDuplicateProperties = false,
        Converters = { new ReadableEntries() },
    };

    private static readonly JsonDocumentOptions TreeOptions = new() { MaxDepth = 64, AllowDuplicateProperties = false };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T? Deserialize<T>(string? text) where T : class =>
        string.IsNullOrWhiteSpace(text) ? null : Read<T>(text, out _);

    /// <summary>
    /// Reads a record from a server's text, saying why when it cannot: null with the reader's message
    /// (an empty text included). <paramref name="options"/> may stand in for <see cref="Options"/>.
    /// </summary>
    public static T? Read<T>(string? text, out string? failure, JsonSerializerOptions? options = null) where T : class
    {
        failure = null;
        try
        {
            return JsonSerializer.Deserialize<T>(LoneSurrogates.Mend(text ?? ""), options ?? Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException or ArgumentException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>Fills a typed record from a node of a parsed tree (an envelope's payload).</summary>
    public static T? ToObject<T>(JsonNode? node) where T : class
    {
        if (node is null)
            return null;
        try
        {
            return node.Deserialize<T>(Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Parses text into an object tree, or null when it is not JSON.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonNode.Parse(LoneSurrogates.Mend(text), documentOptions: TreeOptions);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
