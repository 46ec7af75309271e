namespace Quillmoor.Engine.Audio;

/// <summary>
/// One recording: the device thread writes captured samples into the clip as into a ring and
/// moves the position on; a recording that does not loop stops when the clip is full.
/// </summary>
internal sealed class MicrophoneRecording(AudioClip clip, bool loop)
{
    private volatile int _position;
    private volatile bool _full;

    public AudioClip Clip => clip;

    public IDisposable? Capture { get; set; }

    /// <summary>The frame the next sample goes to.</summary>
    public int Position => _position;

    public bool IsFull => _full;

    /// <summary>Device thread: stores mono samples.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        var data = clip.Data;
        var length = clip.Samples;
        var position = _position;
        while (!samples.IsEmpty && !_full)
        {
            var run = Math.Min(samples.Length, length - position);
            samples[..run].CopyTo(data.AsSpan(position, run));
            samples = samples[run..];
            position += run;
            if (position < length)
                continue;
            if (loop)
                position = 0;
            else
                _full = true;
        }
        _position = position;
    }

    public void End() => Capture?.Dispose();
}
