namespace Quillmoor.Modules.Lobby;

/// <summary>
/// The lobby socket as the account screens use it. The lobby session registers itself under this
/// interface; while none is registered the main menu does not connect.
/// </summary>
public interface ILobbyLink
{
    bool IsConnected { get; }

    /// <summary>Connects with the token to the lobby socket's address; completes when the connection has ended.</summary>
    Task<bool> ConnectAsync(string token, string webSocketUrl);
}
