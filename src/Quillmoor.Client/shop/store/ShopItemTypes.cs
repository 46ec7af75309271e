namespace Game.Client.Shop;

/// <summary>The store's item kinds, as the numbers of <c>itemType</c> (5 is not used).</summary>
public static class ShopItemTypes
{
    public const int Avatar = 1;
    public const int AvatarFrame = 2;
    public const int Reaction = 3;
    public const int Emoji = 4;
    public const int Tombstone = 6;
    public const int LobbyBackground = 7;
    public const int SeatDesign = 8;
    public const int TableDesign = 9;
    public const int HostTableDesign = 10;
    public const int AvatarBackground = 11;
}
