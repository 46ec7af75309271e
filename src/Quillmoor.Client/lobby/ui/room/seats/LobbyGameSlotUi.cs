using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

/// <summary>One button of the game seat panel: a numbered player seat or a narrator seat (101, 102).</summary>
public sealed class LobbyGameSlotUi : Component
{
    public const int Narrator1 = 101;
    public const int Narrator2 = 102;
    public const string Narrator1Title = "گرداننده ۱";
    public const string Narrator2Title = "گرداننده ۲";

    private Action<int, bool>? _onClick;

    public Label? txtSlot { get; set; }

    public Label? txtName { get; set; }

    public Button? btnSlot { get; set; }

    public GameObject? imgReadyCheck { get; set; }

    public int slotNumber { get; set; }

    public long occupantId { get; set; }

    public bool isGodSlot { get; set; }

    /// <summary>Shown while someone holds the seat, so a taken seat reads apart from a free one.</summary>
    public GameObject? occupiedLook { get; set; }

    /// <summary>Shown while the seat is free.</summary>
    public GameObject? emptyLook { get; set; }

    public void SetupSlot(int number, string title, bool god, Action<int, bool>? onClick)
    {
        _onClick = onClick;
        slotNumber = number;
        isGodSlot = god;
        if (txtSlot is not null)
            txtSlot.Text = title;
        if (btnSlot is not null)
        {
            btnSlot.RemoveAllListeners();
            btnSlot.AddListener(() => _onClick?.Invoke(slotNumber, isGodSlot));
        }
    }

    public void SetEmpty()
    {
        if (occupantId != 0)
            // .ci/e2e waits for this line: change its words only together with the script.
            Log.Info($"[GameSeats] seat {slotNumber} free");
        occupantId = 0;
        UiText.SetEmpty(txtName);
        imgReadyCheck?.SetActive(false);
        occupiedLook?.SetActive(false);
        emptyLook?.SetActive(true);
    }

    public void SetOccupant(long id, string? name, bool ready)
    {
        if (occupantId != id)
            // .ci/e2e waits for this line: change its words only together with the script.
            Log.Info($"[GameSeats] seat {slotNumber} held by player {id}");
        occupantId = id;
        UiText.Set(txtName, name);
        imgReadyCheck?.SetActive(ready);
        occupiedLook?.SetActive(true);
        emptyLook?.SetActive(false);
    }
}
