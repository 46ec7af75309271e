using System.Text.Json.Serialization;

namespace Quillmoor.LocalServer.Profiles;

/// <summary>The reply data of GET /api/profile/{playerId}; balances only when the player asks for their own.</summary>
internal sealed record PublicProfileReply(
    [property: JsonPropertyName("playerId")] long PlayerId,
    [property: JsonPropertyName("username")] string Username,
    [property: JsonPropertyName("displayName")] string DisplayName,
    [property: JsonPropertyName("avatarSprite")] string AvatarSprite,
    [property: JsonPropertyName("frameSprite")] string FrameSprite,
    [property: JsonPropertyName("avatarBackgroundSprite")] string AvatarBackgroundSprite,
    [property: JsonPropertyName("badgeLabel")] string BadgeLabel,
    [property: JsonPropertyName("badgeColor")] string BadgeColor,
    [property: JsonPropertyName("systemRoles")] IReadOnlyList<string> SystemRoles,
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("experience")] long Experience,
    [property: JsonPropertyName("totalExperience")] long TotalExperience,
    [property: JsonPropertyName("mmr")] int Mmr,
    [property: JsonPropertyName("rankTier")] int RankTier,
    [property: JsonPropertyName("rankPoints")] int RankPoints,
    [property: JsonPropertyName("totalGames")] int TotalGames,
    [property: JsonPropertyName("wins")] int Wins,
    [property: JsonPropertyName("losses")] int Losses,
    [property: JsonPropertyName("vantorWins")] int VantorWins,
    [property: JsonPropertyName("citizenWins")] int CitizenWins,
    [property: JsonPropertyName("mvpCount")] int MvpCount,
    [property: JsonPropertyName("coins")] long Coins,
    [property: JsonPropertyName("gems")] long Gems,
    [property: JsonPropertyName("tickets")] long Tickets);
