/*
 * Builds every message through Write, which puts "type" first, lets the caller's lambda add its
 * fields and returns the bytes as an array of their own.
 */
using System.Buffers;
using System.Text.Json;

namespace Quillmoor.Voice.Wire;

/// <summary>The client's control messages: UTF-8 JSON objects whose "type" names the message.</summary>
internal static class ControlWriter
{
    public static byte[] Join(string token) => Write("join", w => w.WriteString("token", token));

    /// <summary>
    /// For example, id 1, name "mic" and not muted gives
    /// {"type":"publish","cid":1,"name":"mic","muted":false}.
    /// </summary>
    public static byte[] Publish(byte clientId, string name, bool muted) => Write("publish", w =>
    {
        w.WriteNumber("cid", clientId);
        w.WriteString("name", name);
        w.WriteBoolean("muted", muted);
    });

    public static byte[] Unpublish(byte clientId) => Write("unpublish", w => w.WriteNumber("cid", clientId));

    public static byte[] Mute(byte clientId, bool muted) => Write("mute", w =>
    {
        w.WriteNumber("cid", clientId);
        w.WriteBoolean("muted", muted);
    });

    private static byte[] Write(string type, Action<Utf8JsonWriter> body)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        // The writer must be disposed before the buffer is read, because disposing flushes the
        // bytes it still holds.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("type", type);
            body(writer);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
