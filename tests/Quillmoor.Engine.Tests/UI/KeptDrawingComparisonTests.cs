using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using SkiaSharp;

namespace Quillmoor.Engine.Tests.UI;

/// <summary>
/// Kept paint extents, culling under masks and behind what hides the screen, kept pictures and
/// settled art are right only if every change that moves a drawing lets go of them: random screens
/// under random changes are drawn both ways after every change, and tapped both ways.
/// </summary>
public sealed class KeptDrawingComparisonTests
{
    private const int Screens = 10;
    private const int ChangesPerScreen = 50;
    private const int TapsPerChange = 12;
    private const int Rounding = 8;

    public static TheoryData<int> Batches => [1000, 2000, 3000, 4000];

    [Theory]
    [MemberData(nameof(Batches))]
    public void Random_screens_draw_and_take_taps_alike_with_everything_kept_and_from_scratch(int firstSeed)
    {
        for (var seed = firstSeed; seed < firstSeed + Screens; seed++)
        {
            using var host = new TestHost(360, 640, fonts: true);
            var screen = new RandomScreen(host, seed);
            Compare(host, screen, seed);
            for (var step = 0; step < ChangesPerScreen; step++)
            {
                screen.Change();
                host.Step();
                Compare(host, screen, seed);
            }
        }
    }

    private static void Compare(TestHost host, RandomScreen screen, int seed)
    {
        var ui = host.Ui;
        using var kept = host.Render();
        ui.DrawsFromScratch = true;
        using var fresh = host.Render();
        var taps = new List<(Vector2 At, GameObject? Hit)>();
        for (var i = 0; i < TapsPerChange; i++)
        {
            var pixel = screen.AnyPixel();
            var at = ui.Metrics.ToUnits(pixel.X, pixel.Y);
            taps.Add((at, ui.Raycast(at)));
        }
        ui.DrawsFromScratch = false;

        var differing = Differing(fresh, kept);
        var missed = taps.Where(t => ui.Raycast(t.At) != t.Hit).Select(t => $"{t.At}: {t.Hit} from scratch, {ui.Raycast(t.At)} kept").ToList();
        if (differing.Count == 0 && missed.Count == 0)
            return;
        Assert.Fail(
            $"Seed {seed}, after {screen.Steps.Count} changes:\n  " + string.Join("\n  ", screen.Steps) +
            $"\n{differing.Count} pixels differ, as {string.Join("; ", differing.Take(5))}" +
            (missed.Count > 0 ? "\nTaps that land elsewhere: " + string.Join("; ", missed) : ""));
    }

    /// <summary>
    /// Where the two frames differ in a block of two by two pixels. Where an antialiased edge meets a
    /// mask's edge, a picture composed apart and then copied rounds a line one pixel thick differently;
    /// a drawing that is missing, stale or misplaced differs over an area.
    /// </summary>
    private static List<string> Differing(SKBitmap expected, SKBitmap actual)
    {
        var width = expected.Width;
        var off = new bool[width * expected.Height];
        var a = expected.GetPixelSpan();
        var b = actual.GetPixelSpan();
        for (var i = 0; i + 3 < a.Length; i += 4)
        {
            off[i / 4] = Math.Abs(a[i] - b[i]) > Rounding || Math.Abs(a[i + 1] - b[i + 1]) > Rounding
                || Math.Abs(a[i + 2] - b[i + 2]) > Rounding || Math.Abs(a[i + 3] - b[i + 3]) > Rounding;
        }
        var differing = new List<string>();
        for (var y = 0; y + 1 < expected.Height; y++)
        {
            for (var x = 0; x + 1 < width; x++)
            {
                var at = (y * width) + x;
                if (off[at] && off[at + 1] && off[at + width] && off[at + width + 1])
                    differing.Add($"({x}, {y}) {expected.GetPixel(x, y)} against {actual.GetPixel(x, y)}");
            }
        }
        return differing;
    }
}
