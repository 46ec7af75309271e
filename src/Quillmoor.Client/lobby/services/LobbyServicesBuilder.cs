using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// Places the lobby's small services, each on a root object of its own that outlives the scene, and
/// registers the permission checker. A second placement finds the first: its copies remove themselves.
/// </summary>
public static class LobbyServicesBuilder
{
    public static void Place(GameEngine engine)
    {
        PermissionCheckerService.Ensure();
        LobbyContextPresenter.EnsureExists();
        new GameObject(engine, "ChatManager").AddComponent<ChatManager>();
        var invites = new GameObject(engine, "InviteReportManager");
        invites.AddComponent<InviteReportManager>();
        invites.AddComponent<InviteTokenPopup>();
        new GameObject(engine, "ReactionManager").AddComponent<ReactionManager>();
        new GameObject(engine, "TableManager").AddComponent(new TableManager { tables = TableManager.CafeTables() });
        new GameObject(engine, "MiniGameManager").AddComponent<MiniGameManager>();
    }
}
