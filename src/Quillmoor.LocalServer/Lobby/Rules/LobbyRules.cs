using Game.Shared.Contracts;

namespace Quillmoor.LocalServer.Lobby.Rules;

/// <summary>The server's own limits beside the shared ones of <see cref="CafeLimits"/>.</summary>
internal static class LobbyRules
{
    public const long MinSectionId = 1;
    public const long MaxSectionId = 20;

    /// <summary>Players behind the glass beyond the lobby's seats.</summary>
    public const int MaxSpectators = 30;

    public const short MinCafeSeats = 2;
    public const int MinScenarioCapacity = 4;
    public const int MaxDesign = 64;
    public const int MinPhaseSeconds = 5;
    public const int MaxPhaseSeconds = 300;
    public const int MaxReasonLength = 200;
    public const int MinReportReasonLength = 3;
    public const int MaxBanHours = 24 * 365;
    public const int MaxPingMs = 60_000;

    /// <summary>Wrong passwords allowed within <see cref="PasswordWindow"/> before a join is refused as too frequent.</summary>
    public const int PasswordAttempts = 5;

    public static readonly TimeSpan PasswordWindow = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan RepeatedChatWindow = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan SwapRequestLifetime = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan InviteLifetime = TimeSpan.FromMinutes(30);
    public static readonly TimeSpan ReportRepeatWindow = TimeSpan.FromMinutes(10);

    public static bool IsSection(long sectionId) => sectionId is >= MinSectionId and <= MaxSectionId;

    /// <summary>A phase length: 0 keeps the default; otherwise 5 to 300 seconds.</summary>
    public static bool IsPhaseLength(int seconds) => seconds == 0 || seconds is >= MinPhaseSeconds and <= MaxPhaseSeconds;

    public static bool IsDesign(int design) => design is >= 0 and <= MaxDesign;

    public static TimeSpan GraceFor(bool isHost) => TimeSpan.FromSeconds(
        isHost ? CafeLimits.HostDisconnectGraceSeconds : CafeLimits.PlayerDisconnectGraceSeconds);
}
