/*
 * Times the lobby list on a headless screen and gathers the list, row and chat figures into one
 * sequence. Measure picks the figures by name and runs each only when the caller asks for the
 * next. The two timed here share a pattern: for each list size they open a fresh screen, drop the
 * warm-up passes, time one pass at a time, and judge the medians against fixed limits. Row
 * clearing and chat memory are measured by their own classes.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillmoor.Bench.Lists;

/// <summary>
/// Costs that should grow no faster than the work: the lobby list pushed and scrolled at growing
/// sizes, rows cleared among many live components, and the room's memory as chat lines pile up.
/// </summary>
internal static class ListFigures
{
    private const int Width = 540;
    private const int Height = 960;
    private const int WarmScrollFrames = 300;

    /// <summary>The figures named in <c>BENCH_LISTS</c> (push, scroll, clear, chat, separated by commas), else all four.</summary>
    public static IEnumerable<Figure> Measure()
    {
        // Unset or empty means all four. Names run in the order given, and a repeated name runs
        // twice. An unknown name throws only when its turn comes, after the figures before it have
        // run.
        var chosen = Environment.GetEnvironmentVariable("BENCH_LISTS") is { Length: > 0 } names
            ? names.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            : ["push", "scroll", "clear", "chat"];
        foreach (var name in chosen)
        {
            yield return name switch
            {
                "push" => PushToDrawn(),
                "scroll" => ScrollingFrame(),
                "clear" => RowClearing.Measure(),
                "chat" => ChatMemory.Measure(),
                _ => throw new InvalidOperationException($"BENCH_LISTS names no figure '{name}'."),
            };
        }
    }

    /// <summary>A list push of a section whose lobbies keep changing, from bytes to the frame drawn.</summary>
    private static Figure PushToDrawn()
    {
        int[] sizes = [10, 100, 1000];
        var medians = new Dictionary<int, double>();
        var p99s = new Dictionary<int, double>();
        using var target = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(target);
        foreach (var size in sizes)
        {
            using var screen = new LobbyListScreen(Width, Height);
            var pushes = new Samples();
            // The largest list gets fewer rounds to keep the run short; its p99 then rests on just
            // the slowest sample or two of 12.
            var rounds = size >= 1000 ? 12 : 40;
            for (var round = 0; round < 4 + rounds; round++)
            {
                // Built outside the timed part, so the cost of writing the JSON is not counted.
                var push = LobbyListScreen.Push(size, round);
                // Each pass has its own Samples, so its single time can be read back as the median
                // and dropped if it belongs to the warm-up.
                var sample = new Samples();
                sample.Time(() =>
                {
                    screen.Server.PushMessage(push);
                    screen.App.Step();
                    // Forced, so that every pass pays for a whole drawing.
                    screen.App.Engine.Render(canvas, Width, Height, force: true);
                });
                if (round >= 4)
                    pushes.Add(sample.Median);
            }
            medians[size] = pushes.Median;
            p99s[size] = pushes.Percentile(99);
        }
        var measured = string.Join(", ", sizes.Select(s => $"{s:N0}: {Samples.Ms(medians[s])} (p99 {Samples.Ms(p99s[s])})"))
            + $"; 1,000 against 100 {Ratio(medians[1000], medians[100])}";
        // Only the medians at 100 and 1,000 decide; size 10, the p99s and the ratio are printed
        // for reading.
        return new Figure("lobby list, push to drawn (median)", measured, "100: 8 ms; 1,000: 30 ms", medians[100] <= 8 && medians[1000] <= 30);
    }

    /// <summary>Frames of a list scrolled by the wheel, end to end and back, each stepped and drawn whole.</summary>
    private static Figure ScrollingFrame()
    {
        int[] sizes = [100, 1000];
        var medians = new Dictionary<int, double>();
        var p99s = new Dictionary<int, double>();
        using var target = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(target);
        foreach (var size in sizes)
        {
            using var screen = new LobbyListScreen(Width, Height);
            screen.Server.PushMessage(LobbyListScreen.Push(size, 0));
            screen.App.Step(3);
            var engine = screen.App.Engine;
            var view = screen.View;
            // The view's bounds are read next, to place the pointer, and hold only once layout has
            // run.
            engine.Ui.EnsureLayout();
            var centre = engine.Ui.Metrics.ToPixels(new System.Numerics.Vector2(view.Rect.Bounds.MidX, view.Rect.Bounds.MidY));
            var frames = new Samples();
            var down = true;
            // Warm-up long enough for the runtime to finish compiling the scroll's code at its final tier.
            for (var i = 0; i < WarmScrollFrames + 600; i++)
            {
                // Turns back within one unit of either end, so the list keeps moving and no pass
                // measures a wheel pushing against the end.
                if (down && view.Offset >= view.MaxOffset - 1)
                    down = false;
                else if (!down && view.Offset <= 1)
                    down = true;
                var sample = new Samples();
                sample.Time(() =>
                {
                    // The pointer is put over the middle of the list so that the wheel reaches it.
                    engine.Ui.PostPointerMove(centre.X, centre.Y);
                    engine.Ui.PostWheel(0, down ? -0.5f : 0.5f);
                    // The app's clock moves a fixed sixtieth of a second, so the scroll's path
                    // does not depend on how fast the machine draws.
                    screen.App.Clock.Advance(1.0 / 60);
                    engine.Step();
                    engine.Render(canvas, Width, Height, force: true);
                });
                if (i >= WarmScrollFrames)
                    frames.Add(sample.Median);
            }
            // A list that fits its view would stand still and give flattering times, so it is an
            // error and not a figure.
            if (view.MaxOffset <= 0)
                throw new InvalidOperationException($"The list of {size} lobbies does not scroll.");
            medians[size] = frames.Median;
            p99s[size] = frames.Percentile(99);
        }
        var ratio = medians[1000] / medians[100];
        var measured = string.Join(", ", sizes.Select(s => $"{s:N0} rows: {Samples.Ms(medians[s])} (p99 {Samples.Ms(p99s[s])})"))
            + $"; 1,000 against 100 {Ratio(medians[1000], medians[100])}";
        // All three limits must hold: 1 ms at 100 rows and 1.6 ms at 1,000 fails on the ratio,
        // though both are under 3 ms.
        return new Figure($"lobby list, frame while scrolling ({Width}x{Height}, median)", measured, "3 ms, and 1,000 no more than 1.5x 100",
            medians[100] <= 3 && medians[1000] <= 3 && ratio <= 1.5);
    }

    internal static string Ratio(double a, double b) => (a / b).ToString("0.0", CultureInfo.InvariantCulture) + "x";
}
