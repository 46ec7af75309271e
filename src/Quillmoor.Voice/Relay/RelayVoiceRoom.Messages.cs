using System.Text.Json;
using Quillmoor.Voice.Wire;

namespace Quillmoor.Voice.Relay;

/// <summary>The relay's control messages, read on the receive loop.</summary>
public sealed partial class RelayVoiceRoom
{
    internal void OnControl(RelayLink link, ReadOnlyMemory<byte> json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            Log("unreadable control message ignored");
            return;
        }
        using (document)
        {
            var message = document.RootElement;
            if (message.ValueKind != JsonValueKind.Object)
                return;
            switch (message.Text("type"))
            {
                case "joined":
                    OnJoined(link, message);
                    break;
                case "participant_joined":
                    AddParticipant(message.GetProperty("participant"), withTracks: false);
                    break;
                case "participant_left":
                    RemoveParticipant(message.Text("participant"));
                    break;
                case "track_published" when _net.TryGetValue(message.Text("participant"), out var owner):
                    AddOrUpdateTrack(message.Text("participant"), owner, message.GetProperty("track"));
                    RebuildRoutes();
                    break;
                case "track_unpublished" when _net.TryGetValue(message.Text("participant"), out var owner):
                    RemoveTrack(message.Text("participant"), owner, message.Text("track"));
                    RebuildRoutes();
                    break;
                case "track_muted" when _net.TryGetValue(message.Text("participant"), out var owner):
                    MuteTrack(message.Text("participant"), owner, message.Text("track"), message.Flag("muted"));
                    break;
                case "published":
                    OnPublished((byte)message.Number("cid"), message.Text("track"));
                    break;
                case "speakers":
                    ReportSpeakers(message.Texts("speakers"));
                    break;
                case "token":
                    _token = message.Text("token");
                    break;
                case "error":
                    link.LastError = message.Text("code");
                    Log($"relay error {message.Text("code")}: {message.Text("message")}");
                    break;
            }
        }
    }

    internal void OnAudio(ReadOnlySpan<byte> message)
    {
        if (AudioFrame.TryRead(message, out var frame, out var packet) && _routes.TryGetValue(frame.Source, out var stream))
            stream.Push(frame, packet, ElapsedMicros());
    }

    private void OnJoined(RelayLink link, JsonElement message)
    {
        var me = message.GetProperty("participant");
        if (_local is { } local)
            local.SessionId = me.Text("sid");
        else
            _local = new LocalParticipant(this, me.Text("identity"), me.Text("sid"));
        if (message.Text("token") is { Length: > 0 } token)
            _token = token;

        var present = new HashSet<string>();
        foreach (var participant in message.Items("participants"))
            present.Add(AddParticipant(participant, withTracks: true));
        foreach (var sid in _net.Keys.Where(sid => !present.Contains(sid)).ToList())
            RemoveParticipant(sid);
        RebuildRoutes();
        ReportSpeakers(message.Texts("speakers"));
        OnLinkJoined(link);
    }

    private void OnPublished(byte clientId, string trackSid)
    {
        lock (_linkGate)
        {
            foreach (var track in _published)
            {
                if (track.ClientId == clientId)
                    track.Acknowledge(trackSid);
            }
        }
    }
}
