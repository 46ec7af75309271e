using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Game.Client.Gameplay;

/// <summary>
/// Builds the game table's seat views from a template, laid out for the table size by its tune. Each
/// show rebuilds the seats one frame later, after the layout settled; a second show before that frame
/// replaces the first.
/// </summary>
public sealed class GamePlayPanelController : Component
{
    private readonly List<GameSeatView> _slots = [];

    /// <summary>What shows and hides with the table; its own object when unset.</summary>
    public GameObject? panelRoot { get; set; }

    /// <summary>The container of the seat views; positions are from its centre.</summary>
    public GameObject? slotParent { get; set; }

    /// <summary>Makes one seat view under a parent.</summary>
    public Func<GameObject, GameObject>? seatTemplate { get; set; }
    public Image? imgTable { get; set; }
    public Image? imgRoom { get; set; }
    public GameTableTune? tune10 { get; set; } = new();
    public GameTableTune? tune11 { get; set; } = new();
    public GameTableTune? tune12 { get; set; } = new();
    public GameTableTune? tune16 { get; set; } = new();

    /// <summary>The seat views built last, narrators first.</summary>
    public IReadOnlyList<GameSeatView> Slots => _slots;

    protected override void Awake()
    {
        GameServices.Register(this);
        panelRoot ??= GameObject;
    }

    public void Show(int capacity)
    {
        panelRoot?.SetActive(true);
        slotParent?.SetActive(true);
        GameObject.SetActive(true);
        StopAllRoutines();
        StartRoutine(RebuildNextFrame(capacity));
    }

    public void Hide()
    {
        if (panelRoot is not null && panelRoot != GameObject)
            panelRoot.SetActive(false);
        else
            slotParent?.SetActive(false);
    }

    public GameSeatView? Slot(int gameSeat) => _slots.Find(s => s.GameSeatNumber == gameSeat);

    /// <summary>The tune of the table size; an empty field gets a default record first.</summary>
    public GameTableTune ActiveTune(int capacity) => GameTableLayouts.Normalize(capacity) switch
    {
        10 => tune10 ??= new GameTableTune(),
        11 => tune11 ??= new GameTableTune(),
        12 => tune12 ??= new GameTableTune(),
        _ => tune16 ??= new GameTableTune(),
    };

    public void Rebuild(int capacity)
    {
        if (slotParent is null || seatTemplate is null)
            return;
        var tune = ActiveTune(capacity);
        foreach (var slot in _slots)
            GameObject.Destroy(slot.GameObject);
        _slots.Clear();
        var scale = tune.scale > 0 ? tune.scale : 1;
        foreach (var position in GameTableLayouts.Build(capacity, tune))
        {
            var seat = seatTemplate(slotParent);
            seat.Name = position.GameSeat < 100
                ? "GameSeat" + position.GameSeat.ToString(CultureInfo.InvariantCulture)
                : "God" + position.GameSeat.ToString(CultureInfo.InvariantCulture);
            seat.SetActive(true);
            seat.Rect.AnchorMin = seat.Rect.AnchorMax = seat.Rect.Pivot = new Vector2(0.5f, 0.5f);
            // Positions come with y up; the screen's y runs down.
            seat.Rect.Position = new Vector2(position.Anchored.X, -position.Anchored.Y);
            seat.Rect.Scale = new Vector2(scale, scale);
            var view = seat.GetComponent<GameSeatView>() ?? seat.AddComponent<GameSeatView>();
            view.Setup(position.GameSeat, position.Side, tune, tune.seatSize);
            _slots.Add(view);
        }
    }

    public void Preview10() => Show(10);

    public void Preview11() => Show(11);

    public void Preview12() => Show(12);

    public void Preview16() => Show(16);

    public void Copy10To11() => tune11 = CopyOf(tune10);

    public void Copy10To12() => tune12 = CopyOf(tune10);

    public void Copy11To12() => tune12 = CopyOf(tune11);

    public void Copy12To16() => tune16 = CopyOf(tune12);

    private static GameTableTune CopyOf(GameTableTune? source) => source?.Copy() ?? new GameTableTune();

    private IEnumerator RebuildNextFrame(int capacity)
    {
        yield return null;
        Engine.Ui.EnsureLayout();
        Rebuild(capacity);
    }
}
