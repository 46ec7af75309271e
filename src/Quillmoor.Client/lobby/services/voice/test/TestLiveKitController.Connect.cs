/*
 * Logs in for an access token, trades that for a room token, and builds the room whose events
 * drive the rest of the controller. SignIn has to succeed before Connect, which stops while _jwt
 * is empty. Track and state handlers are attached before joining, whereas participant handlers and
 * list rows wait for the Connected state. DisconnectEverything undoes all of this, and by raising
 * _generation it tells a Connect still waiting for its token that it has been superseded.
 */
using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Net;
using Quillmoor.Lobby.Services;
using Quillmoor.Voice.Rooms;

// Signing in, taking a token for the test room and joining it.
public sealed partial class TestLiveKitController
{
    public const string TokenPath = "/api/livekit/token?lobbyId=1";

    public async Task SignIn(string backend)
    {
        var username = UsernameInput?.Text.Trim() ?? "";
        var password = PasswordInput?.Text.Trim() ?? "";
        if (username.Length == 0 || password.Length == 0)
        {
            SetStatus("Enter username and password");
            return;
        }
        SetStatus("Logging in...");
        var result = await Engine.Platform.Http.SendAsync(new HttpRequestMessageSpec
        {
            Method = HttpMethod.Post,
            Url = new Uri(backend + "/api/auth/login"),
            Body = Quillmoor.Core.Json.Json.Serialize(new { Username = username, Password = password, deviceInfo = "" }),
        });
        if (!result.Succeeded)
        {
            SetStatus("Server Connection Error");
            return;
        }
        if (Quillmoor.Core.Json.Json.Parse(result.Text) is not JsonObject reply)
        {
            SetStatus("Login Error: ");
            return;
        }
        // A refused login leaves _jwt untouched, so a token from an earlier login stays in place.
        if (reply.Member("success").AsBool())
        {
            _jwt = reply.Member("data").Member("accessToken").AsText() ?? "";
            SetStatus("Login Successful ✓");
        }
        else
        {
            SetStatus("Login Error: " + reply.Member("message").AsText());
        }
    }

    /// <summary>Leaves any room, takes a token for the test room and starts joining at the typed address.</summary>
    public async Task Connect(string backend)
    {
        DisconnectEverything();
        // Read after DisconnectEverything has raised the counter, so the value belongs to this
        // call. If it is 5 here and a second Connect starts during the request, _generation
        // becomes 6 and the check after the await ends this call before it creates a room.
        var generation = _generation;
        if (_jwt.Length == 0)
        {
            SetStatus("Please login first");
            return;
        }
        var result = await Engine.Platform.Http.SendAsync(new HttpRequestMessageSpec
        {
            Url = new Uri(backend + TokenPath),
            Headers = { ["Authorization"] = "Bearer " + _jwt },
        });
        if (generation != _generation)
            return;
        var reply = result.Succeeded ? Quillmoor.Core.Json.Json.Deserialize<TokenApiResponse>(result.Text) : null;
        if (reply is not { success: true, data.Length: > 0 })
        {
            // A refusal in a successful reply is no token either.
            SetStatus("Token Error");
            return;
        }
        var room = VoiceRoomClient.CreateRoom();
        _room = room;
        // Attached before ConnectAsync, so that a track or state change raised during the join is
        // not missed.
        room.TrackSubscribed += OnTrackSubscribed;
        room.TrackUnsubscribed += OnTrackUnsubscribed;
        room.StateChanged += OnRoomStateChanged;
        try
        {
            await room.ConnectAsync(WssServerText?.Text.Trim() ?? "", reply.data);
        }
        catch (Exception e)
        {
            // A failed join leaves the room in _room; the next DisconnectEverything detaches and
            // disposes it.
            Log.Exception("[VoiceTest] connect: " + e.Message, e);
        }
    }

    private void OnRoomStateChanged(VoiceConnectionState state)
    {
        // Existing rows mark the room as already set up. When the state returns to Connected after
        // a drop, this return keeps the participant handlers from being added twice.
        if (state != VoiceConnectionState.Connected || _room is not { } room || _participantUIItems.Count > 0)
            return;
        SetStatus("Room Connected Successfully ✓");
        room.ParticipantConnected += OnParticipantConnected;
        room.ParticipantDisconnected += OnParticipantDisconnected;
        foreach (var participant in room.RemoteParticipants)
            AddRemoteRow(participant);
        AddLocalRow(room);
    }

    /// <summary>Leaves the room and lets go of the microphone, the voices and the rows.</summary>
    private void DisconnectEverything()
    {
        _generation++;
        if (_room is { } room)
        {
            // Handlers come off before Dispose, so nothing the room raises while closing reaches
            // this object. Removing the participant handlers is harmless when the room never got
            // as far as Connected.
            room.TrackSubscribed -= OnTrackSubscribed;
            room.TrackUnsubscribed -= OnTrackUnsubscribed;
            room.StateChanged -= OnRoomStateChanged;
            room.ParticipantConnected -= OnParticipantConnected;
            room.ParticipantDisconnected -= OnParticipantDisconnected;
            room.Dispose();
            _room = null;
        }
        _micSource?.StopCapture();
        _micSource = null;
        _localAudioTrack = null;
        _micAudioSource = null;
        _isMicInitialized = false;
        if (_micHolder is not null)
            Quillmoor.Engine.Scenes.GameObject.Destroy(_micHolder);
        _micHolder = null;
        // The keys are copied first because ReleasePlayback removes entries from the dictionary
        // being walked.
        foreach (var identity in _activeRemoteStreams.Keys.ToList())
            ReleasePlayback(identity);
        // Changes still queued belong to the room just left; kept, they would be applied at the
        // next drain.
        _subscribeQueue.Clear();
        foreach (var row in _participantUIItems.Values)
            Quillmoor.Engine.Scenes.GameObject.Destroy(row);
        _participantUIItems.Clear();
        // Runs last, with the room, source and track already null, so it only resets the flag, the
        // slider and the button caption.
        SetTalking(false);
    }
}
