/*
 * Starts a LocalBackend in a temporary folder and has VoiceFigures measure against it, removing
 * the folder whatever the outcome.
 */
namespace Quillmoor.Bench.Voice;

/// <summary>The voice figures, against a local server of their own.</summary>
internal static class VoiceBench
{
    public static IEnumerable<Figure> Measure(string repository)
    {
        var folder = Directory.CreateTempSubdirectory("quillmoor-bench-voice-").FullName;
        try
        {
            using var backend = new LocalBackend(repository, folder);
            return VoiceFigures.Measure(backend).ToList();
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException or IOException)
        {
            // VoiceFigures.Measure already handles these exceptions itself, so what arrives here
            // comes from starting or stopping the backend.
            return [Figure.NotMeasured("microphone to speaker on loopback", "median 80 ms, etc.", e.Message.Split('\n')[0])];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
