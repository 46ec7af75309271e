/*
 * Switches between talking and listening, with _isMicEnabled as the state that playback and the
 * level meter also read. ToggleMicrophone needs a connected room; before the first talk it has
 * InitializeMicrophone build the holder, the capture source and the published track, then flips
 * the state through SetTalking. SetTalking is also called when the room is left, so it accepts a
 * missing room, source or track.
 */
using Quillmoor.Core.UI;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.Services;
using Quillmoor.Voice.Rooms;

// Push-to-talk: talking opens the microphone and silences every remote voice; listening is the reverse.
public sealed partial class TestLiveKitController
{
    public const string MicHolderName = "LiveKit_MicHolder";
    public const string TrackName = "user_mic";

    public void ToggleMicrophone()
    {
        if (_room is not { IsConnected: true } room || _isProcessingMic)
            return;
        // A call that arrives while a toggle is running is dropped; the finally block clears the
        // flag even after an exception.
        _isProcessingMic = true;
        try
        {
            if (!_isMicInitialized)
                InitializeMicrophone(room);
            SetTalking(!_isMicEnabled);
        }
        catch (Exception e)
        {
            Log.Exception("Toggle Error: " + e.Message, e);
        }
        finally
        {
            _isProcessingMic = false;
        }
    }

    private void InitializeMicrophone(IVoiceRoom room)
    {
        try
        {
            var devices = Microphone.Devices;
            _micHolder = new GameObject(Engine, MicHolderName, GameObject);
            _micSource = _micHolder.AddComponent<VoiceMicrophoneSource>();
            // A null device makes the source open the default microphone.
            _micSource.Device = devices.Length > 0 ? devices[0] : null;
            _micAudioSource = _micHolder.GetComponentInChildren<AudioSource>(includeInactive: true);
            var track = room.CreateMicrophoneTrack(TrackName);
            // Set before capture starts, because StartCapture hands the current Sink to its tap;
            // one assigned later would not reach a microphone already open.
            _micSource.Sink = track;
            room.LocalParticipant!.PublishTrack(track);
            _localAudioTrack = track;
            _isMicInitialized = true;
        }
        catch (Exception e)
        {
            Log.Exception("Mic Init Error: " + e.Message, e);
        }
    }

    /// <summary>Talking or listening, with everything that goes with it; also the state a leave returns to.</summary>
    private void SetTalking(bool talking)
    {
        _isMicEnabled = talking;
        if (talking)
        {
            _micSource?.StartCapture();
            // Looked up after StartCapture, which adds an audio source to the holder if no live
            // one is there.
            _micAudioSource = _micHolder?.GetComponentInChildren<AudioSource>(includeInactive: true);
            _localAudioTrack?.SetMuted(false);
            SetRemoteVoices(enabled: false);
            SetStatus("Talking... (Everyone Muted)");
        }
        else
        {
            LocalMicVolumeSlider?.Value = 0;
            _localAudioTrack?.SetMuted(true);
            _micSource?.StopCapture();
            SetRemoteVoices(enabled: true);
            // While leaving, _room is already null and the status text stays as it was.
            if (_room is not null)
                SetStatus("Listening to everyone");
        }
        PaintLocalRow(talking);
        if (MicButton?.GameObject.GetComponentInChildren<Label>() is { } caption)
            UiText.Set(caption, talking ? "OFF" : "ON");
    }

    /// <summary>Every remote track, and every playing voice, on or off.</summary>
    private void SetRemoteVoices(bool enabled)
    {
        foreach (var participant in _room?.RemoteParticipants ?? [])
        {
            foreach (var track in participant.AudioTracks)
                track.IsEnabled = enabled;
        }
        foreach (var stream in _activeRemoteStreams.Values)
        {
            // Volume and playback change together, matching how Play sets up a voice that arrives
            // during talking.
            stream.Source.Volume = enabled ? 1 : 0;
            if (enabled)
                stream.Source.Play();
            else
                stream.Source.Stop();
        }
    }
}
