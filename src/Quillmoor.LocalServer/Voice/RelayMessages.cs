/*
 * Builds the JSON control messages that RelayRoom sends to its clients, each as a finished UTF-8
 * byte array. Every factory method passes Write a type name and a callback; Write opens the
 * object, puts "type" first, runs the callback and closes the object. Small helpers write the
 * shapes that several messages share. Nothing is kept between calls, and the mute state shown to
 * others comes from the caller, which knows about locks.
 */
using System.Buffers;
using System.Text.Json;

namespace Quillmoor.LocalServer.Voice;

/// <summary>The relay's control messages: UTF-8 JSON objects whose "type" names the message.</summary>
internal static class RelayMessages
{
    /// <summary>
    /// Gives a newcomer the room in one message: itself under "participant", then the people
    /// already there with their tracks. The caller must take the snapshot before adding the
    /// newcomer, or it would be listed among the others too.
    /// </summary>
    public static byte[] Joined(string room, RelayClient me, IEnumerable<(RelayClient Client, bool Locked)> others, IReadOnlyList<string> speakers, string token) =>
        Write("joined", w =>
        {
            w.WriteString("room", room);
            w.WritePropertyName("participant");
            WriteParticipant(w, me);
            w.WriteStartArray("participants");
            foreach (var (client, locked) in others)
            {
                w.WriteStartObject();
                w.WriteString("sid", client.Sid);
                w.WriteString("identity", client.Identity);
                w.WriteStartArray("tracks");
                // A lock shows as a mute: an unmuted track of a locked client is written with
                // "muted" true, though track.Muted stays false.
                foreach (var track in client.Tracks.Values)
                    WriteTrack(w, track, track.Muted || locked);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            WriteTexts(w, "speakers", speakers);
            w.WriteString("token", token);
        });

    public static byte[] ParticipantJoined(RelayClient client) => Write("participant_joined", w =>
    {
        w.WritePropertyName("participant");
        WriteParticipant(w, client);
    });

    public static byte[] ParticipantLeft(string sid) => Write("participant_left", w => w.WriteString("participant", sid));

    /// <summary>
    /// Goes to the publisher only: "cid" echoes the number it chose itself, beside the sid and the
    /// source number that the room gave the track.
    /// </summary>
    public static byte[] Published(RelayTrack track) => Write("published", w =>
    {
        w.WriteNumber("cid", track.ClientId);
        w.WriteString("track", track.Sid);
        w.WriteNumber("source", track.Source);
    });

    public static byte[] TrackPublished(string participant, RelayTrack track, bool muted) => Write("track_published", w =>
    {
        w.WriteString("participant", participant);
        w.WritePropertyName("track");
        WriteTrack(w, track, muted);
    });

    public static byte[] TrackUnpublished(string participant, string track) => Write("track_unpublished", w =>
    {
        w.WriteString("participant", participant);
        w.WriteString("track", track);
    });

    public static byte[] TrackMuted(string participant, string track, bool muted) => Write("track_muted", w =>
    {
        w.WriteString("participant", participant);
        w.WriteString("track", track);
        w.WriteBoolean("muted", muted);
    });

    public static byte[] Speakers(IReadOnlyList<string> speakers) => Write("speakers", w => WriteTexts(w, "speakers", speakers));

    public static byte[] Token(string token) => Write("token", w => w.WriteString("token", token));

    public static byte[] Error(string code, string message) => Write("error", w =>
    {
        w.WriteString("code", code);
        w.WriteString("message", message);
    });

    private static void WriteParticipant(Utf8JsonWriter w, RelayClient client)
    {
        w.WriteStartObject();
        w.WriteString("sid", client.Sid);
        w.WriteString("identity", client.Identity);
        w.WriteEndObject();
    }

    private static void WriteTrack(Utf8JsonWriter w, RelayTrack track, bool muted)
    {
        w.WriteStartObject();
        w.WriteString("sid", track.Sid);
        w.WriteString("name", track.Name);
        w.WriteNumber("source", track.Source);
        w.WriteBoolean("muted", muted);
        w.WriteEndObject();
    }

    private static void WriteTexts(Utf8JsonWriter w, string name, IReadOnlyList<string> texts)
    {
        w.WriteStartArray(name);
        foreach (var text in texts)
            w.WriteStringValue(text);
        w.WriteEndArray();
    }

    /// <summary>
    /// The callback runs inside the open object, so it may write only named properties and must
    /// close whatever it opens. ParticipantLeft("P0A1B2C3D4E") gives
    /// {"type":"participant_left","participant":"P0A1B2C3D4E"}.
    /// </summary>
    private static byte[] Write(string type, Action<Utf8JsonWriter> body)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("type", type);
            body(writer);
            writer.WriteEndObject();
        }
        // Disposing the writer flushes it into the buffer, so the bytes can be read only after the
        // using block.
        return buffer.WrittenSpan.ToArray();
    }
}
