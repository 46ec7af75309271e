/*
 * Measures the cafe room's drawing cost on one bitmap, in three passes that share the room and
 * canvas: whole frames, plain copies of a finished frame, and lobby snapshots pushed through the
 * fake server. Each pass discards its first rounds as warm-up. Measure is an iterator, so nothing
 * runs until it is enumerated, and all three passes finish before the first figure is returned.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillmoor.Bench;

/// <summary>The room screen in process: a frame's update and draw, a frame copied, and a snapshot from bytes to drawn.</summary>
internal static class RoomFigures
{
    private const int Width = 540;
    private const int Height = 960;
    private const int WarmFrames = 120;
    private const int Frames = 1200;
    private const int Snapshots = 200;

    public static IEnumerable<Figure> Measure()
    {
        using var room = new CafeRoom(Width, Height);
        // The figures' labels and limits speak of 19 seated players, so another number would make
        // them misleading.
        if (room.SeatedCount != 19)
            throw new InvalidOperationException($"The bench's cafe seats {room.SeatedCount} players, not 19.");
        using var target = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(target);

        var frames = new Samples();
        for (var i = 0; i < WarmFrames + Frames; i++)
        {
            // Speakers change six times a second and a chat line arrives three times a second.
            if (i % 10 == 0)
                room.Speak();
            // The remainder 5 keeps a chat line off the frames where the speakers change, which
            // are multiples of 10.
            if (i % 20 == 5)
                room.Chat();
            // A fresh Samples holds just this one timing, so its median is the timing itself and
            // can be left out during warm-up.
            var sample = new Samples();
            sample.Time(() => Frame(room, canvas));
            if (i >= WarmFrames)
                frames.Add(sample.Median);
        }

        // The copy pass reads from a bitmap of its own, holding the last frame drawn above.
        using var finished = target.Copy();
        if (Environment.GetEnvironmentVariable("BENCH_SHOT") is { Length: > 0 } shot)
        {
            using var png = SKImage.FromBitmap(finished).Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(shot, png.ToArray());
        }
        using var copyTarget = new SKBitmap(target.Info);
        var copies = new Samples();
        for (var i = 0; i < WarmFrames + Frames; i++)
        {
            var sample = new Samples();
            sample.Time(() => finished.GetPixelSpan().CopyTo(copyTarget.GetPixelSpan()));
            if (i >= WarmFrames)
                copies.Add(sample.Median);
        }

        var snapshots = new Samples();
        // A quarter of the warm-up count gives 30 discarded rounds, then 200 that count.
        for (var i = 0; i < WarmFrames / 4 + Snapshots; i++)
        {
            // Built outside the timed action, so the cost of writing the snapshot is not part of
            // the figure.
            var bytes = "{\"type\":\"LobbyState\",\"data\":" + CafeSnapshot.Write(i + 1) + "}";
            var sample = new Samples();
            sample.Time(() =>
            {
                room.Server.PushMessage(bytes);
                room.App.Step(2);
                room.App.Engine.Render(canvas, Width, Height, force: true);
            });
            if (i >= WarmFrames / 4)
                snapshots.Add(sample.Median);
        }

        var median = frames.Median;
        var p99 = frames.Percentile(99);
        yield return new Figure($"room frame, update and draw ({Width}x{Height}, 19 seated, 6 speaking, chat)",
            $"median {Samples.Ms(median)}, p99 {Samples.Ms(p99)} over {frames.Count} frames", "median 3 ms, p99 8 ms", median <= 3 && p99 <= 8);
        // The verdict is fixed at true because this figure has no limit. A frame median of 2.4 ms
        // against a copy median of 0.2 ms prints 12.0x.
        yield return new Figure("the same against copying one finished frame",
            $"{(median / copies.Median).ToString("0.0", CultureInfo.InvariantCulture)}x (copy median {Samples.Ms(copies.Median)})", "printed as a ratio", true);
        yield return new Figure("19-member snapshot, bytes to drawn",
            $"median {Samples.Ms(snapshots.Median)}, p99 {Samples.Ms(snapshots.Percentile(99))} over {snapshots.Count}", "8 ms (median)", snapshots.Median <= 8);
    }

    /// <summary>One frame as the desktop loop makes it: a sixtieth of a second on, the engine's step, the whole screen drawn.</summary>
    private static void Frame(CafeRoom room, SKCanvas canvas)
    {
        // The app's clock moves by the same step however long the frame really took, so animation
        // advances equally on fast and slow machines.
        room.App.Clock.Advance(1.0 / 60);
        room.App.Engine.Step();
        room.App.Engine.Render(canvas, Width, Height, force: true);
        canvas.Flush();
    }
}
