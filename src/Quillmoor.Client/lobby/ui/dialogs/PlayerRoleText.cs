using Game.Shared.Contracts.Roles;

namespace Quillmoor.Lobby.UI;

/// <summary>The Persian names of the staff roles, and the one a player's list of roles shows.</summary>
public static class PlayerRoleText
{
    public const string LobbyHost = "سازنده لابی";
    public const string Ordinary = "عادی";

    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        ["Owner"] = "مالک سامانه",
        ["SeniorAdmin"] = "مدیر ارشد",
        ["GameManager"] = "مدیر بازی",
        ["SecurityManager"] = "مدیر امنیت",
        ["OperationsManager"] = "مدیر عملیات",
        ["ContentManager"] = "مدیر محتوا",
        ["CommunityManager"] = "مدیر جامعه",
        ["EventManager"] = "مدیر رویداد",
        ["TrainingManager"] = "مدیر آموزش",
        ["ServerManager"] = "مدیر سرور",
        ["EconomyManager"] = "مدیر اقتصاد",
        ["TechnicalManager"] = "مدیر فنی",
        ["HeadOfMonitoring"] = "سرپرست نظارت",
        ["HeadOfTraining"] = "سرپرست آموزش",
        ["HeadOfSupport"] = "سرپرست پشتیبانی",
        ["SeniorObserver"] = "ناظر ارشد",
        ["SeniorCoach"] = "مربی ارشد",
        ["GameObserver"] = "ناظر بازی",
        ["Observer"] = "ناظر",
        ["VoiceObserver"] = "ناظر صوت",
        ["ServerObserver"] = "ناظر سرور",
        ["Coach"] = "مربی",
        ["TrainingGuide"] = "راهنمای آموزشی",
        ["SupportAgent"] = "پشتیبان",
    };

    /// <summary>The role's name; null for "Player" and for any code outside the table.</summary>
    public static string? RoleFaName(string? code) => code is not null && Names.TryGetValue(code, out var name) ? name : null;

    /// <summary>The name of the first role of the highest level; null when no role has a name.</summary>
    public static string? Highest(IEnumerable<string>? codes)
    {
        var best = -1;
        string? text = null;
        foreach (var code in codes ?? [])
        {
            var level = SystemRoleLevels.Of(code);
            if (level > best)
            {
                best = level;
                text = RoleFaName(code);
            }
        }
        return text;
    }
}
