namespace Quillmoor.Lobby.Network;

/// <summary>
/// Tells the ways a lobby command fails through no fault of the app (no reply in time, no open socket)
/// from the faults of the code that sent it or read its reply.
/// </summary>
public static class LobbyCommandFailure
{
    public static bool IsExpected(Exception exception) =>
        exception is TimeoutException
        || exception is InvalidOperationException { Message: LobbySocket.NotConnectedMessage or LobbyService.NoSocketMessage };
}
