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

    public static byte[] Encode(IEnumerable<ClipRecipe> recipes)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteStartArray("entries");
            foreach (var recipe in recipes)
            {
                json.WriteStartObject();
                json.WriteString("id", recipe.Id);
                json.WriteString("channel", recipe.Channel.ToString());
                json.WriteStartArray("clips");
                json.WriteStringValue($"{AssetFolder}/{recipe.File}");
                json.WriteEndArray();
                json.WriteNumber("defaultVolume", recipe.DefaultVolume);
                json.WriteNumber("pitchVariation", recipe.PitchVariation);
                json.WriteBoolean("loop", recipe.Loop);
                json.WriteBoolean("spatial", false);
                json.WriteNumber("priority", recipe.Loop ? 10 : 0);
                json.WriteString("notes", recipe.Notes);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.ToArray();
    }
}
