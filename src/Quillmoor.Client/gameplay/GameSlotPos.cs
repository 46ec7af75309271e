using System.Numerics;

namespace Game.Client.Gameplay;

/// <summary>Where one seat goes: its game seat (1 to 16, or 101 and 102 for the narrators), its offset from the table's centre with y up, and its side.</summary>
public readonly record struct GameSlotPos(int GameSeat, Vector2 Anchored, GameSlotSide Side);
