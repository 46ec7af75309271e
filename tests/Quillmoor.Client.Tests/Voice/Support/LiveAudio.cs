using Quillmoor.TestSupport.App;
using Quillmoor.TestSupport.Audio;

namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>
/// Runs a test app in real time: its clock follows the wall clock, a tone goes into its microphone
/// when asked, and its speaker is pulled as a sound card would, keeping the last tenth of a second.
/// </summary>
internal sealed class LiveAudio(VoiceRig rig)
{
    private const int Block = 480;
    private readonly RealPace _pace = new();
    private readonly float[] _in = new float[Block];
    private readonly float[] _recent = new float[4800];
    private long _pushed;
    private long _pulled;
    private int _mostPulled;

    /// <summary>The tone sung into the microphone; null for silence.</summary>
    public double? Singing { get; set; }

    public bool Hears(double frequency) => Tone.IsPresent(_recent, frequency);

    /// <summary>The speaker's last tenth of a second, left channel.</summary>
    public float[] Recent => (float[])_recent.Clone();

    /// <summary>What the speaker held, for a failure to show: the level of a tone, the peak of each 10 ms, and the most blocks one turn pulled.</summary>
    public string Describe(double frequency)
    {
        var peaks = Enumerable.Range(0, _recent.Length / Block).Select(b => _recent.Skip(b * Block).Take(Block).Max(MathF.Abs).ToString("0.00"));
        return $"{frequency} Hz at {Tone.Amplitude(_recent, frequency):0.000}, peaks by 10 ms {string.Join(' ', peaks)}, at most {_mostPulled} blocks pulled in one turn";
    }

    public void Turn()
    {
        var due = (long)(_pace.Elapsed.TotalSeconds * Tone.SampleRate);
        while (_pushed + Block <= due)
        {
            if (Singing is { } frequency)
                Tone.Fill(_in, frequency, _pushed);
            else
                Array.Clear(_in);
            rig.Device.Push(_in);
            _pushed += Block;
        }
        var pulled = 0;
        while (_pulled + Block <= due)
        {
            pulled++;
            var stereo = rig.Device.Pull(Block);
            _recent.AsSpan(Block).CopyTo(_recent);
            for (var i = 0; i < Block; i++)
                _recent[_recent.Length - Block + i] = stereo[2 * i];
            _pulled += Block;
        }
        _mostPulled = Math.Max(_mostPulled, pulled);
        rig.Act(() => _pace.Turn(rig.App));
    }
}
