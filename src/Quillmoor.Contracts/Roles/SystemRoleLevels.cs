/*
 * Ranks system roles by number, with several roles sharing one level. Of looks the role code up by
 * exact case, so a code in other casing counts as unknown.
 */
namespace Game.Shared.Contracts.Roles;

public static class SystemRoleLevels
{
    /// <summary>
    /// A known player has 0, which keeps it apart from the -1 of an unknown code.
    /// </summary>
    public const int Player = 0;
    public const int Owner = 100;
    public const int SeniorAdmin = 95;
    /// <summary>
    /// Shared by the ten manager roles, so comparing levels cannot order them.
    /// </summary>
    public const int Manager = 90;
    public const int Head = 85;
    public const int Senior = 80;
    public const int Staff = 70;
    /// <summary>
    /// Sits 5 below Staff, so a check for Staff or higher leaves out the training guide.
    /// </summary>
    public const int TrainingGuideLevel = 65;

    /// <summary>
    /// A role missing here gets -1 and ranks below Player, so add each new role code to this table.
    /// </summary>
    private static readonly Dictionary<string, int> Levels = new(StringComparer.Ordinal)
    {
        [SystemRoles.Player] = Player,
        [SystemRoles.Owner] = Owner,
        [SystemRoles.SeniorAdmin] = SeniorAdmin,
        [SystemRoles.GameManager] = Manager,
        [SystemRoles.SecurityManager] = Manager,
        [SystemRoles.OperationsManager] = Manager,
        [SystemRoles.ContentManager] = Manager,
        [SystemRoles.CommunityManager] = Manager,
        [SystemRoles.EventManager] = Manager,
        [SystemRoles.TrainingManager] = Manager,
        [SystemRoles.ServerManager] = Manager,
        [SystemRoles.EconomyManager] = Manager,
        [SystemRoles.TechnicalManager] = Manager,
        [SystemRoles.HeadOfMonitoring] = Head,
        [SystemRoles.HeadOfTraining] = Head,
        [SystemRoles.HeadOfSupport] = Head,
        [SystemRoles.SeniorObserver] = Senior,
        [SystemRoles.SeniorCoach] = Senior,
        [SystemRoles.GameObserver] = Staff,
        [SystemRoles.Observer] = Staff,
        [SystemRoles.VoiceObserver] = Staff,
        [SystemRoles.ServerObserver] = Staff,
        [SystemRoles.Coach] = Staff,
        [SystemRoles.TrainingGuide] = TrainingGuideLevel,
        [SystemRoles.SupportAgent] = Staff,
    };

    /// <summary>The role's level; -1 for any other code, null included.</summary>
    public static int Of(string? roleCode) =>
        roleCode is not null && Levels.TryGetValue(roleCode, out var level) ? level : -1;
}
