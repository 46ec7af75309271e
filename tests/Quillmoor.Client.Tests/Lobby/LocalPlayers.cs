using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Client.Tests.Lobby;

internal static class LocalPlayers
{
    /// <summary>Makes the given player the signed-in one, as a loaded profile would.</summary>
    public static void SignIn(GameEngine engine, long playerId, string username = "sara")
    {
        var manager = PlayerDataManager.Current ?? new GameObject(engine, "PlayerDataManager").AddComponent<PlayerDataManager>();
        manager.Player = new PlayerData { id = playerId, username = username, displayName = username };
    }
}
