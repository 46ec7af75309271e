using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Resources;

namespace Quillmoor.Audio;

public sealed partial class AudioClipRegistry
{
    /// <summary>
    /// Reads a packaged registry: one object whose <c>entries</c> are rows with the entry's fields,
    /// the channel by name and the clips as resource paths. Null when there is no such resource or
    /// it is not such an object; a clip that cannot be loaded leaves an empty slot.
    /// </summary>
    public static AudioClipRegistry? Load(ResourceStore resources, string path)
    {
        if (Json.Parse(resources.LoadText(path)) is not JsonObject root || !root.Member("entries").IsArray())
            return null;
        var clips = new Dictionary<string, AudioClip?>(StringComparer.Ordinal);
        AudioClip? Clip(string? clipPath)
        {
            if (string.IsNullOrEmpty(clipPath))
                return null;
            if (!clips.TryGetValue(clipPath, out var clip))
                clips[clipPath] = clip = resources.LoadAudioClip(clipPath);
            return clip;
        }
        return new AudioClipRegistry(root.Member("entries").Items().Select(row => Row(row, Clip)));
    }

    private static AudioClipEntry? Row(JsonNode? row, Func<string?, AudioClip?> clip)
    {
        if (row is not JsonObject)
            return null;
        var entry = new AudioClipEntry
        {
            id = row.Member("id").AsText(),
            clips = [.. row.Member("clips").Items().Select(c => clip(c.AsText()))],
            defaultVolume = (float)row.Member("defaultVolume").AsDouble(1),
            pitchVariation = (float)row.Member("pitchVariation").AsDouble(0),
            loop = row.Member("loop").AsBool(),
            spatial = row.Member("spatial").AsBool(),
            priority = row.Member("priority").AsInt(),
            notes = row.Member("notes").AsText(),
        };
        if (Enum.TryParse<AudioChannel>(row.Member("channel").AsText(), ignoreCase: false, out var channel) && Enum.IsDefined(channel))
            entry.channel = channel;
        return entry;
    }
}
