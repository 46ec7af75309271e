using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.Services;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Scenes;

/// <summary>
/// The cafe: the joined lobby's room over the tea house backdrop, its notices on a layer that
/// outlives the scene, the voice facade the room's microphone speaks to, the scenario catalogue that
/// names the lobby's game, and the opener that brings the room up whenever the player is in a lobby.
/// </summary>
public static class CafeSceneBuilder
{
    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(LobbyRoomOpener.CafeScene, Build);
        engine.Scenes.SceneLoaded += _ => LobbyRoomOpener.Ensure(engine);
    }

    public static void Build(Scene scene)
    {
        var shell = ScreenShell.Create(scene, "CafeScreen", "Backgrounds/menu");
        var engine = shell.Root.Engine;
        VoiceManager.EnsureExists();
        if (GameServices.Get<LobbyScenarioCatalog>(silent: true) is not { IsDestroyed: false })
            new GameObject(engine, nameof(LobbyScenarioCatalog)).AddComponent<LobbyScenarioCatalog>();
        var room = LobbyRoomBuilder.Build(shell.Content, RoomNotices.Ensure(engine));
        var menu = ModerationOverlaysBuilder.Build(shell.Root);
        menu.keepAbove = room.lobbyRoomPanel?.FindDeep(LobbyRoomBuilder.DockName);
        room.playerContextMenu = menu;
        LobbyServicesBuilder.Place(engine);
        LobbyRoomOpener.Ensure(engine);
    }
}
