using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Audio;

/// <summary>One sound started by <see cref="AudioModule.Play(string)"/>, held by its caller and by the module.</summary>
public sealed class AudioHandle
{
    private readonly AudioModule _owner;

    internal AudioHandle(AudioModule owner, string id, AudioChannel channel, AudioSource source, float volumeScale, float startedAt)
    {
        _owner = owner;
        Id = id;
        Channel = channel;
        Source = source;
        VolumeScale = volumeScale;
        StartedAt = startedAt;
    }

    public string Id { get; }

    public AudioChannel Channel { get; }

    /// <summary>The pooled source it plays on; null once the source went back to the pool.</summary>
    public AudioSource? Source { get; internal set; }

    /// <summary>The caller's scale, which stays in the sound's level whenever levels are applied again.</summary>
    public float VolumeScale { get; }

    /// <summary>Real time (seconds since the app started) when it started.</summary>
    public float StartedAt { get; }

    public bool IsPlaying => Source.IsAlive() && Source!.IsPlaying;

    /// <summary>Stops the sound and gives its source back to the pool at once, looping sounds included.</summary>
    public void Stop()
    {
        if (!Source.IsAlive())
            return;
        Source!.Stop();
        _owner.GiveBack(this);
    }

    /// <summary>Sets the source's level (0..1) until levels are next applied.</summary>
    public void SetVolume(float v)
    {
        if (Source.IsAlive())
            Source!.Volume = Math.Clamp(v, 0f, 1f);
    }
}
