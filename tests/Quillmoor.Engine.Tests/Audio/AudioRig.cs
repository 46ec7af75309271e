/*
 * Builds a complete engine around a hand-driven audio device, a manual clock and fake network
 * services. Nothing is mixed until a test pulls frames, and the pull runs the mixer at once, so
 * the results can be compared sample by sample. State that the engine updates per frame, such as a
 * source ending, needs an Engine.Step after the pull.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.Platform;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.Tests.Audio;

/// <summary>An engine whose speaker and microphone are a <see cref="ManualAudioDevice"/> that the test drives.</summary>
internal sealed class AudioRig : IDisposable
{
    public AudioRig()
        : this(AudioFormat.Standard)
    {
    }

    public AudioRig(AudioFormat format)
    {
        // Created before the engine because one device serves as both its output and its input.
        Device = new ManualAudioDevice(format);
        Engine = new GameEngine(new EnginePlatform
        {
            Clock = Clock,
            System = new HeadlessSystemServices(Path.Combine(Path.GetTempPath(), "quillmoor-audio-tests")),
            Http = new FakeHttpTransport(),
            WebSockets = new FakeWebSocketFactory(),
            AudioOutput = Device,
            AudioInput = Device,
        });
    }

    public ManualAudioDevice Device { get; }

    public ManualClock Clock { get; } = new();

    public GameEngine Engine { get; }

    public int Channels => Device.Format.Channels;

    public IEnumerable<string> Errors => Engine.Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>A source on an object of its own, playing <paramref name="clip"/> once configured.</summary>
    public AudioSource Play(AudioClip clip, Action<AudioSource>? configure = null, string name = "Source")
    {
        var source = new GameObject(Engine, name).AddComponent<AudioSource>();
        source.Clip = clip;
        // Runs after the clip is set and before Play, so loop, pitch and volume hold from the
        // first sample.
        configure?.Invoke(source);
        source.Play();
        return source;
    }

    /// <summary>
    /// The samples are interleaved: 480 stereo frames come back as 960 values.
    /// </summary>
    public float[] Pull(int frames) => Device.Pull(frames);

    /// <summary>One channel of <paramref name="frames"/> freshly pulled frames.</summary>
    public float[] PullChannel(int frames, int channel) => Signals.Channel(Pull(frames), channel, Channels);

    public void Dispose() => Engine.Dispose();
}
