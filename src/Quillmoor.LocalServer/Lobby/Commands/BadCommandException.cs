namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>A command whose data lacks a key or holds a value of the wrong type; answered with "BAD_JSON".</summary>
internal sealed class BadCommandException(string message) : Exception(message);
