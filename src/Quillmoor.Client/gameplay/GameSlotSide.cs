namespace Game.Client.Gameplay;

/// <summary>The side of the table a seat sits on.</summary>
public enum GameSlotSide
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
