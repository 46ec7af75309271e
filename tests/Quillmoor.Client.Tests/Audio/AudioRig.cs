using Quillmoor.Audio;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Scenes;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Audio;

/// <summary>An app with the audio module on a sound device the test pulls by hand, so it hears the actual mix.</summary>
internal sealed class AudioRig : IDisposable
{
    /// <summary>A block long enough for every level and mute change to finish its glide.</summary>
    private const int SettleFrames = 1200;

    public AudioRig(AudioClipRegistry? registry = null, string? preferencesPath = null, bool initialise = true)
    {
        Device = new ManualAudioDevice();
        App = new TestApp(audio: Device, preferencesPath: preferencesPath);
        Module = new GameObject(App.Engine, "AudioModule").AddComponent(new AudioModule { registry = registry ?? Tones.Registry() });
        if (initialise)
        {
            _ = ModuleRegistry.InitAllAsync();
            App.Step();
        }
    }

    public TestApp App { get; }

    public ManualAudioDevice Device { get; }

    public AudioModule Module { get; }

    /// <summary>Steps a frame, lets the mixer settle, and hands back the next 0.1 s of output.</summary>
    public float[] Listen(int frames = 4800)
    {
        App.Step();
        Device.Pull(SettleFrames);
        return Device.Pull(frames);
    }

    public float Level(AudioChannel channel) => Tones.Level(Listen(), Tones.FrequencyOf(channel));

    /// <summary>The clips of the pooled sources now playing, by name.</summary>
    public IReadOnlyList<string> Playing() =>
        [.. App.Engine.Scenes.FindAll<AudioSource>().Where(s => s.Name == AudioSourcePool.SourceName && s.IsPlaying).Select(s => s.Clip!.Name)];

    public void Dispose() => App.Dispose();
}
