using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Audio;

/// <summary>
/// The sources sounds are played on: idle ones inactive under the root, rented ones active. It
/// grows when every source is busy and never shrinks or destroys one.
/// </summary>
internal sealed class AudioSourcePool
{
    public const string SourceName = "AudioSource_Pooled";

    private readonly GameObject _root;
    private readonly Stack<AudioSource> _idle = new();
    private readonly HashSet<AudioSource> _busy = [];

    public AudioSourcePool(GameObject root, int prewarm = 8)
    {
        _root = root;
        for (var i = 0; i < prewarm; i++)
            _idle.Push(Create());
    }

    public int IdleCount => _idle.Count;

    public int BusyCount => _busy.Count;

    /// <summary>The most recently returned idle source, or a new one; active and marked busy.</summary>
    public AudioSource Rent()
    {
        AudioSource? source = null;
        while (source is null && _idle.TryPop(out var idle))
        {
            if (idle.IsAlive())
                source = idle;
        }
        source ??= Create();
        source.GameObject.SetActive(true);
        _busy.Add(source);
        return source;
    }

    /// <summary>
    /// Takes a source back clean: stopped, without clip, loop, placement or mute. A sound that ended
    /// while the voice duck muted it must not leave later sounds on this source silent.
    /// </summary>
    public void Return(AudioSource? src)
    {
        if (src is null || !_busy.Remove(src))
            return;
        src.Stop();
        src.Clip = null;
        src.Loop = false;
        src.Spatial = false;
        src.Mute = false;
        src.GameObject.SetParent(_root);
        src.Position = default;
        src.GameObject.SetActive(false);
        _idle.Push(src);
    }

    public AudioSource Create()
    {
        var host = new GameObject(_root.Engine, SourceName, _root);
        host.SetActive(false);
        return host.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = false });
    }
}
