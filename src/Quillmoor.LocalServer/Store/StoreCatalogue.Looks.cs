/*
 * Lists the avatars, frames and avatar backgrounds, the item types whose ids and keys make up the
 * picture part of an equipment reply. Kind gives each entry its type and its place in the list as
 * SortOrder, so a moved line is shown elsewhere but keeps its id. A key is unique in the table, so
 * an existing key can't simply be given a new id: the old row still holds it.
 */
namespace Quillmoor.LocalServer.Store;

// Avatars, frames and avatar backgrounds: the three layers of a player's picture.

internal static partial class StoreCatalogue
{
    /// <summary>
    /// Item numbers must stay below 100, since avatar number 100 would get id 200, the first
    /// frame's.
    /// </summary>
    private static IEnumerable<StoreItem> Avatars() => Kind(
        ShopItemTypes.Avatar,
        Default(100, "av_0", "تازه‌وارد"),
        Coins(101, "av_1", "شیرین", 250),
        Coins(102, "av_2", "بابابزرگ", 300),
        Coins(103, "av_3", "مهتاب", 300),
        Coins(104, "av_4", "بهروز", 350),
        Coins(105, "av_5", "مامان‌بزرگ", 400),
        Coins(106, "av_6", "کوهنورد", 450),
        Coins(107, "av_7", "نسیم", 500),
        Coins(108, "av_8", "آقای سبیل", 600, discountPercent: 25),
        Coins(109, "av_9", "آیدا", 600),
        Gems(110, "av_10", "دی‌جی", 30),
        Coins(111, "av_11", "خانم معلم", 700),
        Coins(112, "av_12", "رضا", 750),
        Coins(113, "av_13", "ورزشکار", 800),
        Gems(114, "av_14", "پیر دانا", 40),
        Gems(115, "av_15", "هنرمند", 50));

    /// <summary>
    /// A discount leaves Price as it is: fr_3 lists 500 and charges 500 - 500 * 20 / 100 = 400.
    /// </summary>
    private static IEnumerable<StoreItem> Frames() => Kind(
        ShopItemTypes.AvatarFrame,
        Default(200, "fr_0", "حلقه‌ی برنجی"),
        Coins(201, "fr_1", "کاشی فیروزه‌ای", 300),
        Coins(202, "fr_2", "برگ غار", 400),
        Coins(203, "fr_3", "گره‌چینی", 500, discountPercent: 20),
        Coins(204, "fr_4", "خاتم‌کاری", 600),
        Coins(205, "fr_5", "حلقه‌ی گل سرخ", 700),
        Gems(206, "fr_6", "آسمان شب", 40),
        Gems(207, "fr_7", "تاج شاهی", 80));

    private static IEnumerable<StoreItem> AvatarBackgrounds() => Kind(
        ShopItemTypes.AvatarBackground,
        Default(1100, "ab_0", "شب لاجوردی"),
        Coins(1101, "ab_1", "کاشی ستاره", 200),
        Coins(1102, "ab_2", "غروب بام‌ها", 300),
        Coins(1103, "ab_3", "فانوس‌ها", 300),
        Coins(1104, "ab_4", "باغ گل سرخ", 400),
        Coins(1105, "ab_5", "شب پرستاره", 500),
        Gems(1106, "ab_6", "قالی", 25),
        Gems(1107, "ab_7", "موج فیروزه‌ای", 30));
}
