/*
 * Feeds sines of known amplitude to the level meter and checks the level and the −35 dBov
 * threshold.
 */
using Quillmoor.TestSupport.Audio;
using Quillmoor.Voice.Audio;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.Voice.Tests.Audio;

public sealed class SignalLevelTests
{
    [Theory]
    [InlineData(1.0, 3)]        // a full-scale sine is −3.01 dBov
    [InlineData(0.1, 23)]       // −23.01 dBov
    [InlineData(0.0252, 34)]    // −34.97 dBov: just louder than −35
    [InlineData(0.0251, 35)]    // −35.01 dBov: not louder
    [InlineData(0.0, 127)]
    public void The_level_is_the_whole_dbov_below_full_scale(double amplitude, byte expected)
    {
        var level = SignalLevel.ToLevel(Tone.Make(1000, 960, (float)amplitude));

        Assert.Equal(expected, level);
        // The level drops the fraction: −34.97 dBov gives 34, which is louder than −35, while
        // −35.01 gives 35, which is not.
        Assert.Equal(expected < 35, SignalLevel.IsLouderThan(level, -35));
    }
}
