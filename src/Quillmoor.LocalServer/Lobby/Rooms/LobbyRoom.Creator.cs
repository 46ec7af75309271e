namespace Quillmoor.LocalServer.Lobby.Rooms;

internal sealed partial class LobbyRoom
{
    /// <summary>The account that made the lobby; it counts against that account's open lobbies while the lobby lives.</summary>
    public long CreatorId { get; init; }
}
