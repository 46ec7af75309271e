using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// Puts the room on screen whenever the player is in a lobby without it: after a rejoin (at start-up
/// the saved lobby is rejoined while the main menu shows) and whenever a scene with the room loads.
/// One lives for the whole run; without a room in the loaded scene it loads the cafe's scene.
/// </summary>
public sealed class LobbyRoomOpener : Component
{
    public const string CafeScene = "CafeScene";

    public static LobbyRoomOpener Ensure(GameEngine engine)
    {
        if (GameServices.Get<LobbyRoomOpener>(silent: true) is { IsDestroyed: false } live)
            return live;
        return new GameObject(engine, "LobbyRoomOpener").AddComponent<LobbyRoomOpener>();
    }

    protected override void Awake() => OnlyInstance.Claim(this, surviveSceneLoads: true);

    protected override void OnEnable()
    {
        LobbyLocalEvents.Subscribe<LobbyEvents.ReconnectSucceeded>(OnReconnectSucceeded);
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        LobbyLocalEvents.Unsubscribe<LobbyEvents.ReconnectSucceeded>(OnReconnectSucceeded);
        Engine.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    /// <summary>Shows the room when the state names a lobby and the room is not showing.</summary>
    public void OpenIfInLobby(bool loadCafe)
    {
        if (GameServices.Get<LobbySessionManager>(silent: true) is not { IsDestroyed: false, State.CurrentLobbyId: > 0 })
            return;
        if (Engine.Scenes.FindFirst<LobbyRoomPanelController_New>(includeInactive: true) is { } room)
        {
            if (!room.GameObject.ActiveInHierarchy)
                room.OpenRoom();
            return;
        }
        if (loadCafe)
            LobbyRoomScreen.LoadCafeScene(Engine);
    }

    private void OnReconnectSucceeded(LobbyEvents.ReconnectSucceeded e) => OpenIfInLobby(loadCafe: true);

    private void OnSceneLoaded(Scene scene) => OpenIfInLobby(loadCafe: false);
}
