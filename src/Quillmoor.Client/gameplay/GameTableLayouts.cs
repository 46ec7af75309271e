using System.Numerics;

namespace Game.Client.Gameplay;

/// <summary>Lays a table's seats out: the two narrators above, then the players on an oval from the upper left, down, across and up.</summary>
public static class GameTableLayouts
{
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>The table size for a scenario's capacity: 10 up to ten, 11, 12, and 16 from thirteen on.</summary>
    public static int Normalize(int capacity) => capacity switch
    {
        <= 10 => 10,
        11 => 11,
        12 => 12,
        _ => 16,
    };

    public static List<GameSlotPos> Build(int capacity, GameTableTune? t)
    {
        t ??= new GameTableTune();
        var n = Normalize(capacity);
        var god1 = t.OffsetOf(101);
        var god2 = t.OffsetOf(102);
        var slots = new List<GameSlotPos>(n + 2)
        {
            new(101, new Vector2(god1.X - t.godGap, t.godY + god1.Y), GameSlotSide.Top),
            new(102, new Vector2(god2.X + t.godGap, t.godY + god2.Y), GameSlotSide.Top),
        };
        for (var k = 1; k <= n; k++)
        {
            var angle = (t.arcStart + (t.arcSweep * (k - 1) / (n - 1))) * DegreesToRadians;
            var offset = t.OffsetOf(k);
            var position = new Vector2(offset.X + (t.radiusX * MathF.Cos(angle)), offset.Y + (t.radiusY * MathF.Sin(angle)));
            var side = position.Y < -0.5f * t.godY ? GameSlotSide.Bottom : position.X < 0 ? GameSlotSide.Left : GameSlotSide.Right;
            slots.Add(new GameSlotPos(k, position, side));
        }
        return slots;
    }
}
