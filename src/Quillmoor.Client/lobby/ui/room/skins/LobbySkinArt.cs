using Quillmoor.Engine.Resources;

namespace Quillmoor.Lobby.UI;

/// <summary>The packaged skin pictures: each kind is a numbered series from 0, as many as are drawn.</summary>
public static class LobbySkinArt
{
    public const string Rooms = "ShopIcons/backgrounds/lb_";
    public const string Seats = "ShopIcons/seats/se_";
    public const string Tables = "ShopIcons/tables/mt_";
    public const string CoupleTables = "ShopIcons/tables/mt_couple_";
    public const string HostTables = "ShopIcons/host_tables/ht_";

    /// <summary>Where every room picture's floor begins, down its 1920 units: the wall and its band lie above, under the header.</summary>
    public const float FloorTop = 330;

    /// <summary>A bank holding every packaged design.</summary>
    public static LobbyVisualBank NewBank(ResourceStore resources) => new()
    {
        roomSkins = Series(resources, Rooms),
        seatSkins = Series(resources, Seats),
        tableSkins = Series(resources, Tables),
        hostTableSkins = Series(resources, HostTables),
        coupleTableSkins = Series(resources, CoupleTables),
    };

    /// <summary>The pictures prefix + 0, prefix + 1, … up to the first that is missing.</summary>
    public static Sprite[] Series(ResourceStore resources, string prefix)
    {
        var pictures = new List<Sprite>();
        while (resources.LoadSprite(prefix + pictures.Count) is { } sprite)
            pictures.Add(sprite);
        return [.. pictures];
    }
}
