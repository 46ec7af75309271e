using System.Buffers;
using System.Text.Json;
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Commands;
using Quillmoor.LocalServer.Lobby.Rules;

namespace Quillmoor.LocalServer.Lobby.Wire;

/// <summary>
/// Every text frame the lobby socket sends: a push {type, data}, or the reply to a command,
/// {type:"Result", requestId, data:{requestId, success, …}}. The app reads a reply's keys from
/// <c>data</c>, so everything it needs is there; <c>requestId</c> stands at both levels.
/// </summary>
internal static class CafeFrames
{
    private const int InitialBufferBytes = 16 * 1024;
    private const int MaxKeptBufferBytes = 256 * 1024;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? t_buffer;

    public static byte[] Push<T>(string type, T data) => Write(writer =>
    {
        writer.WriteString("type", type);
        writer.WritePropertyName("data");
        JsonSerializer.Serialize(writer, data, CafeJson.Options);
    });

    public static byte[] State(PersonalSnapshot snapshot) => Write(writer =>
    {
        writer.WriteString("type", CafeEvents.Snapshot.LobbyState);
        writer.WritePropertyName("data");
        snapshot.WriteTo(writer);
    });

    public static byte[] HubError(string code) => Push(
        CafeEvents.System.HubError, new HubErrorPush(code, CafeErrorTexts.Persian(code), CafeErrorTexts.English(code)));

    public static byte[] Result(string? requestId, CommandReply reply) => Write(writer =>
    {
        writer.WriteString("type", CafeEvents.Result);
        writer.WriteString("requestId", requestId);
        writer.WriteStartObject("data");
        writer.WriteString("requestId", requestId);
        writer.WriteBoolean("success", reply.Success);
        if (reply.Code is { } code)
        {
            writer.WriteString("code", code);
            writer.WriteString("errorCode", code);
            writer.WriteString("error", CafeErrorTexts.Persian(code));
            writer.WriteString("message", CafeErrorTexts.English(code));
        }
        if (reply.Fields is not null)
        {
            foreach (var field in JsonSerializer.SerializeToElement(reply.Fields, CafeJson.Options).EnumerateObject())
                field.WriteTo(writer);
        }
        if (reply.State is { } state)
        {
            writer.WritePropertyName("data");
            state.WriteTo(writer);
        }
        writer.WriteEndObject();
    });

    /// <summary>
    /// Writes one frame. The buffer it is written in is kept for the thread's next frame, so that a
    /// snapshot of a full lobby leaves behind only its own bytes, not every size the buffer grew through.
    /// </summary>
    private static byte[] Write(Action<Utf8JsonWriter> body)
    {
        var buffer = t_buffer ?? new ArrayBufferWriter<byte>(InitialBufferBytes);
        t_buffer = null;
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer, CafeJson.Writer))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        var frame = buffer.WrittenSpan.ToArray();
        if (buffer.Capacity <= MaxKeptBufferBytes)
            t_buffer = buffer;
        return frame;
    }

}
