/*
 * Shapes the JSON of a player's own profile as one root record made of nested parts, which
 * ProfileViews.Own fills from an account and its equipped look. The JsonPropertyName on each
 * property fixes the name on the wire, so renaming a C# property leaves the reply unchanged, while
 * editing an attribute changes what clients read. The parts hold plain values only: times travel
 * as text, and the wallet is a list of code and amount pairs instead of one field per currency.
 */
using System.Text.Json.Serialization;

namespace Quillmoor.LocalServer.Profiles;

// The reply data of GET /api/playerProfile/profile, the signed-in player's full profile.

internal sealed record OwnProfileReply(
    [property: JsonPropertyName("identity")] IdentityPart Identity,
    [property: JsonPropertyName("cosmetics")] CosmeticsPart Cosmetics,
    [property: JsonPropertyName("progress")] ProgressPart Progress,
    [property: JsonPropertyName("rank")] RankPart Rank,
    [property: JsonPropertyName("stats")] StatsPart Stats,
    [property: JsonPropertyName("wallet")] IReadOnlyList<WalletEntry> Wallet,
    [property: JsonPropertyName("matchHistory")] IReadOnlyList<MatchHistoryEntry> MatchHistory);

/// <summary>
/// AvatarId and AvatarSprite come from the same slot of the look, as the worn item's id and its
/// cosmetic key. CosmeticsPart repeats that avatar id, so the two must be filled from one source to
/// agree.
/// </summary>
internal sealed record IdentityPart(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("username")] string Username,
    [property: JsonPropertyName("displayName")] string DisplayName,
    [property: JsonPropertyName("avatarId")] long AvatarId,
    [property: JsonPropertyName("avatarSprite")] string AvatarSprite);

/// <summary>
/// FrameId and FrameStoreItemId both receive the id of the worn frame. Both title ids are sent as
/// 0.
/// </summary>
internal sealed record CosmeticsPart(
    [property: JsonPropertyName("avatarId")] long AvatarId,
    [property: JsonPropertyName("frameId")] long FrameId,
    [property: JsonPropertyName("frameStoreItemId")] long FrameStoreItemId,
    [property: JsonPropertyName("titleId")] long TitleId,
    [property: JsonPropertyName("titleStoreItemId")] long TitleStoreItemId,
    [property: JsonPropertyName("frameSprite")] string FrameSprite,
    [property: JsonPropertyName("avatarBackgroundId")] long AvatarBackgroundId,
    [property: JsonPropertyName("avatarBackgroundSprite")] string AvatarBackgroundSprite);

internal sealed record ProgressPart(
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("experience")] long Experience,
    [property: JsonPropertyName("totalExperience")] long TotalExperience);

/// <summary>
/// Id and PlayerId both carry the account's id, since the rank is read from the account itself.
/// </summary>
internal sealed record RankPart(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("playerId")] long PlayerId,
    [property: JsonPropertyName("mmr")] int Mmr,
    [property: JsonPropertyName("rankTier")] int RankTier,
    [property: JsonPropertyName("rankPoints")] int RankPoints,
    [property: JsonPropertyName("updatedAt")] string UpdatedAt);

/// <summary>
/// Id and PlayerId are both the account's id here too. The counts come from the account's stats,
/// while Own sends 0 for the two accuracies.
/// </summary>
internal sealed record StatsPart(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("playerId")] long PlayerId,
    [property: JsonPropertyName("totalGames")] int TotalGames,
    [property: JsonPropertyName("wins")] int Wins,
    [property: JsonPropertyName("losses")] int Losses,
    [property: JsonPropertyName("vantorWins")] int VantorWins,
    [property: JsonPropertyName("citizenWins")] int CitizenWins,
    [property: JsonPropertyName("mvpCount")] int MvpCount,
    [property: JsonPropertyName("voteAccuracy")] int VoteAccuracy,
    [property: JsonPropertyName("nightActionAccuracy")] int NightActionAccuracy,
    [property: JsonPropertyName("updatedAt")] string UpdatedAt);

/// <summary>
/// Own sends one entry each for coins, gems and tickets, in that order, and keeps an entry whose
/// amount is 0.
/// </summary>
internal sealed record WalletEntry(
    [property: JsonPropertyName("currencyCode")] string CurrencyCode,
    [property: JsonPropertyName("amount")] long Amount);

internal sealed record MatchHistoryEntry(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("playerId")] long PlayerId,
    [property: JsonPropertyName("result")] string Result,
    [property: JsonPropertyName("role")] string Role,
    [property: JsonPropertyName("createdAt")] string CreatedAt);
