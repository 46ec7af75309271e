namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>Handles one kind of command and says how it went.</summary>
internal delegate ValueTask<CommandReply> CommandHandler(CommandContext context);
