/*
 * Turns four 1-based design numbers into sprites on images reached through the layout manager.
 * Awake registers the component as the shared service, or destroys its object if another live one
 * holds that place. Apply stores the numbers, lets Pick choose a sprite for each group, and sets
 * it on the images, using Paint for tables. ApplyFromState feeds the stored numbers back into
 * Apply, so a repaint needs no new input.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// Paints the lobby's four designs on the floor: the room picture, the host table, the four-seat
/// tables, the couple table and every chair. Its own picture lists come first; empty ones fall back
/// to the shared bank. A missing picture never clears what is shown.
/// </summary>
public sealed partial class CafeSpawnThemeApplier : Component
{
    private int _lastBg = 1;
    private int _lastSeat = 1;
    private int _lastTable = 1;
    private int _lastHost = 1;
    /// <summary>
    /// Tells real designs from the initial 1s above; until it is set, LastApplied is null.
    /// </summary>
    private bool _hasLast;
    /// <summary>
    /// Set in Awake and read in OnEnable, so that a component about to be destroyed does not
    /// register itself over the live one.
    /// </summary>
    private bool _duplicate;

    public CafeLayoutManager? layout { get; set; }

    public Image? backgroundImage { get; set; }

    public Sprite[]? backgroundSprites { get; set; }

    public Sprite[]? seatSprites { get; set; }

    public Sprite[]? table4Sprites { get; set; }

    public Sprite[]? coupleTableSprites { get; set; }

    public Sprite[]? hostTableSprites { get; set; }

    public bool useVisualBankIfEmpty { get; set; } = true;

    /// <summary>The designs last painted: room, chairs, tables, host table.</summary>
    public (int Background, int Seat, int Table, int Host)? LastApplied => _hasLast ? (_lastBg, _lastSeat, _lastTable, _lastHost) : null;

    protected override void Awake()
    {
        var registered = GameServices.Get<CafeSpawnThemeApplier>(silent: true);
        if (registered.IsAlive() && registered != this)
        {
            _duplicate = true;
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        layout ??= GetComponent<CafeLayoutManager>() ?? GameObject.GetComponentInParent<CafeLayoutManager>();
    }

    protected override void OnEnable()
    {
        if (!_duplicate)
            GameServices.Register(this);
    }

    public void Apply(int backgroundId, int seatId, int tableId, int hostId)
    {
        // Inactive layouts count too. With none found, the method returns before storing the
        // numbers, so the last designs stay as they were.
        layout ??= Engine.Scenes.FindFirst<CafeLayoutManager>(includeInactive: true);
        if (layout is null)
            return;
        (_lastBg, _lastSeat, _lastTable, _lastHost) = (Math.Max(1, backgroundId), Math.Max(1, seatId), Math.Max(1, tableId), Math.Max(1, hostId));
        _hasLast = true;
        // May be null, when the fallback is off or no bank is registered; then only the own lists
        // supply pictures.
        var bank = useVisualBankIfEmpty ? GameServices.Get<LobbyVisualBank>(silent: true) : null;

        if (backgroundImage is not null && Pick(backgroundSprites, bank?.roomSkins, _lastBg) is { } room)
        {
            backgroundImage.Sprite = room;
            backgroundImage.Enabled = true;
        }

        // Position decides the kind of table: the first is the host's, the last the couple's,
        // those between seat four. With six tables, 0 is the host's, 5 the couple's and 1 to 4 the
        // four-seat ones; a single table is painted as the host's only.
        var tables = layout.GetTableRects();
        if (tables.Count > 0)
        {
            Paint(tables[0], Pick(hostTableSprites, bank?.hostTableSkins, _lastHost));
            var last = tables.Count - 1;
            if (last > 0)
            {
                // The couple table shares the four-seat tables' design number, and takes their
                // bank pictures when the bank has no couple ones.
                var couple = bank?.coupleTableSkins is { Length: > 0 } ? bank.coupleTableSkins : bank?.tableSkins;
                Paint(tables[last], Pick(coupleTableSprites, couple, _lastTable));
            }
            for (var i = 1; i < last; i++)
                Paint(tables[i], Pick(table4Sprites, bank?.tableSkins, _lastTable));
        }

        // Numbers past the end take the last picture: design 9 of four gives entry 3. Without a
        // picture the seats are not visited at all.
        if (Pick(seatSprites, bank?.seatSkins, _lastSeat) is { } chair)
        {
            foreach (var seat in layout.GetSeatUis())
            {
                if (seat.imgChair is not { } image)
                    continue;
                image.Sprite = chair;
                image.Enabled = true;
            }
        }
    }

    /// <summary>The own list when it has pictures, else the bank's, at the design's entry.</summary>
    private static Sprite? Pick(Sprite[]? own, Sprite[]? bank, int designId) =>
        LobbyVisualBank.PickDesign(own is { Length: > 0 } ? own : bank, designId);

    /// <summary>
    /// Prefers an image on the table object itself, then one beneath it, even if inactive; a table
    /// with neither is skipped.
    /// </summary>
    private static void Paint(GameObject table, Sprite? picture)
    {
        if (picture is null)
            return;
        if ((table.GetComponent<Image>() ?? table.GetComponentInChildren<Image>(includeInactive: true)) is not { } image)
            return;
        image.Sprite = picture;
        image.Enabled = true;
    }
}
