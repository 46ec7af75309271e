/*
 * Reads values out of a parsed JSON tree through extension methods that accept a null node.
 * Lookups can therefore be chained, as in node.Member("a").Member("b").AsInt(), and a gap anywhere
 * ends in the fallback. AsInt and the number case of AsBool build on AsLong, and AsDate builds on
 * AsText, so a change to either base method reaches them too.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmoor.Core.Json;

/// <summary>Reading members of a parsed tree by key, converting values the way a lenient peer needs:
/// an absent member or a value of the wrong kind gives the fallback, never an exception.</summary>
public static class JsonNodeExtensions
{
    /// <summary>
    /// A member holding JSON null gives null just as an absent one does; Has tells them apart,
    /// being true for {"a":null}.
    /// </summary>
    public static JsonNode? Member(this JsonNode? node, string key) =>
        node is JsonObject obj && obj.TryGetPropertyValue(key, out var value) ? value : null;

    public static bool Has(this JsonNode? node, string key) => node is JsonObject obj && obj.ContainsKey(key);

    public static bool IsArray(this JsonNode? node) => node is JsonArray;

    /// <summary>
    /// Strings come without quotes; numbers, booleans, objects and arrays come as their JSON text,
    /// so true gives "true".
    /// </summary>
    public static string? AsText(this JsonNode? node) => node switch
    {
        JsonValue value when value.GetValueKind() == JsonValueKind.String => value.GetValue<string>(),
        JsonValue value when value.GetValueKind() is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.ToJsonString(),
        JsonObject or JsonArray => node.ToJsonString(),
        _ => null,
    };

    public static long AsLong(this JsonNode? node, long fallback = 0)
    {
        if (node is not JsonValue value)
            return fallback;
        // A number with a fraction is cut toward zero, so 3.9 gives 3, but the string "3.9" gives
        // the fallback. The 9e18 bound keeps the cast inside the range of long, which ends near
        // 9.22e18.
        return value.GetValueKind() switch
        {
            JsonValueKind.Number when value.TryGetValue<long>(out var whole) => whole,
            JsonValueKind.Number when value.TryGetValue<double>(out var real) && double.IsFinite(real) && Math.Abs(real) < 9e18 => (long)real,
            JsonValueKind.String when long.TryParse(value.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
            JsonValueKind.True => 1,
            _ => fallback,
        };
    }

    public static int AsInt(this JsonNode? node, int fallback = 0)
    {
        // long.MinValue serves as the mark for "nothing readable", so the caller's fallback is
        // applied here. Other values are clamped: 3000000000 gives 2147483647.
        var value = node.AsLong(long.MinValue);
        return value == long.MinValue ? fallback : (int)Math.Clamp(value, int.MinValue, int.MaxValue);
    }

    public static double AsDouble(this JsonNode? node, double fallback = 0)
    {
        if (node is not JsonValue value)
            return fallback;
        return value.GetValueKind() switch
        {
            JsonValueKind.Number when value.TryGetValue<double>(out var real) => real,
            JsonValueKind.String when double.TryParse(value.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => fallback,
        };
    }

    public static bool AsBool(this JsonNode? node, bool fallback = false)
    {
        if (node is not JsonValue value)
            return fallback;
        // Strings count only as "true" or "false" in any case; "1" gives the fallback, while the
        // number 1 gives true.
        return value.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => value.AsLong() != 0,
            JsonValueKind.String => bool.TryParse(value.GetValue<string>(), out var parsed) ? parsed : fallback,
            _ => fallback,
        };
    }

    /// <summary>A time with a zone is converted to universal time; one without is taken as device-local.</summary>
    public static DateTime? AsDate(this JsonNode? node)
    {
        if (node.AsText() is not { Length: > 0 } text)
            return null;
        // A written offset wins over the local assumption: 12:00+03:30 comes out as 08:30
        // universal time.
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeLocal, out var parsed))
            return null;
        return parsed.UtcDateTime;
    }

    /// <summary>
    /// Anything but an array gives an empty sequence, so callers can loop without a check; single
    /// entries may still be null.
    /// </summary>
    public static IEnumerable<JsonNode?> Items(this JsonNode? node) => node as JsonArray ?? [];
}
