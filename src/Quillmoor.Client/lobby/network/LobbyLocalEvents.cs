using Quillmoor.Core.Events;

namespace Quillmoor.Lobby.Network;

/// <summary>
/// The lobby area's hub: how the lobby protocol, the session and the lobby services tell the screens,
/// dialogs and sounds what happened. It has no bridge: no lobby record reaches the global bus.
/// </summary>
public sealed class LobbyLocalEvents : AreaHub<LobbyLocalEvents>
{
    private LobbyLocalEvents()
    {
    }
}
