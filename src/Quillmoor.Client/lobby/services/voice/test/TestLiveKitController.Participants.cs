/*
 * Turns room events into playing voices and list rows, and shows the local microphone level. Track
 * events only enter _subscribeQueue; DrainSubscriptions applies them later in arrival order
 * through Play or ReleasePlayback, while participant events change the rows at once.
 * _activeRemoteStreams holds one stream per identity and _participantUIItems one row per identity,
 * with the local row under LocalKey. Play reads _isMicEnabled to decide whether a new voice starts
 * out audible.
 */
using Quillmoor.Core.UI;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.Services;
using Quillmoor.Voice.Rooms;
using SkiaSharp;

// Who is in the room, what plays, and the level of the local microphone.
public sealed partial class TestLiveKitController
{
    public const string LocalFallbackKey = "You";
    public const string RemotePrefix = "Remote_";
    private static readonly SKColor Green = new(0, 255, 0);
    private static readonly SKColor Grey = new(128, 128, 128);

    /// <summary>Identities whose voice plays now.</summary>
    public IReadOnlyCollection<string> PlayingIdentities => _activeRemoteStreams.Keys;

    private void OnTrackSubscribed(IRemoteAudioTrack track, IRemoteVoiceParticipant participant) =>
        _subscribeQueue.Enqueue(new SubscribedTrackInfo(track, participant));

    /// <summary>
    /// A null track marks the entry as an unsubscription, so both kinds of change share one queue
    /// and keep their order.
    /// </summary>
    private void OnTrackUnsubscribed(IRemoteAudioTrack track, IRemoteVoiceParticipant participant) =>
        _subscribeQueue.Enqueue(new SubscribedTrackInfo(null, participant));

    private void OnParticipantConnected(IRemoteVoiceParticipant participant) => AddRemoteRow(participant);

    private void OnParticipantDisconnected(IRemoteVoiceParticipant participant)
    {
        if (_participantUIItems.Remove(participant.Identity, out var row))
            GameObject.Destroy(row);
    }

    private void DrainSubscriptions()
    {
        while (_subscribeQueue.TryDequeue(out var change))
        {
            if (change.Track is { } track)
                Play(track, change.Participant.Identity);
            else
                ReleasePlayback(change.Participant.Identity);
        }
    }

    private void Play(IRemoteAudioTrack track, string identity)
    {
        // An identity has one stream at a time. Without this, a second track would overwrite the
        // dictionary entry and leave the earlier holder playing with nothing to release it.
        ReleasePlayback(identity);
        var holder = new GameObject(Engine, RemotePrefix + identity);
        var source = holder.AddComponent<AudioSource>();
        source.Spatial = false;
        source.Volume = 1;
        source.Loop = false;
        source.Clip = AudioClip.FromStream(holder.Name, new VoicePlaybackStream(track.Playback));
        // Stored even when silenced, so that SetRemoteVoices finds the voice and starts it once
        // talking ends.
        _activeRemoteStreams[identity] = new RemoteStream(holder, track, source);
        // Voices that arrive while talking are silenced like the others.
        track.IsEnabled = !_isMicEnabled;
        if (!_isMicEnabled)
            source.Play();
        else
            source.Volume = 0;
    }

    private void ReleasePlayback(string identity)
    {
        // An identity with no stream is ignored, which lets Play call this for a first track and
        // lets an unsubscription arrive for a voice that never played.
        if (!_activeRemoteStreams.Remove(identity, out var stream))
            return;
        stream.Source.Stop();
        GameObject.Destroy(stream.Holder);
    }

    private void AddRemoteRow(IRemoteVoiceParticipant participant)
    {
        // A participant may already have a row, for instance when it is both listed at connection
        // and reported by the event; then the row is only repainted.
        if (!_participantUIItems.TryGetValue(participant.Identity, out var row))
        {
            if (MakeRow(participant.Identity) is not { } made)
                return;
            _participantUIItems[participant.Identity] = row = made;
        }
        Paint(row, IsHeard(participant));
    }

    private void AddLocalRow(IVoiceRoom room)
    {
        var key = LocalKey(room);
        // The key is the bare identity and only the label gets the suffix: identity "p1" is stored
        // as "p1" and shown as "p1 (You)". PaintLocalRow looks the row up by that same key.
        if (_participantUIItems.ContainsKey(key) || MakeRow(key + " (You)") is not { } row)
            return;
        _participantUIItems[key] = row;
        Paint(row, false);
    }

    private GameObject? MakeRow(string name)
    {
        // Without a list or a template there is no row, and the callers then store nothing.
        if (ParticipantListContent is null || ParticipantItemTemplate is null)
            return null;
        var row = ParticipantItemTemplate(ParticipantListContent);
        UiText.Set(row.FindDeep("NameText")?.GetComponent<Label>(), name);
        return row;
    }

    /// <summary>
    /// A missing room, a missing local participant and an empty identity all give the fallback key.
    /// </summary>
    private static string LocalKey(IVoiceRoom? room) =>
        room?.LocalParticipant?.Identity is { Length: > 0 } identity ? identity : LocalFallbackKey;

    /// <summary>A remote participant is heard while one of its tracks is not muted.</summary>
    private static bool IsHeard(IRemoteVoiceParticipant participant) => participant.AudioTracks.Any(t => !t.IsMuted);

    private void RefreshRemoteIndicators()
    {
        foreach (var participant in _room?.RemoteParticipants ?? [])
        {
            // Participants without a row are passed over; this repaints rows but does not add
            // them.
            if (_participantUIItems.TryGetValue(participant.Identity, out var row))
                Paint(row, IsHeard(participant));
        }
    }

    private void PaintLocalRow(bool talking)
    {
        if (_participantUIItems.TryGetValue(LocalKey(_room), out var row))
            Paint(row, talking);
    }

    private static void Paint(GameObject row, bool green)
    {
        // A row that lacks the indicator or its image is left as it is.
        if (row.FindDeep("SpeakingIndicator")?.GetComponent<Image>() is { } indicator)
            indicator.Color = green ? Green : Grey;
    }

    private void UpdateLevelSlider()
    {
        if (LocalMicVolumeSlider is not { } slider)
            return;
        if (_isMicEnabled && _micAudioSource.IsAlive())
        {
            _micAudioSource!.GetOutputData(_micSamples, 0);
            double sum = 0;
            foreach (var sample in _micSamples)
                sum += sample * sample;
            // Root mean square of the samples, times 8: a steady amplitude of 0.05 gives 0.4, and
            // 0.125 already fills the slider.
            var level = (float)Math.Sqrt(sum / _micSamples.Length) * 8;
            // Moves a fixed fraction of the way to the new level on each call, which evens out
            // jumps. The running value may pass 1; only what the slider shows is clamped.
            _currentMicVolume += (level - _currentMicVolume) * VOLUME_SMOOTHING;
            slider.Value = Math.Clamp(_currentMicVolume, 0, 1);
        }
        else
        {
            // With the microphone off, the slider loses the same fraction of its value on each
            // call and so sinks towards zero.
            slider.Value += (0 - slider.Value) * VOLUME_SMOOTHING;
        }
    }
}
