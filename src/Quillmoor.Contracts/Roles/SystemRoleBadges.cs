/*
 * Gives each system role its badge colour, through constants and a lookup keyed by role code. A
 * new role needs a constant and an entry in Badges; without the entry, Of answers with the
 * fallback and raises no error. Unlike SystemRoleLevels, where many roles share a level, each role
 * listed here has a colour of its own.
 */
namespace Game.Shared.Contracts.Roles;

/// <summary>Badge colours as "#RRGGBB".</summary>
public static class SystemRoleBadges
{
    /// <summary>
    /// SystemRoles.Player has no entry below, so ordinary players get this white.
    /// </summary>
    public const string Fallback = "#FFFFFF";
    /// <summary>
    /// The same gold as the group owner's and the lobby host's badge.
    /// </summary>
    public const string Owner = "#FFD700";
    public const string SeniorAdmin = "#C0C0C0";
    public const string GameManager = "#8B4513";
    public const string SecurityManager = "#DC143C";
    public const string OperationsManager = "#FF8C00";
    public const string ContentManager = "#9370DB";
    public const string CommunityManager = "#20B2AA";
    public const string EventManager = "#FF69B4";
    public const string TrainingManager = "#4682B4";
    public const string ServerManager = "#2F4F4F";
    public const string EconomyManager = "#DAA520";
    /// <summary>
    /// LobbyRoleBadges.God1 has this blue as well, so the colour alone does not tell the two apart.
    /// </summary>
    public const string TechnicalManager = "#4169E1";
    public const string HeadOfMonitoring = "#708090";
    public const string HeadOfTraining = "#5F9EA0";
    public const string HeadOfSupport = "#778899";
    public const string SeniorObserver = "#6A5ACD";
    public const string SeniorCoach = "#8FBC8F";
    public const string GameObserver = "#87CEEB";
    public const string Observer = "#B0C4DE";
    public const string VoiceObserver = "#E6E6FA";
    public const string ServerObserver = "#A9A9A9";
    public const string Coach = "#90EE90";
    public const string TrainingGuide = "#F0E68C";
    public const string SupportAgent = "#FFB6C1";

    /// <summary>
    /// Keys match by exact case. The constants above share their names with the role codes, so the
    /// SystemRoles prefix is needed to reach the code and not the colour. Listing a key twice would
    /// not throw: the later colour would win.
    /// </summary>
    private static readonly Dictionary<string, string> Badges = new(StringComparer.Ordinal)
    {
        [SystemRoles.Owner] = Owner,
        [SystemRoles.SeniorAdmin] = SeniorAdmin,
        [SystemRoles.GameManager] = GameManager,
        [SystemRoles.SecurityManager] = SecurityManager,
        [SystemRoles.OperationsManager] = OperationsManager,
        [SystemRoles.ContentManager] = ContentManager,
        [SystemRoles.CommunityManager] = CommunityManager,
        [SystemRoles.EventManager] = EventManager,
        [SystemRoles.TrainingManager] = TrainingManager,
        [SystemRoles.ServerManager] = ServerManager,
        [SystemRoles.EconomyManager] = EconomyManager,
        [SystemRoles.TechnicalManager] = TechnicalManager,
        [SystemRoles.HeadOfMonitoring] = HeadOfMonitoring,
        [SystemRoles.HeadOfTraining] = HeadOfTraining,
        [SystemRoles.HeadOfSupport] = HeadOfSupport,
        [SystemRoles.SeniorObserver] = SeniorObserver,
        [SystemRoles.SeniorCoach] = SeniorCoach,
        [SystemRoles.GameObserver] = GameObserver,
        [SystemRoles.Observer] = Observer,
        [SystemRoles.VoiceObserver] = VoiceObserver,
        [SystemRoles.ServerObserver] = ServerObserver,
        [SystemRoles.Coach] = Coach,
        [SystemRoles.TrainingGuide] = TrainingGuide,
        [SystemRoles.SupportAgent] = SupportAgent,
    };

    /// <summary>The role's colour; <see cref="Fallback"/> for a role without one and for any other code.</summary>
    public static string Of(string? roleCode) =>
        roleCode is not null && Badges.TryGetValue(roleCode, out var colour) ? colour : Fallback;
}
