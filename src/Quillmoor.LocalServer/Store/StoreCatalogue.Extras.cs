/*
 * Lists the tombstones, reactions and emoji on sale, each through Kind, which stamps the type and
 * the list position on its entries. Items() joins these lists with the others, and the seeder
 * copies them to the database by id. Dropping a line here leaves its stored row in place.
 */
namespace Quillmoor.LocalServer.Store;

// Tombstones, and the reactions and emoji that a player collects.

internal static partial class StoreCatalogue
{
    /// <summary>
    /// Tombstones fill a slot, so the default, tb_0, is what an account shows until it equips
    /// another.
    /// </summary>
    private static IEnumerable<StoreItem> Tombstones() => Kind(
        ShopItemTypes.Tombstone,
        Default(600, "tb_0", "سنگ ساده"),
        Coins(601, "tb_1", "سنگ خزه‌پوش", 200),
        Coins(602, "tb_2", "لوح چوبی و فانوس", 300),
        Coins(603, "tb_3", "مرمر سفید", 400),
        Coins(604, "tb_4", "سنگ کاشی‌کاری", 500),
        Gems(605, "tb_5", "کلاغ روی سنگ", 25),
        Gems(606, "tb_6", "روح کوچولو", 40));

    /// <summary>
    /// Several defaults can stand together here because reactions have no slot: all three count as
    /// owned.
    /// </summary>
    private static IEnumerable<StoreItem> Reactions() => Kind(
        ShopItemTypes.Reaction,
        Default(300, "re_like", "پسند"),
        Default(301, "re_dislike", "ناپسند"),
        Default(302, "re_hand", "دست بالا"),
        Coins(303, "re_rose", "گل سرخ", 100),
        Coins(304, "re_tea", "چای داغ", 100),
        Coins(305, "re_fire", "آتش", 150),
        Coins(306, "re_star", "ستاره", 150),
        Coins(307, "re_clap", "تشویق", 200));

    /// <summary>
    /// Moving a line changes only its SortOrder.
    /// </summary>
    private static IEnumerable<StoreItem> Emoji() => Kind(
        ShopItemTypes.Emoji,
        Default(400, "em_smile", "لبخند"),
        Default(401, "em_laugh", "خنده"),
        Default(402, "em_heart", "قلب"),
        Coins(403, "em_wow", "شگفتی", 80),
        Coins(404, "em_sad", "غم", 80),
        Coins(405, "em_angry", "خشم", 80),
        Coins(406, "em_clap", "دست‌زدن", 100),
        Coins(407, "em_ok", "باشه", 100));
}
