using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmoor.Lobby.Network;

/// <summary>
/// Reads the members of a server push. A missing member gives the fallback; a present one whose value
/// does not convert (JSON null or letters where a number or flag is needed) throws <see cref="FormatException"/>,
/// which drops the whole message. A number written as a string of digits converts.
/// </summary>
public static class PushReader
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The first key when the payload has it, whatever its value, else the second.</summary>
    public static string Either(JsonObject data, string first, string second) => data.ContainsKey(first) ? first : second;

    public static long Id(JsonObject data, string key) =>
        data.TryGetPropertyValue(key, out var value) ? Whole(value, key) : 0;

    public static int Number(JsonObject data, string key, int missing)
    {
        if (!data.TryGetPropertyValue(key, out var value))
            return missing;
        var whole = Whole(value, key);
        return whole is >= int.MinValue and <= int.MaxValue ? (int)whole : throw new FormatException($"{key} is out of range");
    }

    public static bool Flag(JsonObject data, string key)
    {
        if (!data.TryGetPropertyValue(key, out var value))
            return false;
        return value is JsonValue v ? v.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => Whole(v, key) != 0,
            JsonValueKind.String when bool.TryParse(v.GetValue<string>(), out var parsed) => parsed,
            _ => throw new FormatException($"{key} is not a flag"),
        } : throw new FormatException($"{key} is not a flag");
    }

    /// <summary>A string as it is, a number or flag in its JSON form, null as "", an object or array as its JSON text.</summary>
    public static string? Text(JsonObject data, string key, string? missing) =>
        data.TryGetPropertyValue(key, out var value) ? TextOf(value) : missing;

    public static string TextOf(JsonNode? value) => value switch
    {
        null => "",
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        _ => value.ToJsonString(),
    };

    /// <summary>The whole payload as indented JSON text.</summary>
    public static string Written(JsonObject data) => data.ToJsonString(Indented);

    private static long Whole(JsonNode? value, string key)
    {
        if (value is JsonValue v)
        {
            switch (v.GetValueKind())
            {
                case JsonValueKind.Number when v.TryGetValue<long>(out var whole):
                    return whole;
                case JsonValueKind.Number when v.TryGetValue<double>(out var real) && real == Math.Floor(real) && Math.Abs(real) < 9e18:
                    return (long)real;
                case JsonValueKind.String when long.TryParse(v.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed):
                    return parsed;
            }
        }
        throw new FormatException($"{key} is not a whole number");
    }
}
