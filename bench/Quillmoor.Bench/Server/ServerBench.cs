/*
 * Runs the fan-out measurement against a LocalBackend working in a fresh temporary folder, and
 * turns the listed failures into one not-measured figure that carries the first line of the error.
 */
namespace Quillmoor.Bench.Server;

/// <summary>The lobby server's figures, against a local server of their own.</summary>
internal static class ServerBench
{
    public static IEnumerable<Figure> Measure(string repository)
    {
        var folder = Directory.CreateTempSubdirectory("quillmoor-bench-server-").FullName;
        try
        {
            using var backend = new LocalBackend(repository, folder);
            return [FanOutFigures.Measure(backend)];
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException or IOException or HttpRequestException
            or System.Net.WebSockets.WebSocketException)
        {
            return [Figure.NotMeasured(FanOutFigures.Name, FanOutFigures.Reach, e.Message.Split('\n')[0])];
        }
        finally
        {
            // The backend is disposed as the try block is left, so it is done with the folder
            // before the folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
