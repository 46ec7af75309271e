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

    private static byte[] Write(Action<Utf8JsonWriter> body)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, CafeJson.Writer))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
