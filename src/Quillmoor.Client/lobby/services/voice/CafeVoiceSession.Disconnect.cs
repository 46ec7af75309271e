using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Services;

// Leaving: everything the session holds is released, whatever fails on the way.
public sealed partial class CafeVoiceSession
{
    /// <summary>
    /// Leaves the room and releases every voice, the microphone and its device. Safe without a room.
    /// The host's lock stays as it is; an attempt or a preparation still under way ends without a trace.
    /// </summary>
    public void Disconnect()
    {
        _generation++;
        // Silences what plays while it is let go; the mute asked for by others stays as they asked.
        MuteRemoteSources(true);
        Quietly(() => _localTrack?.SetMuted(true));
        _busy = false;
        _connectingLobbyId = 0;
        StopTimer();
        AndroidAudioMode.ExitVoiceMode();
        Quietly(() =>
        {
            _localTrack?.SetMuted(true);
            if (_micSource.IsAlive())
                _micSource!.StopCapture();
            ReleaseRoom();
        });
        ReleaseAllRemote();
        if (_micHolder is not null)
        {
            GameObject.Destroy(_micHolder);
            _micHolder = null;
        }
        _micAudioSource = null;
        _localTrack = null;
        _micSource = null;
        _preparing = false;
        IsMicEnabled = false;
        IsInCooldown = false;
        Emit(OnLocalMicStateChanged, false);
        Emit(OnMicTimerProgress, 0f);
    }

    /// <summary>Leaves the current room and lets go of its events; the room object is done with.</summary>
    private void ReleaseRoom()
    {
        if (_room is not { } room)
            return;
        _room = null;
        room.TrackSubscribed -= OnTrackSubscribed;
        room.TrackUnsubscribed -= OnTrackUnsubscribed;
        room.ParticipantDisconnected -= OnParticipantDisconnected;
        room.StateChanged -= OnRoomStateChanged;
        room.ActiveSpeakersChanged -= OnLkActiveSpeakersChanged;
        room.Dispose();
    }

    private static void Quietly(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            // Leaving goes on whatever one step thinks of it.
            Quillmoor.Engine.Logging.Log.Exception("[CafeVoice] A step of leaving failed: " + e.Message, e);
        }
    }
}
