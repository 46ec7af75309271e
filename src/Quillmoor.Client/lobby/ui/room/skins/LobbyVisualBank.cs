using Quillmoor.Core.Services;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The pictures of every lobby design: rooms, chairs, four-seat tables, host tables and couple
/// tables. Entry i of each list is design i + 1.
/// </summary>
public sealed class LobbyVisualBank : Component
{
    public Sprite[]? roomSkins { get; set; }

    public Sprite[]? seatSkins { get; set; }

    public Sprite[]? tableSkins { get; set; }

    public Sprite[]? hostTableSkins { get; set; }

    /// <summary>When empty, the couple table takes the four-seat table's picture.</summary>
    public Sprite[]? coupleTableSkins { get; set; }

    /// <summary>The entry of a 1-based design number: below 2 gives the first, past the end the last.</summary>
    public static int DesignIndex(int designId, int count) =>
        count <= 0 ? -1 : Math.Clamp(designId < 2 ? 0 : designId - 1, 0, count - 1);

    /// <summary>The picture of a design number, or none for a missing or empty list.</summary>
    public static Sprite? PickDesign(IReadOnlyList<Sprite?>? pictures, int designId) =>
        pictures is { Count: > 0 } ? pictures[DesignIndex(designId, pictures.Count)] : null;

    public Sprite? Room(int i) => At(roomSkins, i);

    public Sprite? Seat(int i) => At(seatSkins, i);

    public Sprite? Table(int i) => At(tableSkins, i);

    public Sprite? HostTable(int i) => At(hostTableSkins, i);

    public Sprite? CoupleTable(int i) => At(coupleTableSkins is { Length: > 0 } ? coupleTableSkins : tableSkins, i);

    protected override void Awake() => GameServices.Register(this);

    protected override void OnEnable() => GameServices.Register(this);

    private static Sprite? At(Sprite[]? pictures, int index) =>
        pictures is { Length: > 0 } ? pictures[Math.Clamp(index, 0, pictures.Length - 1)] : null;
}
