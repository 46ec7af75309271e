/*
 * Checks in rendered pixels that a slider's fill runs from the right end of its track to the knob.
 * The test sets the slider to the middle of its range, and FillWidth renders the app and measures
 * the fill along the track's middle row. Distance tells fill from bare track, while Contrast,
 * built on Luminance, makes sure that the fill can be seen.
 */
using Quillmoor.TestSupport.App;
using SkiaSharp;

namespace Quillmoor.Client.Tests.Settings;

/// <summary>What a slider of the sound page draws: a fill from the right edge to the knob, switched on or off.</summary>
public sealed class SliderFillTests
{
    [Theory]
    [InlineData("MicBoostAmount", false)]
    [InlineData("MicBoostAmount", true)]
    [InlineData("SFXVolume", true)]
    public void The_fill_is_drawn_from_the_right_edge_to_the_knob(string name, bool boostOn)
    {
        using var app = SettingsScreen.OnMainMenu().OpenSettings();
        if (boostOn)
            app.Click("MicBoostSwitch");
        var slider = app.Slider(name);
        slider.Value = slider.MinValue + ((slider.MaxValue - slider.MinValue) * 0.5f);
        app.Step();

        var (drawn, track) = FillWidth(app, slider.GameObject.FindDeep("Track")!);
        Assert.InRange(drawn / track, 0.4, 0.6);
    }

    /// <summary>How many pixels of the track's middle row, from its right end, differ from the track's own colour.</summary>
    private static (double Drawn, double Track) FillWidth(TestApp app, Engine.Scenes.GameObject trackObject)
    {
        app.Engine.Ui.EnsureLayout();
        var bounds = trackObject.Rect.Bounds;
        var left = app.Engine.Ui.Metrics.ToPixels(new System.Numerics.Vector2(bounds.Left, bounds.MidY));
        var right = app.Engine.Ui.Metrics.ToPixels(new System.Numerics.Vector2(bounds.Right, bounds.MidY));
        using var shot = app.Render();
        var y = (int)left.Y;
        // Two pixels are left out at each end to stay clear of the track's edges. The leftmost one
        // kept serves as the track's own colour, which works because the fill comes from the
        // right.
        var x0 = (int)Math.Ceiling(left.X) + 2;
        var x1 = (int)Math.Floor(right.X) - 2;
        var track = shot.GetPixel(x0, y);
        var drawn = 0;
        // Walks left from the right end and stops at the first pixel within 24 of the track's
        // colour, so the count is one unbroken run.
        for (var x = x1; x >= x0 && Distance(shot.GetPixel(x, y), track) > 24; x--)
            drawn++;
        var inFill = shot.GetPixel(x1 - (drawn / 2), y);
        Assert.True(Contrast(inFill, track) >= 2, $"the fill {inFill} stands out from the track {track}");
        return (drawn, x1 - x0);
    }

    private static double Contrast(SKColor a, SKColor b)
    {
        // The ratio goes from 1 for equal colours to 1.05 / 0.05 = 21 for white and black; Max and
        // Min make the order of the arguments irrelevant.
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(SKColor c)
    {
        // Turns an sRGB byte into linear light, as the weights below require; they add up to 1, so
        // white gives 1.
        static double Channel(byte v) => v / 255.0 <= 0.03928 ? v / 255.0 / 12.92 : Math.Pow(((v / 255.0) + 0.055) / 1.055, 2.4);
        return (0.2126 * Channel(c.Red)) + (0.7152 * Channel(c.Green)) + (0.0722 * Channel(c.Blue));
    }

    private static int Distance(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
