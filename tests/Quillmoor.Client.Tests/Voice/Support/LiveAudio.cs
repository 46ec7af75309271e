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

    /// <summary>The tone sung into the microphone; null for silence.</summary>
    public double? Singing { get; set; }

    public bool Hears(double frequency) => Tone.IsPresent(_recent, frequency);

    /// <summary>The speaker's last tenth of a second, left channel.</summary>
    public float[] Recent => (float[])_recent.Clone();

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
        while (_pulled + Block <= due)
        {
            var stereo = rig.Device.Pull(Block);
            _recent.AsSpan(Block).CopyTo(_recent);
            for (var i = 0; i < Block; i++)
                _recent[_recent.Length - Block + i] = stereo[2 * i];
            _pulled += Block;
        }
        rig.Act(() => _pace.Turn(rig.App));
    }
}
