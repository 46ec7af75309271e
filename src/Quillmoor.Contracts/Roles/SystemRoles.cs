/*
 * Holds the role names as string constants, each with a value equal to its own name, plus one list
 * that gathers them. Code that includes a constant gets its text copied in at compile time, so
 * after a value changes, dependent projects must be rebuilt to see it.
 */
namespace Game.Shared.Contracts.Roles;

/// <summary>Staff roles, sent with a player's context and public profile.</summary>
public static class SystemRoles
{
    public const string Player = "Player";
    public const string Owner = "Owner";
    public const string SeniorAdmin = "SeniorAdmin";
    public const string GameManager = "GameManager";
    public const string SecurityManager = "SecurityManager";
    public const string OperationsManager = "OperationsManager";
    public const string ContentManager = "ContentManager";
    public const string CommunityManager = "CommunityManager";
    public const string EventManager = "EventManager";
    public const string TrainingManager = "TrainingManager";
    public const string ServerManager = "ServerManager";
    public const string EconomyManager = "EconomyManager";
    public const string TechnicalManager = "TechnicalManager";
    public const string HeadOfMonitoring = "HeadOfMonitoring";
    public const string HeadOfTraining = "HeadOfTraining";
    public const string HeadOfSupport = "HeadOfSupport";
    public const string SeniorObserver = "SeniorObserver";
    public const string SeniorCoach = "SeniorCoach";
    public const string GameObserver = "GameObserver";
    public const string Observer = "Observer";
    public const string VoiceObserver = "VoiceObserver";
    public const string ServerObserver = "ServerObserver";
    public const string Coach = "Coach";
    public const string TrainingGuide = "TrainingGuide";
    public const string SupportAgent = "SupportAgent";

    /// <summary>
    /// Kept by hand in the order of the constants above: a new role has to be added in both places,
    /// as nothing derives this list from the fields. Player is in it too, so finding a name here
    /// shows that it is a known role, not that its holder is staff.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        Player,
        Owner,
        SeniorAdmin,
        GameManager,
        SecurityManager,
        OperationsManager,
        ContentManager,
        CommunityManager,
        EventManager,
        TrainingManager,
        ServerManager,
        EconomyManager,
        TechnicalManager,
        HeadOfMonitoring,
        HeadOfTraining,
        HeadOfSupport,
        SeniorObserver,
        SeniorCoach,
        GameObserver,
        Observer,
        VoiceObserver,
        ServerObserver,
        Coach,
        TrainingGuide,
        SupportAgent,
    ];
}
