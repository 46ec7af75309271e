using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Lobby.Services;

// The room's happenings: remote voices coming and going, who speaks, and a room that ended by itself.
public sealed partial class CafeVoiceSession
{
    public const string RemoteVoicePrefix = "Voice_";
    private const double RejoinDelaySeconds = 2;

    /// <summary>One playing voice per remote participant, by session id (identity when it has none).</summary>
    private readonly Dictionary<string, RemoteVoice> _remote = new(StringComparer.Ordinal);

    /// <summary>The scene objects of the remote voices that play now, for tests and the ducking bridge.</summary>
    public IEnumerable<AudioSource> RemoteVoiceSources => _remote.Values.Select(v => v.Source).Where(s => s.IsAlive());

    private void OnTrackSubscribed(IRemoteAudioTrack track, IRemoteVoiceParticipant participant)
    {
        Log.Info("[ROOM-DEBUG] Room connected. SampleRate expected=48000");
        try
        {
            var holder = new GameObject(Engine, RemoteVoicePrefix + participant.Identity);
            Engine.Scenes.DontDestroyOnLoad(holder);
            var source = holder.AddComponent<AudioSource>();
            source.Spatial = false;
            source.PlayOnAwake = false;
            source.Mute = _remoteMuted;
            source.Clip = AudioClip.FromStream(holder.Name, new VoicePlaybackStream(track.Playback));
            source.Play();
            var key = KeyOf(participant);
            // A newer track of the same participant takes the place of the older one, which must stop playing.
            Release(key);
            _remote[key] = new RemoteVoice(track, source);
        }
        catch (Exception e)
        {
            Log.Warning("[CafeVoice] remote " + e.Message);
        }
    }

    private void OnTrackUnsubscribed(IRemoteAudioTrack track, IRemoteVoiceParticipant participant)
    {
        var key = KeyOf(participant);
        if (_remote.TryGetValue(key, out var voice) && voice.Track == track)
            Release(key);
    }

    private void OnParticipantDisconnected(IRemoteVoiceParticipant participant) => Release(KeyOf(participant));

    private static string KeyOf(IVoiceParticipant participant) =>
        string.IsNullOrEmpty(participant.SessionId) ? participant.Identity : participant.SessionId;

    private void Release(string key)
    {
        if (!_remote.Remove(key, out var voice) || !voice.Source.IsAlive())
            return;
        voice.Source.Stop();
        GameObject.Destroy(voice.Source.GameObject);
    }

    private void ReleaseAllRemote()
    {
        foreach (var voice in _remote.Values)
        {
            if (!voice.Source.IsAlive())
                continue;
            voice.Source.Stop();
            GameObject.Destroy(voice.Source.GameObject);
        }
        _remote.Clear();
    }

    private void OnLkActiveSpeakersChanged(IReadOnlyList<IVoiceParticipant> speakers)
    {
        Log.Info($"[LiveKit] ActiveSpeakersChanged: count={speakers?.Count ?? 0}");
        if (GameServices.Get<LobbySessionManager>()?.State is not { } state)
        {
            Log.Warning("[LiveKit] state is null");
            return;
        }
        var ids = new HashSet<long>();
        foreach (var speaker in speakers ?? [])
        {
            if (speaker is null || string.IsNullOrEmpty(speaker.Identity))
                continue;
            Log.Info("[LiveKit] speaker identity=" + speaker.Identity);
            var member = state.Members.Find(m => m.Username == speaker.Identity);
            if (member is { PlayerId: > 0 })
            {
                ids.Add(member.PlayerId);
                Log.Info($"[LiveKit] matched playerId={member.PlayerId}");
            }
            else
            {
                Log.Warning("[LiveKit] no member for identity=" + speaker.Identity);
            }
        }
        Log.Info($"[LiveKit] firing event with {ids.Count} ids");
        Emit(OnActiveSpeakersChanged, ids);
    }

    /// <summary>
    /// A room that ended by itself is torn down like a leave, so the microphone and its device are
    /// let go. One that had joined and then lost the relay for good (until its token ran out, say)
    /// is joined afresh with a new token; one the lobby removed us from, or that another connection
    /// of ours replaced, stays left.
    /// </summary>
    private void OnRoomStateChanged(VoiceConnectionState state)
    {
        if (state != VoiceConnectionState.Disconnected || _room is not { } room || _busy)
            return;
        var rejoin = room.LocalParticipant is not null
            && room.CloseReason is not (VoiceCloseReason.Left or VoiceCloseReason.Removed or VoiceCloseReason.Replaced or VoiceCloseReason.NotAdmitted);
        var lobbyId = _lobbyId;
        Log.Warning($"[CafeVoice] the voice room of lobby {lobbyId} ended: {room.CloseReason}");
        Disconnect();
        if (rejoin)
            StartRoutine(RejoinAfterDrop(lobbyId, _generation));
    }

    private System.Collections.IEnumerator RejoinAfterDrop(long lobbyId, int generation)
    {
        yield return Wait.Realtime(RejoinDelaySeconds);
        if (generation == _generation && !IsConnected && !_busy)
            ConnectLobby(lobbyId).Forget("CafeVoice");
    }
}
