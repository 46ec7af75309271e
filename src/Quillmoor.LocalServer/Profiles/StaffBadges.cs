/*
 * Picks one badge out of an account's role names. A static table gives each known role a level, a
 * label and a colour; Of ranks the given roles by it, and ProfileViews.Public puts the result in
 * its reply.
 */
namespace Quillmoor.LocalServer.Profiles;

/// <summary>
/// The badge a profile shows for its highest system role: a Persian label and the role's colour.
/// A plain player has none.
/// </summary>
internal static class StaffBadges
{
    /// <summary>
    /// Names are compared ordinally, so "owner" does not match "Owner". The level serves only to
    /// rank roles and is not returned.
    /// </summary>
    private static readonly Dictionary<string, (int Level, string Label, string Color)> Roles = new(StringComparer.Ordinal)
    {
        ["Owner"] = (100, "مالک", "#FFD700"),
        ["SeniorAdmin"] = (95, "مدیر ارشد", "#C0C0C0"),
        ["GameManager"] = (90, "مدیر بازی", "#8B4513"),
        ["SecurityManager"] = (90, "مدیر امنیت", "#DC143C"),
        ["OperationsManager"] = (90, "مدیر عملیات", "#FF8C00"),
        ["ContentManager"] = (90, "مدیر محتوا", "#9370DB"),
        ["CommunityManager"] = (90, "مدیر جامعه", "#20B2AA"),
        ["EventManager"] = (90, "مدیر رویدادها", "#FF69B4"),
        ["TrainingManager"] = (90, "مدیر آموزش", "#4682B4"),
        ["ServerManager"] = (90, "مدیر سرور", "#2F4F4F"),
        ["EconomyManager"] = (90, "مدیر اقتصاد", "#DAA520"),
        ["TechnicalManager"] = (90, "مدیر فنی", "#4169E1"),
        ["HeadOfMonitoring"] = (85, "سرپرست نظارت", "#708090"),
        ["HeadOfTraining"] = (85, "سرپرست آموزش", "#5F9EA0"),
        ["HeadOfSupport"] = (85, "سرپرست پشتیبانی", "#778899"),
        ["SeniorObserver"] = (80, "ناظر ارشد", "#6A5ACD"),
        ["SeniorCoach"] = (80, "مربی ارشد", "#8FBC8F"),
        ["GameObserver"] = (70, "ناظر بازی", "#87CEEB"),
        ["Observer"] = (70, "ناظر", "#B0C4DE"),
        ["VoiceObserver"] = (70, "ناظر صدا", "#E6E6FA"),
        ["ServerObserver"] = (70, "ناظر سرور", "#A9A9A9"),
        ["Coach"] = (70, "مربی", "#90EE90"),
        ["SupportAgent"] = (70, "پشتیبان", "#FFB6C1"),
        ["TrainingGuide"] = (65, "راهنمای آموزش", "#F0E68C"),
    };

    /// <summary>The label and colour of the highest known role, or empty texts for none.</summary>
    public static (string Label, string Color) Of(IEnumerable<string> systemRoles)
    {
        // Unknown names are dropped first, since the indexer would throw on them. The sort is
        // stable, so the role given first wins a tie: Coach (70), GameManager (90), EventManager
        // (90) yields GameManager's badge.
        var best = systemRoles
            .Where(Roles.ContainsKey)
            .Select(role => Roles[role])
            .OrderByDescending(role => role.Level)
            .FirstOrDefault();
        // With no known role, FirstOrDefault gives a default tuple whose Label is null, despite
        // its non-nullable type.
        return best.Label is null ? ("", "") : (best.Label, best.Color);
    }
}
