using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>
/// The answer to one command: success or a <see cref="CafeErrors"/> code, extra keys written
/// beside <c>success</c>, and for commands that change what the player sees, the lobby snapshot
/// under <c>data</c>.
/// </summary>
internal sealed record CommandReply(bool Success, string? Code = null, object? Fields = null, PersonalSnapshot? State = null)
{
    public static CommandReply Ok(object? fields = null) => new(true, Fields: fields);

    public static CommandReply Ok(PersonalSnapshot state, object? fields = null) => new(true, Fields: fields, State: state);

    public static CommandReply Fail(string code) => new(false, code);
}
