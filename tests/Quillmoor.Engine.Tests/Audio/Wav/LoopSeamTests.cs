/*
 * Feeds LoopSeam sines whose cycle count decides how the end meets the start. A quarter cycle
 * extra ends near the peak of 0.5 and jumps to 0; half a cycle extra meets near 0 but turns from
 * falling to rising, which only the slope check catches. The last case cuts the right channel
 * alone, so both channels must be judged.
 */
namespace Quillmoor.Engine.Tests.Audio.Wav;

public sealed class LoopSeamTests
{
    private const int Length = 48_000;

    [Theory]
    [InlineData("whole cycles", 100.0, false, true)]
    [InlineData("cut a quarter cycle short", 100.25, false, false)]
    [InlineData("half a cycle over: value joins, slope flips", 100.5, false, false)]
    [InlineData("whole cycles in stereo, right channel cut", 100.0, true, false)]
    public void Tells_a_seamless_loop_from_a_seam(string name, double cycles, bool cutRight, bool seamless)
    {
        var stereo = new float[2 * Length];
        for (var i = 0; i < Length; i++)
        {
            stereo[2 * i] = (float)(0.5 * Math.Sin(2 * Math.PI * cycles * i / Length));
            stereo[(2 * i) + 1] = (float)(0.5 * Math.Sin(2 * Math.PI * (cutRight ? cycles + 0.25 : cycles) * i / Length));
        }

        var fault = LoopSeam.Fault(stereo, 2);

        Assert.True(seamless == (fault is null), $"{name}: {fault ?? "seamless"}");
    }
}
