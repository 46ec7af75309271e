using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Identity.Profile;

namespace Quillmoor.Lobby.UI;

// One accessor per neighbour of the room: the builder's reference first, then the one the scene or the
// service locator holds. A destroyed component counts as none.
public sealed partial class LobbyRoomPanelController_New
{
    /// <summary>The player menu: the builder's, else the first in the scene (kept once found).</summary>
    private IPlayerContextMenu? ContextMenu() =>
        playerContextMenu = Alive(playerContextMenu) ?? Engine.Scenes.FindFirst<IPlayerContextMenu>(includeInactive: true);

    private CafeConfirmDialog? ConfirmDialog() =>
        confirmDialog = Alive(confirmDialog) ?? Engine.Scenes.FindFirst<CafeConfirmDialog>(includeInactive: true) ?? Alive(GameServices.Get<CafeConfirmDialog>(silent: true));

    private CafeReportDialog? ReportDialog() =>
        reportDialog = Alive(reportDialog) ?? Engine.Scenes.FindFirst<CafeReportDialog>(includeInactive: true) ?? Alive(GameServices.Get<CafeReportDialog>(silent: true));

    private IBanDurationDialog? BanDurationDialog() =>
        banDurationDialog = Alive(banDurationDialog) ?? Engine.Scenes.FindFirst<IBanDurationDialog>(includeInactive: true) ?? Alive(GameServices.Get<IBanDurationDialog>(silent: true));

    private IBanListPanel? BanListPanel() =>
        banListPanel = Alive(banListPanel) ?? Engine.Scenes.FindFirst<IBanListPanel>(includeInactive: true) ?? Alive(GameServices.Get<IBanListPanel>(silent: true));

    /// <summary>The profile panel, only when one exists: closing it never makes one.</summary>
    private static ProfilePanelController? ProfilePanel() => Alive(GameServices.Get<ProfilePanelController>(silent: true));

    private static MainMenuController? MainMenu() => Alive(GameServices.Get<MainMenuController>(silent: true));

    /// <summary>A destroyed component counts as none.</summary>
    private static T? Alive<T>(T? candidate) where T : class => candidate is Component { IsDestroyed: true } ? null : candidate;
}
