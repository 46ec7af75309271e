using System.Numerics;

namespace Game.Client.Gameplay;

/// <summary>The shape of one table size: the oval the players sit on, the narrators' place above it, and a nudge per seat.</summary>
public sealed class GameTableTune
{
    /// <summary>Kept and copied; the layout does not use it.</summary>
    public float seatSize { get; set; }

    /// <summary>The scale of every seat view; 0 or less counts as 1.</summary>
    public float scale { get; set; } = 1;
    public float radiusX { get; set; } = 350;
    public float radiusY { get; set; } = 560;

    /// <summary>The angle of seat 1, degrees counter-clockwise from the positive x axis.</summary>
    public float arcStart { get; set; } = 125;

    /// <summary>The angle from seat 1 to the last seat, degrees.</summary>
    public float arcSweep { get; set; } = 290;
    public float godY { get; set; } = 680;
    public float godGap { get; set; } = 125;
    public Vector2 god1Offset { get; set; }
    public Vector2 god2Offset { get; set; }
    public Vector2 seat1 { get; set; }
    public Vector2 seat2 { get; set; }
    public Vector2 seat3 { get; set; }
    public Vector2 seat4 { get; set; }
    public Vector2 seat5 { get; set; }
    public Vector2 seat6 { get; set; }
    public Vector2 seat7 { get; set; }
    public Vector2 seat8 { get; set; }
    public Vector2 seat9 { get; set; }
    public Vector2 seat10 { get; set; }
    public Vector2 seat11 { get; set; }
    public Vector2 seat12 { get; set; }
    public Vector2 seat13 { get; set; }
    public Vector2 seat14 { get; set; }
    public Vector2 seat15 { get; set; }
    public Vector2 seat16 { get; set; }

    /// <summary>The nudge of a player seat (1 to 16) or a narrator seat (101, 102); none for any other.</summary>
    public Vector2 OffsetOf(int seat) => seat switch
    {
        1 => seat1,
        2 => seat2,
        3 => seat3,
        4 => seat4,
        5 => seat5,
        6 => seat6,
        7 => seat7,
        8 => seat8,
        9 => seat9,
        10 => seat10,
        11 => seat11,
        12 => seat12,
        13 => seat13,
        14 => seat14,
        15 => seat15,
        16 => seat16,
        101 => god1Offset,
        102 => god2Offset,
        _ => Vector2.Zero,
    };

    /// <summary>A new record with every field of this one; every field is a value.</summary>
    public GameTableTune Copy() => (GameTableTune)MemberwiseClone();
}
