using Microsoft.EntityFrameworkCore;

namespace Quillmoor.LocalServer.Store;

/// <summary>
/// The account's balances, by the currency codes the profile reports. They are stored on the
/// account's row; only the store changes them, each change one conditional update.
/// </summary>
[Owned]
public sealed class Wallet
{
    public const string CoinCode = "COIN";
    public const string GemCode = "GEM";
    public const string TicketCode = "TICKET";

    public long Coins { get; set; }

    public long Gems { get; set; }

    public long Tickets { get; set; }

    /// <summary>What a new account starts with, enough to try the shop.</summary>
    public static Wallet Welcome() => new() { Coins = 1000, Gems = 50 };
}
