/*
 * Supplies the floor tests with nineteen members whose data covers the awkward cases: long or very
 * short names in two scripts, missing pictures, a lost connection and an unreadable badge colour.
 * The values are computed from the index in the name list, so every run gives the same cafe and
 * the screenshots stay comparable.
 */
using Quillmoor.Lobby.Core;

namespace Quillmoor.Client.Tests.Room;

/// <summary>A cafe with every seat taken by players with long Persian and Latin names, badges, pings and counts.</summary>
internal static class FullCafe
{
    /// <summary>
    /// Ids run on from here in seat order: the player in seat n has id HostId + n - 1, which tests
    /// use to pick a speaker.
    /// </summary>
    public const long HostId = 1001;

    /// <summary>
    /// The length of this list sets the number of members. The ping table in Members is indexed
    /// alongside it and must have an entry for every name.
    /// </summary>
    private static readonly string[] Names =
    [
        "Mohammadreza_Khosravani",
        "شهرزاد قصه‌گوی شب‌های تهران",
        "Alexander.the.Great.1999",
        "امیرحسین محمدی‌نژاد اصفهانی",
        "Kourosh_Ariyapour_Official",
        "فاطمه‌السادات حسینی‌زاده",
        "WWWWWWWWWWWWWWWWWWWW",
        "مهندس_ابوالفضل_قربانی",
        "xX_NightWolf_Xx_Persia",
        "زهرا",
        "Bartholomew Featherstonehaugh",
        "پریسا کیانی‌فر دهکردی",
        "Sepehr",
        "غلامرضا شاهمرادی‌فرد",
        "Anastasia-Konstantinova",
        "نیلوفر آبی دریای خزر",
        "Li",
        "ابوالقاسم فردوسی توسی",
        "Jean-Baptiste Poquelin",
    ];

    /// <summary>
    /// Makes new member objects on each call, so a test may filter or change its list without
    /// touching another's.
    /// </summary>
    public static List<LobbyMemberData> Members()
    {
        var members = new List<LobbyMemberData>();
        for (var i = 0; i < Names.Length; i++)
        {
            var seat = (short)(i + 1);
            // In GameSeatNumber the special arms must stand before the range: index 3 gives 101
            // and 9 gives 102, other indexes below 12 give i + 1, and 12 to 18 give none. Index 6
            // is disconnected with ping 0, and index 16 has neither frame nor avatar background.
            members.Add(new LobbyMemberData
            {
                PlayerId = HostId + i,
                DisplayName = Names[i],
                Username = "player" + seat,
                SeatNumber = seat,
                GameSeatNumber = i switch { 3 => 101, 9 => 102, < 12 => (short)(i + 1), _ => null },
                IsHost = i == 0,
                IsGod = i is 3 or 9,
                IsReady = i % 3 != 1,
                IsConnected = i != 6,
                PingMs = new[] { 24, 95, 180, 320, 640, 998, 0, 61, 149, 250, 399, 400, 12, 77, 151, 260, 999, 33, 120 }[i],
                LikeCount = (i * 37) % 120,
                DislikeCount = (i * 11) % 25,
                AvatarSprite = i == 16 ? "avatar_default" : "av_" + (i % 16),
                FrameSprite = i == 16 ? "" : "fr_" + (i % 8),
                AvatarBackgroundSprite = i == 16 ? "" : "ab_" + (i % 8),
                BadgeLabel = i switch { 0 => "مدیر ارشد", 4 => "VIP", 8 => "ناظر صوتی و تصویری", 14 => "مربی", _ => "" },
                BadgeColor = i switch { 0 => "#B8860B", 4 => "#8e44adff", 8 => "teal", 14 => "not a colour", _ => "" },
                ShowBadge = i is 0 or 4 or 8 or 14,
            });
        }
        return members;
    }
}
