/*
 * Reads strings, flags and integers from client JSON, giving "", false or 0 for a missing or
 * mistyped member; the element must already be known to be an object, since TryGetProperty throws
 * on other kinds.
 */
using System.Text.Json;

namespace Quillmoor.LocalServer.Voice;

/// <summary>Lenient reads of client messages: a missing or mistyped member reads as empty.</summary>
internal static class JsonElementReading
{
    public static string Text(this JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    public static bool Flag(this JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;

    /// <summary>
    /// A fraction such as 1.5, or a value beyond the long range, fails TryGetInt64 and reads as 0.
    /// </summary>
    public static long Number(this JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number)
            ? number
            : 0;
}
