using System.Globalization;
using Game.Client.Lobby;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Game.Client.Gameplay;

/// <summary>One seat of the game table: its number, the occupant's name and look, and a group line. The narrators' seats carry their title instead of a number.</summary>
public sealed class GameSeatView : Component
{
    public const string Narrator1 = "گرداننده ۱";
    public const string Narrator2 = "گرداننده ۲";

    public int GameSeatNumber { get; set; }
    public GameSlotSide Side { get; set; }
    public Label? txtName { get; set; }
    public Label? txtNumber { get; set; }
    public Label? txtGroup { get; set; }

    /// <summary>The plate under the number, shown on player seats only.</summary>
    public GameObject? numberBadge { get; set; }

    /// <summary>The narrators' mark, shown on their seats only.</summary>
    public GameObject? narratorMark { get; set; }

    public bool IsNarrator => GameSeatNumber >= 100;

    /// <summary>The tune and the seat size have no effect here; the controller places and scales the view.</summary>
    public void Setup(int seat, GameSlotSide side, GameTableTune? tune, float seatSize)
    {
        _ = (tune, seatSize);
        GameSeatNumber = seat;
        Side = side;
        ClearOtherTexts();
        Show(txtNumber, seat < 100 ? seat.ToString(CultureInfo.InvariantCulture) : "");
        Show(txtName, seat < 100 ? "" : seat == 101 ? Narrator1 : Narrator2);
        if (txtGroup is not null)
        {
            txtGroup.Enabled = seat < 100;
            txtGroup.GameObject.SetActive(seat < 100);
            UiText.Set(txtGroup, "");
        }
        numberBadge?.SetActive(seat < 100);
        narratorMark?.SetActive(seat >= 100);
    }

    /// <summary>A player's seat shows the name; a narrator's keeps its title. <paramref name="dead"/> has no effect.</summary>
    public void SetOccupant(string? displayName, string? avatarKey, string? frameKey, bool dead)
    {
        _ = dead;
        ClearOtherTexts();
        if (!IsNarrator)
            UiText.Set(txtName, displayName ?? "");
        Picture("Avatar", avatarKey);
        Picture("Frame", frameKey);
    }

    public void SetGroup(string? groupName) => Show(txtGroup, groupName ?? "");

    private static void Show(Label? label, string text)
    {
        if (label is null)
            return;
        label.Enabled = true;
        label.GameObject.SetActive(true);
        UiText.Set(label, text);
    }

    private void ClearOtherTexts()
    {
        foreach (var label in GameObject.GetComponentsInChildren<Label>(includeInactive: true))
        {
            if (label == txtName || label == txtNumber || label == txtGroup)
                continue;
            UiText.Set(label, "");
            label.Enabled = false;
        }
    }

    /// <summary>The key's sprite, by the cosmetic key scheme, on the child's image; a missing sprite leaves it.</summary>
    private void Picture(string path, string? key)
    {
        if (string.IsNullOrEmpty(key))
            return;
        var image = GameObject.Find(path)?.GetComponent<Image>() ?? GameObject.GetComponentInChildren<Image>(includeInactive: true);
        if (image is null)
            return;
        if (CosmeticsLook.LoadSprite(key) is { } sprite)
            image.Sprite = sprite;
    }
}
