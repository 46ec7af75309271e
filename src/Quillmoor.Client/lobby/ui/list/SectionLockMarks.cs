using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// Sits on the sections page and marks, each time the page shows, the sections the signed-in player
/// has not played enough games for, whichever road led there (the menu, or the list's back arrow).
/// </summary>
public sealed class SectionLockMarks : Component
{
    public List<ServerData> servers { get; set; } = [];

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var played = PlayerDataManager.Current?.Player?.totalGames ?? 0;
        foreach (var server in servers)
            server.lockMark?.SetActive(played < server.requiredGames);
    }
}
