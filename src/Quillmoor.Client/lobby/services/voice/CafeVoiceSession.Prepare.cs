/*
 * Readies the microphone in a joined room without opening it. InitMic, called directly or at the
 * end of DelayedInitializeMic, starts a routine that runs the device briefly, stops it and lets
 * PublishMicrophone build the holder object, the capture source and a muted track; EnableMic later
 * starts capture and unmutes. A set _localTrack means prepared, and _preparing keeps a second
 * routine out. Disconnect clears both and raises _generation, which tells a routine still waiting
 * that it was overtaken.
 */
using System.Collections;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Lobby.Services;

// Preparing the microphone once the room is joined: warm the device, then publish a muted track.
public sealed partial class CafeVoiceSession
{
    public const string MicHolderName = "CafeVoice_Mic";
    public const string TrackName = "lobby_mic";
    private const int CaptureFrequency = 48_000;
    private const double DeviceStartLimitSeconds = 1.5;

    private VoiceMicrophoneSource? _micSource;
    private ILocalAudioTrack? _localTrack;
    private GameObject? _micHolder;
    /// <summary>
    /// Read by the level meter, which shows 0 while this is null.
    /// </summary>
    private AudioSource? _micAudioSource;
    private bool _preparing;

    /// <summary>The published microphone track; none until the microphone is prepared.</summary>
    public ILocalAudioTrack? LocalTrack => _localTrack;

    /// <summary>Prepares the microphone when the room has a local participant and no track yet.</summary>
    public void InitMic()
    {
        if (_room is { LocalParticipant: not null } room && _localTrack is null && !_preparing)
            StartRoutine(InitMicRoutine(room));
    }

    /// <summary>Started by each connect that built a room: waits a little, warms the device, prepares.</summary>
    public IEnumerator DelayedInitializeMic(IVoiceRoom room)
    {
        // A yield may not stand in a try block that has a catch, so the waits lie outside and only
        // the device start is guarded. A failed start is logged and the preparation still follows.
        yield return Wait.Seconds(0.7);
        var devices = Microphone.Devices.Length;
        if (devices > 0)
        {
            AudioClip? warm = null;
            try
            {
                warm = Microphone.Start(null, loop: true, lengthSec: 1, frequency: CaptureFrequency);
                Log.Info("[MIC] delay start devices=" + devices);
            }
            catch (Exception e)
            {
                Log.Warning("[CafeVoice] warm " + e.Message);
            }
            yield return Wait.Seconds(0.15);
            if (warm is not null && Microphone.IsRecording(null))
                Microphone.End(null);
        }
        yield return Wait.Seconds(0.1);
        // InitMic works on _room, not on this parameter, so without the check a routine left over
        // from an older room would prepare the newer one ahead of its own delay.
        if (room != _room)
            yield break;
        InitMic();
        Log.Info("[MIC] delay end devices=" + Microphone.Devices.Length);
    }

    private IEnumerator InitMicRoutine(IVoiceRoom room)
    {
        _preparing = true;
        var generation = _generation;
        var devices = Microphone.Devices;
        // With no device listed the name is null and the preparation still goes on to publish;
        // EnableMic refuses for as long as the list is empty.
        var device = devices.Length > 0 ? devices[0] : null;
        Log.Info($"[MIC] InitMic devices={devices.Length} device={device}");
        // The rate serves this warm start only; the capture source is given just the device.
        var frequency = CaptureFrequencyOf(device);

        AudioClip? warm = null;
        try
        {
            warm = Microphone.Start(device, loop: true, lengthSec: 1, frequency: frequency);
        }
        catch (Exception e)
        {
            Log.Warning("[MIC] warm start: " + e.Message);
        }
        if (warm is not null)
        {
            // Sums frame times up to the limit, about 75 frames at 0.02 s. A device that has not
            // started by then no longer holds up publishing.
            for (var waited = 0.0; !Microphone.IsRecording(device) && waited < DeviceStartLimitSeconds; waited += Engine.Time.UnscaledDeltaTime)
                yield return null;
            if (Microphone.IsRecording(device))
                Microphone.End(device);
        }
        // A leave while the device warmed up ends the preparation here: the next room prepares its own.
        if (generation != _generation || room != _room)
            yield break;
        // Cleared only past the check: a leave has already reset the flag, and a newer preparation
        // may have set it since, which an overtaken routine must not undo.
        _preparing = false;
        PublishMicrophone(room, device);
    }

    /// <summary>The device's lowest rate above 48 kHz, else its highest below, else 48 kHz.</summary>
    private static int CaptureFrequencyOf(string? device)
    {
        try
        {
            Microphone.GetDeviceCaps(device, out var min, out var max);
            Log.Info($"[MIC] Device freq: min={min} max={max}");
            // A range of 8000 to 44100 gives 44100, 16000 to 96000 gives 48000, and a minimum of
            // 96000 gives 96000. A maximum of 0 is passed over and gives 48000.
            return min > CaptureFrequency ? min : max is >= 1 and < CaptureFrequency ? max : CaptureFrequency;
        }
        catch (Exception e)
        {
            Log.Warning("[MIC] GetDeviceCaps failed: " + e.Message);
            return CaptureFrequency;
        }
    }

    private void PublishMicrophone(IVoiceRoom room, string? device)
    {
        try
        {
            var holder = new GameObject(Engine, MicHolderName);
            Engine.Scenes.DontDestroyOnLoad(holder);
            // Stored before the steps that may throw, so that the catch can destroy the holder.
            _micHolder = holder;
            var track = room.CreateMicrophoneTrack(TrackName);
            // Muted before it is published, so the room gets no sound until EnableMic unmutes it.
            track.SetMuted(true);
            _micSource = holder.AddComponent<VoiceMicrophoneSource>();
            _micSource.Device = device;
            _micSource.Sink = track;
            room.LocalParticipant!.PublishTrack(track);
            // Set only once publishing has succeeded, because InitMic and the microphone button
            // take a track here as ready for use.
            _localTrack = track;
            RefreshMicAudioSource();
            IsMicEnabled = false;
            // .ci/voice waits for this line: keep its words.
            Log.Info("[MIC] InitMic ready muted");
        }
        catch (Exception e)
        {
            Log.Warning("[CafeVoice] mic init " + e.Message);
            if (_micHolder is not null)
                GameObject.Destroy(_micHolder);
            // With the fields back to null, a later InitMic can try again.
            _micHolder = null;
            _micSource = null;
            _micAudioSource = null;
            _localTrack = null;
        }
    }

    /// <summary>
    /// EnableMic calls this again after starting capture, so the meter reads the source present at
    /// that time. The holder itself is searched before its children.
    /// </summary>
    private void RefreshMicAudioSource()
    {
        if (_micHolder is null)
            return;
        _micAudioSource = _micHolder.GetComponent<AudioSource>() ?? _micHolder.GetComponentInChildren<AudioSource>(includeInactive: true);
    }
}
