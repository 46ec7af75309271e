using System.Collections;
using System.Numerics;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Audio;

public sealed partial class AudioModule
{
    private const float GiveBackMargin = 0.1f;

    /// <summary>Plays a flat sound; null when nothing was played.</summary>
    public AudioHandle? Play(string id) => PlayInternal(id, 1f, null, spatial: false);

    public AudioHandle? Play(string id, float volumeScale) => PlayInternal(id, volumeScale, null, spatial: false);

    /// <summary>Plays a sound placed at a point.</summary>
    public AudioHandle? PlayAt(string id, Vector3 pos) => PlayInternal(id, 1f, pos, spatial: true);

    /// <summary>Plays a sound placed where the object is now; it does not follow the object.</summary>
    public AudioHandle? PlayAttached(string id, GameObject? parent)
    {
        var at = parent is null ? Vector3.Zero : new Vector3(parent.Rect.Bounds.MidX, parent.Rect.Bounds.MidY, 0);
        return PlayInternal(id, 1f, at, spatial: true);
    }

    /// <summary>Forgets the channel's count of playing sounds; it stops none of them.</summary>
    public void StopChannel(AudioChannel channel) => _activeCount[channel] = 0;

    /// <summary>How many sounds count as playing on the channel.</summary>
    public int PlayingCount(AudioChannel channel) => _activeCount.GetValueOrDefault(channel);

    private AudioHandle? PlayInternal(string id, float volumeScale, Vector3? worldPos, bool spatial)
    {
        if (string.IsNullOrEmpty(id) || registry is null || _pool is null)
            return null;
        if (registry.Get(id) is not { clips.Count: > 0 } entry || PlayingCount(entry.channel) >= maxConcurrentPerChannel)
            return null;
        if (entry.clips[_random.Next(entry.clips.Count)] is not { } clip)
            return null;

        var source = _pool.Rent();
        source.Position = worldPos ?? Vector3.Zero;
        source.Spatial = spatial || entry.spatial;
        source.Clip = clip;
        source.Loop = entry.loop;
        source.Volume = ComputeVolume(entry, volumeScale);
        source.Pitch = entry.pitchVariation > 0 ? 1f + (((float)_random.NextDouble() * 2f) - 1f) * entry.pitchVariation : 1f;
        source.Play();
        _activeCount[entry.channel] = PlayingCount(entry.channel) + 1;

        var handle = new AudioHandle(this, id, entry.channel, source, volumeScale, (float)Engine.Time.RealTime);
        _activeHandles.Add(handle);
        // At a lower pitch the clip lasts longer than its length; the wait covers the whole sound.
        if (!entry.loop)
            StartRoutine(ReturnWhenDone(handle, clip.Length / source.Pitch));
        return handle;
    }

    private float ComputeVolume(AudioClipEntry entry, float volumeScale)
    {
        if (_settings.masterMute || _settings.GetChannelMute(entry.channel))
            return 0f;
        return entry.defaultVolume * volumeScale * _settings.GetChannelVolume(entry.channel) * _settings.masterVolume * _duckFactor;
    }

    private IEnumerator ReturnWhenDone(AudioHandle handle, float duration)
    {
        yield return Wait.Realtime(duration + GiveBackMargin);
        GiveBack(handle);
    }

    /// <summary>Puts a sound's source back in the pool and lowers its channel's count; nothing when it went back already.</summary>
    internal void GiveBack(AudioHandle handle)
    {
        if (!handle.Source.IsAlive() || _pool is null)
            return;
        _activeHandles.Remove(handle);
        _pool.Return(handle.Source);
        handle.Source = null;
        if (PlayingCount(handle.Channel) > 0)
            _activeCount[handle.Channel]--;
    }
}
