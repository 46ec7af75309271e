using Quillmoor.Theme;
using static Quillmoor.Lobby.UI.CafeLayoutManager;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The floor the room's scene lays out: the host table with seat 1, two columns of two four-seat
/// tables, the couple table at the foot, each seat a full widget that touches no other and no table,
/// all within the 1080 units of the screen's width. Positions run from the floor's centre, y up.
/// </summary>
public static class CafeFloorPlan
{
    /// <summary>The least room between two seats, or a seat and a table.</summary>
    public const float Gap = 8;

    private const float Seat = RoomSizes.SeatWidth;
    private const float SeatTall = RoomSizes.SeatHeight;

    /// <summary>From a table's centre to the centres of its side seats and of its top and bottom seats.</summary>
    public const float SideReach = Seat + Gap;
    public const float EndReach = (RoomSizes.Table / 2) + (SeatTall / 2) + 2;

    /// <summary>From the floor's middle line to each column of tables.</summary>
    public const float ColumnX = SideReach + (Seat / 2) + (Gap / 2);

    public const float Width = 2 * (ColumnX + SideReach + (Seat / 2));

    // Down the floor from its top edge: seat 1, the host table under it, the two rows, the couple seats.
    private const float HostSeatY = SeatTall / 2;
    private const float HostTableY = SeatTall + (RoomSizes.HostTableHeight / 2);
    private const float UpperRowY = SeatTall + RoomSizes.HostTableHeight + Gap + (SeatTall / 2);
    private const float LowerRowY = UpperRowY + (2 * EndReach) + SeatTall + Gap;
    private const float CoupleY = LowerRowY + EndReach + SeatTall + Gap;

    public const float Height = CoupleY + (SeatTall / 2);

    private const float CoupleSeatX = (RoomSizes.CoupleTableWidth / 2) + Gap + (Seat / 2);

    /// <summary>Gives the seat map this floor in place of its default one.</summary>
    public static void Fill(CafeLayoutManager layout)
    {
        layout.tablePositions =
        [
            Table(0, HostTableY, RoomSizes.HostTableWidth, RoomSizes.HostTableHeight, 1),
            Table(-ColumnX, UpperRowY, RoomSizes.Table, RoomSizes.Table, 4),
            Table(-ColumnX, LowerRowY, RoomSizes.Table, RoomSizes.Table, 4),
            Table(ColumnX, UpperRowY, RoomSizes.Table, RoomSizes.Table, 4),
            Table(ColumnX, LowerRowY, RoomSizes.Table, RoomSizes.Table, 4),
            Table(0, CoupleY, RoomSizes.CoupleTableWidth, RoomSizes.CoupleTableHeight, 2),
        ];
        List<SeatPosition> seats = [At(0, HostSeatY, 180, 0)];
        var tableIndex = 1;
        foreach (var (x, y) in new[] { (-ColumnX, UpperRowY), (-ColumnX, LowerRowY), (ColumnX, UpperRowY), (ColumnX, LowerRowY) })
        {
            seats.Add(At(x, y - EndReach, 180, tableIndex));
            seats.Add(At(x + SideReach, y, -90, tableIndex));
            seats.Add(At(x, y + EndReach, 0, tableIndex));
            seats.Add(At(x - SideReach, y, 90, tableIndex));
            tableIndex++;
        }
        seats.Add(At(-CoupleSeatX, CoupleY, 90, 5));
        seats.Add(At(CoupleSeatX, CoupleY, -90, 5));
        layout.seatPositions = seats;
    }

    private static TablePosition Table(float x, float down, float width, float height, int seatCount) =>
        new(x, (Height / 2) - down, width, height, seatCount);

    private static SeatPosition At(float x, float down, float rotation, int table) => new(x, (Height / 2) - down, rotation, table);
}
