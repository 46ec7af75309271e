/*
 * Maps a loaded account and its equipped look onto the two reply records, with no database access
 * and no state. Own builds the nested full profile and Public the flat one; ProfileEndpoints
 * chooses between them. Both fill the records by position, so the argument order must follow the
 * record's parameters: swapping neighbours of one type, such as wins and losses, still compiles.
 */
using System.Globalization;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Store;

namespace Quillmoor.LocalServer.Profiles;

/// <summary>An account, with the look and wallet the store keeps for it, as the two profile replies show it.</summary>
internal static class ProfileViews
{
    /// <summary>
    /// The look must hold the avatar, frame and avatar background slots, because EquippedLook reads
    /// each by key without a fallback.
    /// </summary>
    public static OwnProfileReply Own(Account account, EquippedLook look)
    {
        var stats = account.Stats;
        // Rank and stats share this one text, taken from the account's creation time. The
        // round-trip format with the invariant culture keeps it the same under any server locale.
        var updatedAt = account.CreatedAt.ToString("O", CultureInfo.InvariantCulture);
        return new OwnProfileReply(
            new IdentityPart(account.Id, account.Username, account.DisplayName, look.Avatar.ItemId, look.Avatar.Key),
            new CosmeticsPart(
                look.Avatar.ItemId,
                look.Frame.ItemId,
                look.Frame.ItemId,
                0,
                0,
                look.Frame.Key,
                look.AvatarBackground.ItemId,
                look.AvatarBackground.Key),
            new ProgressPart(stats.Level, stats.Experience, stats.TotalExperience),
            new RankPart(account.Id, account.Id, stats.Mmr, stats.RankTier, stats.RankPoints, updatedAt),
            new StatsPart(
                account.Id, account.Id, stats.TotalGames, stats.Wins, stats.Losses, stats.VantorWins, stats.CitizenWins,
                stats.MvpCount, 0, 0, updatedAt),
            [
                new WalletEntry(Wallet.CoinCode, account.Wallet.Coins),
                new WalletEntry(Wallet.GemCode, account.Wallet.Gems),
                new WalletEntry(Wallet.TicketCode, account.Wallet.Tickets),
            ],
            []);
    }

    /// <summary>Balances are shown to their owner only.</summary>
    public static PublicProfileReply Public(Account account, EquippedLook look, bool isSelf)
    {
        var stats = account.Stats;
        // For another player a fresh Wallet takes the place of the account's, so the reply keeps
        // its coins, gems and tickets fields without revealing the real balances.
        var wallet = isSelf ? account.Wallet : new Wallet();
        var (badgeLabel, badgeColor) = StaffBadges.Of(account.SystemRoles);
        return new PublicProfileReply(
            account.Id,
            account.Username,
            account.DisplayName,
            look.Avatar.Key,
            look.Frame.Key,
            look.AvatarBackground.Key,
            badgeLabel,
            badgeColor,
            account.SystemRoles,
            stats.Level,
            stats.Experience,
            stats.TotalExperience,
            stats.Mmr,
            stats.RankTier,
            stats.RankPoints,
            stats.TotalGames,
            stats.Wins,
            stats.Losses,
            stats.VantorWins,
            stats.CitizenWins,
            stats.MvpCount,
            wallet.Coins,
            wallet.Gems,
            wallet.Tickets);
    }
}
