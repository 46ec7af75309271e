namespace Quillmoor.Engine.Audio;

/// <summary>
/// The sample loop: linear resampling to the output rate, with the level and the mute gliding
/// from their old to their new values across the block so that a change never clicks.
/// </summary>
internal sealed partial class SourceVoice
{
    private int _bufferedFrames;
    private double _bufferPosition;

    private void Render(VoiceCue cue, Span<float> output, int channels, double step, float gain, float audible, OutputHistory? history)
    {
        var width = cue.Clip.Channels;
        var count = output.Length / channels;
        var (gainFrom, audibleFrom) = (_gain, _audible);
        var f = 0;
        for (; f < count; f++)
        {
            if (!Locate(cue, (count - f - 1) * step, out var data, out var from, out var to, out var t))
                break;
            var k = (f + 1) / (float)count;
            var g = gainFrom + ((gain - gainFrom) * k);
            var a = audibleFrom + ((audible - audibleFrom) * k);
            float left = 0f, right = 0f;
            for (var c = 0; c < channels; c++)
            {
                var channel = c < width ? c : width - 1;
                var before = data[(from * width) + channel];
                var after = to < 0 ? 0f : data[(to * width) + channel];
                var sample = (before + ((after - before) * t)) * g;
                output[(f * channels) + c] += sample * a;
                if (c == 0)
                    left = sample;
                else if (c == 1)
                    right = sample;
            }
            history?.Write(left, channels > 1 ? right : left);
            _position += step;
            _bufferPosition += step;
        }
        for (; f < count; f++)
            history?.Write(0f, 0f);
        (_gain, _audible) = (gain, audible);
    }

    /// <summary>
    /// The two source frames the read position falls between (<paramref name="to"/> −1 for silence
    /// past the end) and how far it is between them. False when there is nothing to play: the
    /// clip has ended, or the stream has run dry and the block ends in silence.
    /// </summary>
    private bool Locate(VoiceCue cue, double framesAhead, out float[] data, out int from, out int to, out float t)
    {
        var clip = cue.Clip;
        if (clip.IsStream)
        {
            data = cue.StreamBuffer!;
            var filled = Buffered(clip.Stream!, data, clip.Channels, (int)Math.Ceiling(_bufferPosition + framesAhead) + 1);
            from = (int)_bufferPosition;
            t = (float)(_bufferPosition - from);
            to = t > 0 ? from + 1 : from;
            return filled;
        }

        data = clip.Data;
        var frames = clip.Samples;
        if (_position >= frames && (_loop && frames > 0))
            _position %= frames;
        from = (int)Math.Min(_position, int.MaxValue);
        t = (float)(_position - from);
        to = from + 1 < frames ? from + 1 : _loop ? 0 : -1;
        if (_position < frames)
            return true;
        End();
        return false;
    }

    /// <summary>
    /// Makes sure the stream buffer holds the frames the read position needs, dropping those
    /// played and pulling what the rest of the block wants. False when the stream has run dry;
    /// play resumes from the same place once it has more.
    /// </summary>
    private bool Buffered(IAudioStream stream, float[] buffer, int width, int framesWanted)
    {
        while ((int)Math.Ceiling(_bufferPosition) >= _bufferedFrames)
        {
            var played = Math.Min((int)_bufferPosition, _bufferedFrames);
            buffer.AsSpan(played * width, (_bufferedFrames - played) * width).CopyTo(buffer);
            _bufferedFrames -= played;
            _bufferPosition -= played;
            framesWanted -= played;

            var room = (buffer.Length / width) - _bufferedFrames;
            var target = buffer.AsSpan(_bufferedFrames * width, Math.Clamp(framesWanted - _bufferedFrames, 1, room) * width);
            var frames = Math.Clamp(stream.Read(target), 0, target.Length) / width;
            if (frames == 0)
                return false;
            _bufferedFrames += frames;
        }
        return true;
    }
}
