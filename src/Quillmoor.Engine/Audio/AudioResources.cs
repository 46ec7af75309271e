using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Resources;

namespace Quillmoor.Engine.Audio;

public static class AudioResources
{
    /// <summary>A clip from a packaged WAV file, or null when there is none or it cannot be read.</summary>
    public static AudioClip? LoadAudioClip(this ResourceStore resources, string path)
    {
        using var stream = resources.Open(path);
        if (stream is null)
            return null;
        try
        {
            return AudioClip.FromWav(ResourcePath.WithoutExtension(Path.GetFileName(path)), stream);
        }
        catch (InvalidDataException e)
        {
            Log.Exception($"[Audio] The clip '{path}' cannot be read: " + e.Message, e);
            return null;
        }
    }
}
