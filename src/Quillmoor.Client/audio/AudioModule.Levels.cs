/*
 * Fades a duck factor over real time and applies it to the music. Duck starts DuckRoutine, which
 * moves _duckFactor step by step and calls ApplyMusicVolumes; that also refreshes playing sounds
 * from the registry. Unduck is the same fade back to 1.
 */
using System.Collections;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Audio;

public sealed partial class AudioModule
{
    /// <summary>Moves the duck factor to <paramref name="factor"/> (clamped to 0..1), replacing a duck that is still moving.</summary>
    public void Duck(float factor, float seconds = 0.3f)
    {
        // Two routines running together would both write _duckFactor.
        StopRoutine(_duck);
        _duck = StartRoutine(DuckRoutine(Math.Clamp(factor, 0f, 1f), seconds));
    }

    public void Unduck(float seconds = 0.5f) => Duck(1f, seconds);

    private IEnumerator DuckRoutine(float target, float duration)
    {
        var from = _duckFactor;
        var start = Engine.Time.RealTime;
        // From 1 to 0.2 over 0.3 s, the factor is 0.6 at 0.15 s; a duration of 0 skips the loop.
        for (var t = 0f; t < duration; t = (float)(Engine.Time.RealTime - start))
        {
            _duckFactor = from + (Math.Clamp(t / duration, 0f, 1f) * (target - from));
            ApplyMusicVolumes();
            yield return null;
        }
        _duckFactor = target;
        ApplyMusicVolumes();
    }

    /// <summary>Puts the current levels on both music tracks and on every sound still playing.</summary>
    private void ApplyMusicVolumes()
    {
        foreach (var track in (ReadOnlySpan<MusicTrack?>)[_music, _gameMusic])
        {
            if (track is not null && track.Source.IsAlive())
                track.Source.Volume = _duckFactor * track.Fade * ComputeMusicVolume(track.PlayingId);
        }
        // Runs backwards so RemoveAt doesn't shift entries still to visit.
        for (var i = _activeHandles.Count - 1; i >= 0; i--)
        {
            var handle = _activeHandles[i];
            if (!handle.Source.IsAlive())
                _activeHandles.RemoveAt(i);
            else if (registry?.Get(handle.Id) is { } entry)
                handle.Source!.Volume = ComputeVolume(entry, handle.VolumeScale);
        }
    }
}
