namespace Quillmoor.Theme;

/// <summary>The cafe floor's measures in layout units: a seat widget, its avatar and the tables.</summary>
public static class RoomSizes
{
    public const float SeatWidth = 160;
    public const float SeatHeight = 188;
    public const float Avatar = 100;
    public const float Chair = 124;

    /// <summary>How far the chair sits back from the avatar, away from its table.</summary>
    public const float ChairBack = 10;

    public const float Mark = 38;
    public const float NamePlate = 36;
    public const float Pill = 30;
    public const float NameText = 24;

    public const float Table = 160;
    public const float HostTableWidth = 220;
    public const float HostTableHeight = 110;
    public const float CoupleTableWidth = 200;
    public const float CoupleTableHeight = 90;
    public const float SeatNumber = 40;
}
