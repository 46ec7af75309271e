using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillmoor.SoundGen.Output;

/// <summary>
/// Writes the clip registry: one JSON object holding <c>entries</c>, one row per sound id, whose keys
/// are the fields of a registry row. Clip paths are relative to the assets folder, as the app
/// embeds them.
/// </summary>
internal static class RegistryWriter
{
    public const string AssetFolder = "Quillmoor/Audio";

    public static byte[] Encode(IEnumerable<ClipSpec> specs)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteStartArray("entries");
            foreach (var spec in specs)
            {
                json.WriteStartObject();
                json.WriteString("id", spec.Id);
                json.WriteString("channel", spec.Channel.ToString());
                json.WriteStartArray("clips");
                json.WriteStringValue($"{AssetFolder}/{spec.File}");
                json.WriteEndArray();
                json.WriteNumber("defaultVolume", spec.DefaultVolume);
                json.WriteNumber("pitchVariation", spec.PitchVariation);
                json.WriteBoolean("loop", spec.Loop);
                json.WriteBoolean("spatial", false);
                json.WriteNumber("priority", spec.Loop ? 10 : 0);
                json.WriteString("notes", spec.Notes);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.ToArray();
    }
}
