using System.Numerics;

namespace Quillmoor.Lobby.UI;

public sealed partial class CafeLayoutManager
{
    /// <summary>Where a seat stands: from the centre of the floor, x to the right and y up; the chair's facing in clockwise degrees.</summary>
    public sealed class SeatPosition
    {
        public Vector2 position { get; set; }

        /// <summary>0 faces up, 180 down, 90 right, −90 left.</summary>
        public float rotation { get; set; }

        /// <summary>The table the seat belongs to, for reading the plan; the build does not use it.</summary>
        public int tableIndex { get; set; }

        public SeatPosition(float x, float y, float rotation, int tableIndex)
        {
            position = new Vector2(x, y);
            this.rotation = rotation;
            this.tableIndex = tableIndex;
        }
    }

    /// <summary>Where a table stands (same units), its size and how many seat numbers it carries.</summary>
    public sealed class TablePosition
    {
        public Vector2 position { get; set; }

        public Vector2 size { get; set; }

        public int seatCount { get; set; }

        public TablePosition(float x, float y, float width, float height, int seatCount)
        {
            position = new Vector2(x, y);
            size = new Vector2(width, height);
            this.seatCount = seatCount;
        }
    }

    /// <summary>The floor used when the scene gives no seat positions: host table, four tables of four, couple table.</summary>
    public void FillDefaultPositions()
    {
        tablePositions =
        [
            new(0, 380, 220, 110, 1),
            new(-240, 80, 160, 160, 4),
            new(-240, -200, 160, 160, 4),
            new(240, 80, 160, 160, 4),
            new(240, -200, 160, 160, 4),
            new(0, -430, 200, 90, 2),
        ];
        seatPositions =
        [
            new(0, 500, 180, 0),
            new(-240, 225, 180, 1), new(-95, 80, -90, 1), new(-240, -65, 0, 1), new(-385, 80, 90, 1),
            new(-240, -55, 180, 2), new(-95, -200, -90, 2), new(-240, -345, 0, 2), new(-385, -200, 90, 2),
            new(240, 225, 180, 3), new(385, 80, -90, 3), new(240, -65, 0, 3), new(95, 80, 90, 3),
            new(240, -55, 180, 4), new(385, -200, -90, 4), new(240, -345, 0, 4), new(95, -200, 90, 4),
            new(-120, -430, 90, 5), new(120, -430, -90, 5),
        ];
    }
}
