/*
 * Carries the data part of a profile reply to the panel's header and tabs. Renaming a field breaks
 * its JSON mapping; a key the reply lacks leaves 0 or null.
 */
namespace Quillmoor.Modules.Identity.Profile;

/// <summary>A player's profile as the profile screens show it; JSON keys are the field names.</summary>
public sealed class PublicProfileDto
{
    public long playerId;
    public string? username;
    public string? displayName;
    public string? avatarSprite;
    public string? frameSprite;
    public string? avatarBackgroundSprite;
    /// <summary>
    /// Null or empty hides the badge and its frame.
    /// </summary>
    public string? badgeLabel;
    public string? badgeColor;
    public List<string>? systemRoles;
    public int level;
    public long experience;
    public long totalExperience;
    public int mmr;
    public int rankTier;
    public int rankPoints;
    public int totalGames;
    public int wins;
    public int losses;
    public int vantorWins;
    public int citizenWins;
    public int mvpCount;
    public long coins;
    public long gems;
    public long tickets;
}
