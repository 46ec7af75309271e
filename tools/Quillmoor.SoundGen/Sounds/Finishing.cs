using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Sounds;

/// <summary>The chain every effect ends with.</summary>
internal static class Finishing
{
    /// <summary>
    /// A little room, a high pass against rumble and offset, a low pass that keeps it soft, and ends
    /// that start and finish at silence.
    /// </summary>
    public static Track Effect(Track clip, double roomWet = 0.12, double lowPassHz = 9_000, double fadeOut = 0.04)
    {
        if (roomWet > 0)
        {
            Reverb.Room(roomWet).Process(clip.Data);
        }
        Biquad.HighPass(80).Process(clip.Data);
        Biquad.LowPass(lowPassHz).Process(clip.Data);
        FadeEdges(clip.Data, Track.ToSamples(0.0015), Track.ToSamples(fadeOut));
        return clip;
    }

    private static void FadeEdges(double[] data, int fadeIn, int fadeOut)
    {
        for (var i = 0; i < fadeIn; i++)
        {
            data[i] *= Envelope.Rise((double)i / fadeIn);
        }
        for (var i = 0; i < fadeOut; i++)
        {
            data[data.Length - 1 - i] *= Envelope.Rise((double)i / fadeOut);
        }
    }
}
