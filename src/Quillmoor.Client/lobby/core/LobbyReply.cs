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

    /// <summary>A member as text when the reply has it (null as ""); none when it does not.</summary>
    public static string? TextOf(JsonObject reply, string key) => reply.ContainsKey(key) ? PushReader.TextOf(reply[key]) : null;
}
