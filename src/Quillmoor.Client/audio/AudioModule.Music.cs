/*
 * Runs the menu and game music through shared private methods that take the track as a parameter.
 * A play request picks a random clip of the entry and starts a routine that fades the old clip
 * out, swaps clips and fades the new one in; a stop request fades out and empties the track. Each
 * track keeps its running routine in Fading, and a new request stops that one first, so two fades
 * never drive the same level.
 */
using System.Collections;
using Quillmoor.Engine.Audio;

namespace Quillmoor.Audio;

public sealed partial class AudioModule
{
    private const float ShortestFade = 0.01f;

    /// <summary>Switches the menu music to <paramref name="id"/>: the old music fades out, the new one fades in.</summary>
    public void PlayMusic(string id, float fadeSeconds = -1) => PlayMusicInternal(_music, id, ResolveFade(fadeSeconds));

    public void StopMusic(float fadeSeconds = -1) => StopSourceInternal(_music, ResolveFade(fadeSeconds));

    public void PlayGameMusic(string id, float fadeSeconds = -1) => PlayMusicInternal(_gameMusic, id, ResolveFade(fadeSeconds));

    public void StopGameMusic(float fadeSeconds = -1) => StopSourceInternal(_gameMusic, ResolveFade(fadeSeconds));

    /// <summary>The id of the menu music that plays or fades in.</summary>
    public string? CurrentMusicId => _music?.CurrentId;

    public string? CurrentGameMusicId => _gameMusic?.CurrentId;

    /// <summary>
    /// Only a negative value selects the default; zero stays zero and makes the change without a
    /// ramp.
    /// </summary>
    private float ResolveFade(float f) => f < 0 ? defaultFadeSeconds : f;

    private void PlayMusicInternal(MusicTrack? track, string id, float fade)
    {
        // An unknown id or an entry without clips returns before the track is touched, so music
        // already playing goes on.
        if (track is null || registry?.Get(id) is not { clips.Count: > 0 } entry)
            return;
        if (entry.clips[_random.Next(entry.clips.Count)] is not { } clip)
            return;
        // CurrentId names the new music at once, while PlayingId changes only when the clips are
        // swapped.
        track.CurrentId = id;
        StopRoutine(track.Fading);
        track.Fading = StartRoutine(CrossfadeMusic(track, clip, id, fade));
    }

    private void StopSourceInternal(MusicTrack? track, float fade)
    {
        if (track is null)
            return;
        StopRoutine(track.Fading);
        track.Fading = null;
        if (track.Source.IsPlaying)
            track.Fading = StartRoutine(FadeOutMusic(track, fade));
    }

    private IEnumerator CrossfadeMusic(MusicTrack track, AudioClip clip, string id, float duration)
    {
        // Fade-out and fade-in each take the full duration, so 0.5 s over playing music lasts
        // about 1 s in all.
        if (track.Source.IsPlaying && duration > ShortestFade)
            yield return FadeTrack(track, 0f, duration);
        track.Source.Stop();
        track.Source.Clip = clip;
        track.Source.Loop = true;
        track.PlayingId = id;
        track.Fade = 0f;
        ApplyMusicVolumes();
        track.Source.Play();
        yield return FadeTrack(track, 1f, duration);
        track.Fade = 1f;
        ApplyMusicVolumes();
    }

    private IEnumerator FadeOutMusic(MusicTrack track, float duration)
    {
        yield return FadeTrack(track, 0f, duration);
        track.Source.Stop();
        track.Source.Clip = null;
        track.Fade = 0f;
        track.CurrentId = track.PlayingId = null;
        ApplyMusicVolumes();
    }

    /// <summary>Moves the track's fade from where it stands to <paramref name="target"/> over real time.</summary>
    private IEnumerator FadeTrack(MusicTrack track, float target, float duration)
    {
        var from = track.Fade;
        var start = Engine.Time.RealTime;
        // From 1 to 0 over 0.5 s, t = 0.2 gives 0.6. The loop can end short of the target, and a
        // duration of 0 skips it, so callers set the end value themselves.
        for (var t = 0f; t < duration; t = (float)(Engine.Time.RealTime - start))
        {
            track.Fade = from + ((target - from) * Math.Clamp(t / duration, 0f, 1f));
            ApplyMusicVolumes();
            yield return null;
        }
    }

    /// <summary>A music's level before the duck: 0 when it has no entry or its channel or the master is muted.</summary>
    private float ComputeMusicVolume(string? id)
    {
        if (registry?.Get(id) is not { } entry || _settings.masterMute || _settings.GetChannelMute(entry.channel))
            return 0f;
        return entry.defaultVolume * _settings.GetChannelVolume(entry.channel) * _settings.masterVolume;
    }
}
