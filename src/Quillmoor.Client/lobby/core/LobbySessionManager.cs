using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Core;

public sealed partial class LobbySessionManager : Component
{
    public LobbyStateData State { get; } = new();
}
