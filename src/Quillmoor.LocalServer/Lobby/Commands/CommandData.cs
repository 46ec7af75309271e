using System.Globalization;
using System.Text.Json;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>
/// Reads a command's <c>data</c> strictly: a required key that is missing, or a value of the wrong
/// type or out of range, throws <see cref="BadCommandException"/>. A number may come as a JSON
/// number or as a string of digits.
/// </summary>
internal readonly struct CommandData(JsonElement data)
{
    public long Long(string key) => Number(key, long.MinValue, long.MaxValue) ?? throw Missing(key);

    public short Short(string key) => (short)(Number(key, short.MinValue, short.MaxValue) ?? throw Missing(key));

    public int Int(string key) => (int)(Number(key, int.MinValue, int.MaxValue) ?? throw Missing(key));

    public int Int(string key, int fallback) => (int)(Number(key, int.MinValue, int.MaxValue) ?? fallback);

    public bool Bool(string key) => Flag(key) ?? throw Missing(key);

    public bool Bool(string key, bool fallback) => Flag(key) ?? fallback;

    /// <summary>A text member; null when it is missing or JSON null.</summary>
    public string? Text(string key)
    {
        if (!data.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Wrong(key);
    }

    public bool Has(string key) => data.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null;

    /// <summary>The whole data, or one member of it, read as a record.</summary>
    public T As<T>(string? key = null)
    {
        var source = data;
        if (key is not null && (!data.TryGetProperty(key, out source) || source.ValueKind != JsonValueKind.Object))
            throw Missing(key);
        try
        {
            return source.Deserialize<T>(CafeJson.Options) ?? throw new BadCommandException("empty data");
        }
        catch (JsonException failure)
        {
            throw new BadCommandException(failure.Message);
        }
    }

    private long? Number(string key, long min, long max)
    {
        if (!data.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        long number = 0;
        var read = value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetInt64(out number),
            JsonValueKind.String => long.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number),
            _ => false,
        };
        return read && number >= min && number <= max ? number : throw Wrong(key);
    }

    private bool? Flag(string key)
    {
        if (!data.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Wrong(key),
        };
    }

    private static BadCommandException Missing(string key) => new($"'{key}' is missing");

    private static BadCommandException Wrong(string key) => new($"'{key}' has the wrong type or is out of range");
}
