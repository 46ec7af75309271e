using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmoor.Core.Json;

/// <summary>
/// A list of records, each of which counts: an entry that is no object at all (null, a bare value, a
/// list) is left out, but an object that cannot be read as <typeparamref name="T"/> fails the whole read,
/// so that a record whose one field has the wrong type is not taken for a record that was never sent.
/// </summary>
public sealed class RecordEntries<T> : JsonConverter<List<T>>
{
    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadableEntries.ReadEntries<T>(ref reader, options, objectsMustRead: true);

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options) =>
        ReadableEntries.WriteEntries(writer, value, options);
}
