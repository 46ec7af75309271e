using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmoor.Core.Localization;

/// <summary>One row of the string table.</summary>
public sealed class LocalizationEntry
{
    [JsonPropertyName("key")]
    public string? key { get; set; }

    [JsonPropertyName("fa")]
    public string? fa { get; set; }

    [JsonPropertyName("en")]
    public string? en { get; set; }

    public string? Get(string? languageCode) => languageCode == "en" ? en : fa;
}

/// <summary>The string table: rows in authored order, indexed by key on first use (a later row wins).</summary>
public sealed class LocalizationDatabase
{
    private Dictionary<string, LocalizationEntry>? _index;

    [JsonPropertyName("entries")]
    public List<LocalizationEntry?> entries { get; set; } = [];

    public static LocalizationDatabase? Parse(string json) =>
        JsonSerializer.Deserialize(json, LocalizationJson.Default.LocalizationDatabase);

    public LocalizationEntry? Get(string key) => Index().GetValueOrDefault(key);

    public bool Has(string key) => Index().ContainsKey(key);

    public IEnumerable<string> AllKeys() =>
        entries.Where(e => !string.IsNullOrEmpty(e?.key)).Select(e => e!.key!);

    private Dictionary<string, LocalizationEntry> Index()
    {
        if (_index is not null)
            return _index;
        _index = new Dictionary<string, LocalizationEntry>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            if (!string.IsNullOrEmpty(entry?.key))
                _index[entry.key] = entry;
        }
        return _index;
    }
}

/// <summary>The table's reader, made as the client is compiled: the table is read before the first frame.</summary>
[JsonSerializable(typeof(LocalizationDatabase))]
internal sealed partial class LocalizationJson : JsonSerializerContext;
