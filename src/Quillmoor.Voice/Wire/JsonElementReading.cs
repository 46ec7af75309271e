/*
 * Turns members of a parsed message into plain values, with empty text, false, 0 or no items where
 * the member does not fit. The element itself must be a JSON object, since TryGetProperty throws
 * on other kinds.
 */
using System.Text.Json;

namespace Quillmoor.Voice.Wire;

/// <summary>Lenient reads of control messages: a missing or mistyped member reads as empty.</summary>
internal static class JsonElementReading
{
    public static string Text(this JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    public static bool Flag(this JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;

    /// <summary>
    /// A fraction or a value beyond the range of long also reads as 0, so 1.5 gives 0.
    /// </summary>
    public static long Number(this JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number)
            ? number
            : 0;

    public static IEnumerable<JsonElement> Items(this JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : [];

    /// <summary>
    /// Items of other kinds are skipped: ["a", 1, "b"] gives "a" and "b".
    /// </summary>
    public static string[] Texts(this JsonElement element, string name) =>
        [.. element.Items(name).Where(item => item.ValueKind == JsonValueKind.String).Select(item => item.GetString()!)];
}
