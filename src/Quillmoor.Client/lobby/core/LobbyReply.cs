using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Core;

/// <summary>How the session reads a command's reply.</summary>
public static class LobbyReply
{
    /// <summary>The reply's "success" as an optional flag: true or false when it is one (or says so as text), else none.</summary>
    public static bool? Success(JsonObject reply) => reply.Member("success") switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.True => true,
        JsonValue v when v.GetValueKind() == JsonValueKind.False => false,
        JsonValue v when v.GetValueKind() == JsonValueKind.String && bool.TryParse(v.GetValue<string>(), out var flag) => flag,
        _ => null,
    };

    /// <summary>The "lobbyId" of a snapshot or push; 0 when it has none that reads as a whole number.</summary>
    public static long LobbyIdOf(JsonObject data) => data.Member("lobbyId").AsLong();

    /// <summary>A refusal's code: its "errorCode", else its "code", else "UNKNOWN".</summary>
    public static string ErrorCode(JsonObject reply) => TextOf(reply, "errorCode") ?? TextOf(reply, "code") ?? LobbySessionManager.UnknownCode;

    /// <summary>A refusal's own text: its "error", else its "message"; none when it has neither.</summary>
    public static string? ErrorMessage(JsonObject reply) => TextOf(reply, "error") ?? TextOf(reply, "message");

    /// <summary>A member as text when the reply has it (null as ""); none when it does not.</summary>
    public static string? TextOf(JsonObject reply, string key) => reply.ContainsKey(key) ? PushReader.TextOf(reply[key]) : null;
}
