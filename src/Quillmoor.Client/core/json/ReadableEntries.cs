using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Core.Json;

/// <summary>
/// Reads every list and array of a record entry by entry: an entry that is null or cannot be read as
/// the element type is left out, so that one broken entry from a server costs only itself. A value that
/// is no list at all still fails the read. Writing is unchanged.
/// </summary>
internal sealed class ReadableEntries : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert == typeof(byte[]) ? false
        : typeToConvert.IsArray ? typeToConvert.GetArrayRank() == 1
        : typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(List<>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        var element = typeToConvert.IsArray ? typeToConvert.GetElementType()! : typeToConvert.GetGenericArguments()[0];
        var converter = typeToConvert.IsArray ? typeof(ArrayOf<>) : typeof(ListOf<>);
        return (JsonConverter)Activator.CreateInstance(converter.MakeGenericType(element))!;
    }

    /// <param name="objectsMustRead">An entry that is an object but cannot be read fails the whole read; only entries that are no objects are left out.</param>
    internal static List<T> ReadEntries<T>(ref Utf8JsonReader reader, JsonSerializerOptions options, bool objectsMustRead = false)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("expected a list of " + typeof(T).Name);
        var entries = new List<T>();
        var skipped = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var probe = reader;
            try
            {
                if (reader.TokenType != JsonTokenType.Null && JsonSerializer.Deserialize<T>(ref probe, options) is { } entry)
                {
                    entries.Add(entry);
                    reader = probe;
                    continue;
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or FormatException)
            {
                if (objectsMustRead && reader.TokenType == JsonTokenType.StartObject)
                    throw new JsonException($"an entry of a list of {typeof(T).Name} cannot be read: {e.Message}", e);
            }
            reader.Skip();
            skipped++;
        }
        if (skipped > 0)
            Log.Warning($"[Json] {skipped} unreadable entries of a list of {typeof(T).Name} left out");
        return entries;
    }

    internal static void WriteEntries<T>(Utf8JsonWriter writer, IEnumerable<T> entries, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var entry in entries)
            JsonSerializer.Serialize(writer, entry, options);
        writer.WriteEndArray();
    }

    private sealed class ListOf<T> : JsonConverter<List<T>>
    {
        public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            ReadEntries<T>(ref reader, options);

        public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options) => WriteEntries(writer, value, options);
    }

    private sealed class ArrayOf<T> : JsonConverter<T[]>
    {
        public override T[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            [.. ReadEntries<T>(ref reader, options)];

        public override void Write(Utf8JsonWriter writer, T[] value, JsonSerializerOptions options) => WriteEntries(writer, value, options);
    }
}
