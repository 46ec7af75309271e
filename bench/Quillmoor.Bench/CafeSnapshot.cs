/*
 * Builds as text the JSON that feeds the bench's cafe: one full lobby snapshot and single chat
 * lines. Both draw on one table of names, where a player's index fixes the player id (HostId plus
 * index) and the seat (index plus one), so chat lines always come from seated players. Nothing is
 * kept between calls, so the same argument gives the same text.
 */
using System.Globalization;
using System.Text;

namespace Quillmoor.Bench;

/// <summary>A full cafe written as the server sends it: 19 seated players with long Persian and Latin names, badges and counts.</summary>
internal static class CafeSnapshot
{
    public const long LobbyId = 77;
    public const long HostId = 1001;
    /// <summary>
    /// Index 12, seat 13. It must stay below HostId + Count, or the bench's own player is missing
    /// from the members.
    /// </summary>
    public const long Me = HostId + 12;

    /// <summary>
    /// Names go into the JSON unescaped, so a quote or backslash here would break it. The
    /// snapshot's cafeSeatCount is a literal 19 and must follow this table's length.
    /// </summary>
    private static readonly string[] Names =
    [
        "Mohammadreza_Khosravani", "شهرزاد قصه‌گوی شب‌های تهران", "Alexander.the.Great.1999", "امیرحسین محمدی‌نژاد اصفهانی",
        "Kourosh_Ariyapour_Official", "فاطمه‌السادات حسینی‌زاده", "WWWWWWWWWWWWWWWWWWWW", "مهندس_ابوالفضل_قربانی",
        "xX_NightWolf_Xx_Persia", "زهرا", "Bartholomew Featherstonehaugh", "پریسا کیانی‌فر دهکردی", "سارا",
        "غلامرضا شاهمرادی‌فرد", "Anastasia-Konstantinova", "نیلوفر آبی دریای خزر", "Li", "ابوالقاسم فردوسی توسی",
        "Jean-Baptiste Poquelin",
    ];

    public static int Count => Names.Length;

    public static string NameOf(int index) => Names[index];

    /// <summary>The snapshot; <paramref name="round"/> moves the counts and pings so that each one differs from the last.</summary>
    public static string Write(int round = 0)
    {
        var members = new StringBuilder();
        for (var i = 0; i < Names.Length; i++)
        {
            if (i > 0)
                members.Append(',');
            var seat = i + 1;
            var badge = i switch { 0 => "مدیر ارشد", 4 => "VIP", 8 => "ناظر صوتی و تصویری", _ => "" };
            // The remainders keep values in range: at round 0, index 8 has a ping of (24 + 424) %
            // 400 = 48.
            members.Append(CultureInfo.InvariantCulture,
                $$"""{"playerId":{{HostId + i}},"username":"player{{seat}}","displayName":"{{Names[i]}}","seatNumber":{{seat}},"presence":"Seated","isHost":{{(i == 0 ? "true" : "false")}},"isConnected":true,"isReady":{{(i % 3 != 1 ? "true" : "false")}},"pingMs":{{(24 + (i * 53) + round) % 400}},"likeCount":{{(i * 37 + round) % 120}},"dislikeCount":{{(i * 11) % 25}},"avatarSprite":"av_{{i % 16}}","frameSprite":"fr_{{i % 8}}","avatarBackgroundSprite":"ab_{{i % 8}}","badgeLabel":"{{badge}}","badgeColor":"#B8860B","showBadge":{{(badge.Length > 0 ? "true" : "false")}}}""");
        }
        return string.Create(CultureInfo.InvariantCulture,
            $$"""{"lobbyId":{{LobbyId}},"sectionId":1,"lobbyName":"کافه‌ی شب‌نشینی دوستان قدیمی","shortCode":"QM7K","scenarioName":"پدرخوانده کلاسیک","scenarioCapacity":12,"cafeSeatCount":19,"isPrivate":false,"isVoiceEnabled":true,"isChatEnabled":true,"postGameReturnLoop":false,"status":"Waiting","hostPlayerId":{{HostId}},"backgroundSkin":1,"seatDesign":1,"tableDesign":1,"hostTableDesign":1,"members":[{{members}}],"recentMessages":[],"myPermissions":[]}""");
    }

    public static string Chat(int index)
    {
        var speaker = index % Names.Length;
        var text = (index % 3) switch
        {
            0 => "سلام! کی آماده‌ی بازیه؟ 🎲",
            1 => "I'm ready, let's play the next round",
            _ => "نوبت " + index.ToString(CultureInfo.InvariantCulture) + " از بازی، چای هم داریم",
        };
        // Three dollar signs let the two closing braces at the end stand as plain text.
        return $$$"""{"type":"CafeChat","data":{"lobbyId":{{{LobbyId}}},"playerId":{{{HostId + speaker}}},"displayName":"{{{Names[speaker]}}}","text":"{{{text}}}"}}""";
    }
}
