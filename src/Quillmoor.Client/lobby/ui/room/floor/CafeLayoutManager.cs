using System.Numerics;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The cafe floor: builds the tables, seat numbers and 19 seat widgets from templates and a plan of
/// positions, fills the seats from the lobby state, keeps each speaker's level fresh, hands skins to
/// the skin applier and passes seat taps to the room screen. Positions run from the floor's centre
/// with y up; the chairs' facings are clockwise degrees.
/// </summary>
public sealed partial class CafeLayoutManager : Component
{
    private readonly List<LobbySeatUi> _seatUis = [];
    private readonly List<GameObject> _tableRects = [];
    private bool _built;

    /// <summary>Builds one seat under a parent; the seat carries a <see cref="LobbySeatUi"/>.</summary>
    public Func<GameObject, GameObject>? seatTemplate { get; set; }

    public Func<GameObject, GameObject>? tableTemplate { get; set; }

    public Func<GameObject, GameObject>? hostTableTemplate { get; set; }

    public Func<GameObject, GameObject>? coupleTableTemplate { get; set; }

    public GameObject? layoutRoot { get; set; }

    public GameObject? layerTables { get; set; }

    public GameObject? layerSeats { get; set; }

    public GameObject? layerNumbers { get; set; }

    public GameObject? layerAvatars { get; set; }

    public float seatScale { get; set; } = 1;

    public List<SeatPosition> seatPositions { get; set; } = [];

    public List<TablePosition> tablePositions { get; set; } = [];

    public Func<GameObject, GameObject>? numberTemplate { get; set; }

    public float numberCenterRadius { get; set; } = 24;

    public Vector2 numberBoxSize { get; set; } = new(36, 36);

    public float numberFontSize { get; set; } = 22;

    public bool IsBuilt => _built;

    /// <summary>The seat widgets; entry i is seat i + 1.</summary>
    public List<LobbySeatUi> GetSeatUis() => _seatUis;

    /// <summary>The tables in plan order: the host table first, the couple table last.</summary>
    public List<GameObject> GetTableRects() => _tableRects;

    protected override void Awake() => BuildLayout();

    protected override void OnEnable()
    {
        if (!_built || _seatUis.Count == 0)
            BuildLayout();
        RefreshSeats();
    }

    public void BuildLayout()
    {
        layoutRoot ??= GameObject;
        if (seatTemplate is null)
            return;
        if (_built && _seatUis.Count > 0)
        {
            RefreshSeats();
            return;
        }
        if (seatPositions is not { Count: > 0 })
            FillDefaultPositions();

        ClearContainers();
        Order(layerTables, 0);
        Order(layerNumbers, 1);
        Order(layerSeats, 2);
        Order(layerAvatars, 3);
        _seatUis.Clear();
        _tableRects.Clear();
        BuildTables();
        BuildSeats();

        _built = true;
        RefreshSeats();
        FindApplier()?.ApplyFromState();
    }

    /// <summary>Builds the floor anew, for a newly entered lobby.</summary>
    public void ForceRebuild()
    {
        _built = false;
        _seatUis.Clear();
        _tableRects.Clear();
        BuildLayout();
        RefreshSeats();
        Log.Info("[CafeLayout] Forced rebuild for new lobby");
    }

    /// <summary>Hands the four design numbers (room, chairs, tables, host table) to the skin applier.</summary>
    public void ApplySkins(int bg, int seat, int table, int host) => FindApplier()?.Apply(bg, seat, table, host);

    /// <summary>A tap on a seat, passed to the room screen among the floor's parents, else anywhere in the scene.</summary>
    public void OnSeatClicked(int seatNumber, Vector2 position)
    {
        var handler = GameObject.GetComponentInParent<ISeatClickHandler>()
            ?? Engine.Scenes.FindFirst<ISeatClickHandler>(includeInactive: true);
        handler?.HandleSeatClicked(seatNumber, position);
    }

    private CafeSpawnThemeApplier? FindApplier() =>
        GetComponent<CafeSpawnThemeApplier>() ?? GameServices.Get<CafeSpawnThemeApplier>(silent: true);

    private void ClearContainers()
    {
        foreach (var container in new[] { layerTables ?? layoutRoot, layerSeats, layerNumbers })
        {
            if (container is null)
                continue;
            for (var i = container.Children.Count - 1; i >= 0; i--)
                GameObject.Destroy(container.Children[i]);
        }
    }

    private static void Order(GameObject? container, int index)
    {
        if (container?.Parent is not null)
            container.SetSiblingIndex(index);
    }

    /// <summary>The plan's y runs up; the screen's runs down.</summary>
    private static Vector2 OnScreen(Vector2 planned) => new(planned.X, -planned.Y);
}
