namespace Quillmoor.LocalServer.Store;

/// <summary>The item type numbers of the catalogue, as the app's shop names them (5 is not used).</summary>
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

    /// <summary>
    /// Reactions and emoji are collections: every one owned is in use, so they have no slot to
    /// equip. Every other type is worn one at a time.
    /// </summary>
    public static bool HasSlot(int itemType) => itemType is not (Reaction or Emoji);
}
