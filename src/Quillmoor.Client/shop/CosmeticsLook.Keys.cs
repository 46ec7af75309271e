/*
 * Maps a cosmetic key to its resource folder, and an older whole name to its short key, through
 * three fixed tables. LoadSprite calls LegacyAlias first and then passes the resulting key to
 * FolderFor, which only builds a path and does not check that anything exists there. Matching is
 * ordinal, so case matters.
 */
namespace Game.Client.Lobby;

public static partial class CosmeticsLook
{
    /// <summary>
    /// Tried before LongForms, and the first match wins. That is why "avatar_bg" stands here:
    /// "avatar_bg_2" must reach avatar_bgs before "avatar_" can claim it for avatars.
    /// </summary>
    private static readonly (string Prefix, string Folder)[] ShortForms =
    [
        ("av_", "avatars"), ("fr_", "frames"), ("em_", "emojis"), ("re_", "reactions"), ("tb_", "tombstones"),
        ("lb_", "backgrounds"), ("se_", "seats"), ("mt_", "tables"), ("ht_", "host_tables"), ("ab_", "avatar_bgs"),
        ("avatar_bg", "avatar_bgs"),
    ];

    private static readonly (string Prefix, string Folder)[] LongForms =
    [
        ("avatar_", "avatars"), ("frame_", "frames"), ("emoji_", "emojis"), ("reaction_", "reactions"), ("tombstone_", "tombstones"),
        ("bg_", "backgrounds"), ("seat_", "seats"), ("table_", "tables"), ("host_table_", "host_tables"),
    ];

    private static readonly Dictionary<string, string> Aliases = new(StringComparer.Ordinal)
    {
        ["avatar_default"] = "av_0",
        ["frame_default"] = "fr_0",
        ["avatar_bg_default"] = "ab_0",
        ["tombstone_basic"] = "tb_0",
        ["seat_basic"] = "se_0",
        ["table_wood"] = "mt_0",
        ["host_table_basic"] = "ht_0",
        ["bg_cafe_day"] = "lb_0",
    };

    /// <summary>The short key of an older whole name, or null.</summary>
    public static string? LegacyAlias(string? key) => key is not null && Aliases.TryGetValue(key, out var alias) ? alias : null;

    /// <summary>The resource folder of a key: a path's own folder, else the folder its prefix names.</summary>
    public static string FolderFor(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return RootFolder + "/avatars";
        var slash = key.LastIndexOf('/');
        // The folder part is kept whole: "frames/gold/x" gives "ShopIcons/frames/gold".
        if (slash >= 0)
            return RootFolder + "/" + key[..slash];
        foreach (var (prefix, folder) in ShortForms.Concat(LongForms))
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                return RootFolder + "/" + folder;
        }
        // A key with no listed prefix, such as "coin", belongs to the root folder itself.
        return RootFolder;
    }
}
