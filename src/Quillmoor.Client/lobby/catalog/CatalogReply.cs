using System.Text.Json.Nodes;
using Quillmoor.Core.Json;

namespace Quillmoor.Lobby.Catalog;

/// <summary>How both catalogues read a reply: its items, and the text of an item's member.</summary>
internal static class CatalogReply
{
    /// <summary>
    /// The root's "data" array, else the root when it is an array; a root object without a "data" array
    /// has no items. Anything else (no JSON, a bare value) throws <see cref="FormatException"/>.
    /// </summary>
    public static IReadOnlyList<JsonNode?> Items(string body) => Json.Parse(body) switch
    {
        JsonObject root => root["data"] as JsonArray is { } data ? [.. data] : [],
        JsonArray root => [.. root],
        _ => throw new FormatException("the reply is neither a JSON object nor an array"),
    };

    /// <summary>The items that are objects; a null, a bare value or a list among them is left out.</summary>
    public static IEnumerable<JsonObject> Objects(string body) => Items(body).OfType<JsonObject>();

    /// <summary>A string without quotes, a number or flag in its JSON form, "" for null; null when the member is absent.</summary>
    public static string? TextOf(JsonObject item, string key) =>
        item.TryGetPropertyValue(key, out var value) ? value is null ? "" : value.AsText() ?? "" : null;
}
