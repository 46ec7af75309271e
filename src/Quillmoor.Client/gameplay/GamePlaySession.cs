using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;

namespace Game.Client.Gameplay;

/// <summary>
/// Opens the game table over the lobby's room and closes it again, and puts occupants on its seats.
/// No game of this app drives it yet: its test operations open the three table sizes.
/// </summary>
public sealed class GamePlaySession : Component
{
    /// <summary>The lobby's room screen, hidden while the table shows.</summary>
    public GameObject? cafePanel { get; set; }
    public GamePlayPanelController? table { get; set; }
    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        GameServices.Register(this);
        table ??= GetComponent<GamePlayPanelController>() ?? GameObject.GetComponentInChildren<GamePlayPanelController>(includeInactive: true);
    }

    /// <summary>An 11-seat scenario opens the 12-seat table.</summary>
    public void Open(int scenarioCapacity)
    {
        if (cafePanel is not null && cafePanel != GameObject)
            cafePanel.SetActive(false);
        table ??= GameServices.Get<GamePlayPanelController>();
        table?.Show(scenarioCapacity <= 10 ? 10 : scenarioCapacity <= 12 ? 12 : 16);
        IsOpen = true;
    }

    /// <summary><paramref name="dead"/> has no effect.</summary>
    public void BindSeat(int gameSeat, string? displayName, string? avatarKey, string? frameKey, bool dead) =>
        table?.Slot(gameSeat)?.SetOccupant(displayName, avatarKey, frameKey, dead);

    public void Close()
    {
        table?.Hide();
        if (cafePanel is not null)
        {
            cafePanel.SetActive(true);
            cafePanel.SendMessage("RefreshUI");
            cafePanel.SendMessage("ForceRefreshSeats");
            var owner = cafePanel.Components.FirstOrDefault()?.GameObject ?? cafePanel.GetComponentInParent<Component>()?.GameObject;
            owner?.SendMessage("RefreshUI");
            owner?.SendMessage("NotifyDataUpdated");
        }
        IsOpen = false;
    }

    public void T10() => Open(10);

    public void T12() => Open(12);

    public void T16() => Open(16);

    public void TClose() => Close();
}
