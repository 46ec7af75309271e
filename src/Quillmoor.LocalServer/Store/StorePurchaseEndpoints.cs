/*
 * Turns the app's posts into calls on StoreCheckout and Wardrobe and wraps the outcome in a reply.
 * Each handler takes the account from the request, never from the body. A null refusal means
 * success: purchases then go through ReplyAsync, which answers with the wallet, while equipping
 * answers with the whole look.
 */
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Store;

/// <summary>Buying items and bundles, crediting gem packs, and equipping. A refusal charges nothing.</summary>
internal static class StorePurchaseEndpoints
{
    public static void Map(IEndpointRouteBuilder store)
    {
        store.MapPost("/buy", BuyAsync);
        store.MapPost("/equip", EquipAsync);
        store.MapPost("/bundles/buy", BuyBundleAsync);
        store.MapPost("/buy-currency-pack", BuyPackAsync);
    }

    /// <summary>
    /// The charge is the item's FinalPrice: av_8 at 600 with 25 percent off costs 450. A default
    /// item is refused as already owned before any transaction starts.
    /// </summary>
    private static async Task<IResult> BuyAsync(
        StoreItemPayload payload, HttpContext context, StoreCheckout checkout, WalletLedger wallet, CancellationToken cancellationToken)
    {
        var accountId = context.RequiredAccount().Id;
        var refusal = await checkout.BuyItemAsync(accountId, payload.StoreItemId, cancellationToken);
        return await ReplyAsync(refusal, checkout, accountId, wallet, "خرید انجام شد.", cancellationToken);
    }

    /// <summary>
    /// Items the account already owns are skipped without lowering the price. With av_1 owned,
    /// bundle 1 adds only 201 and 1101. When nothing is new, the bundle is refused unless it also
    /// credits coins or gems.
    /// </summary>
    private static async Task<IResult> BuyBundleAsync(
        BuyBundlePayload payload, HttpContext context, StoreCheckout checkout, WalletLedger wallet, CancellationToken cancellationToken)
    {
        var accountId = context.RequiredAccount().Id;
        var refusal = await checkout.BuyBundleAsync(accountId, payload.BundleId, cancellationToken);
        return await ReplyAsync(refusal, checkout, accountId, wallet, "باندل خریداری شد.", cancellationToken);
    }

    /// <summary>
    /// The bonus is credited along with the gems, so pack 2 adds 150 + 15 = 165.
    /// </summary>
    private static async Task<IResult> BuyPackAsync(
        BuyCurrencyPackPayload payload, HttpContext context, StoreCheckout checkout, WalletLedger wallet, CancellationToken cancellationToken)
    {
        var accountId = context.RequiredAccount().Id;
        var refusal = await checkout.CreditPackAsync(accountId, payload.PackId, cancellationToken);
        // ReplyAsync prefers WalletAfter, read inside the transaction, and reads the wallet again
        // only if that is null.
        return await ReplyAsync(refusal, checkout, accountId, wallet, "جم به کیف پولت اضافه شد.", cancellationToken);
    }

    private static async Task<IResult> EquipAsync(
        StoreItemPayload payload, HttpContext context, Wardrobe wardrobe, StoreLooks looks, CancellationToken cancellationToken)
    {
        var accountId = context.RequiredAccount().Id;
        // Equipping comes first, so that the look read below includes the change.
        if (await wardrobe.EquipAsync(accountId, payload.StoreItemId, cancellationToken) is { } refusal)
            return ApiReply.Fail(refusal);
        return ApiReply.Ok(StoreViews.Equipment(await looks.OfAsync(accountId, cancellationToken)), "تجهیز شد.");
    }

    /// <summary>A successful purchase answers with the wallet as that purchase left it.</summary>
    private static async Task<IResult> ReplyAsync(
        ApiError? refusal, StoreCheckout checkout, long accountId, WalletLedger wallet, string done, CancellationToken cancellationToken)
        => refusal is null
            ? ApiReply.Ok(StoreViews.Wallet(checkout.WalletAfter ?? await wallet.ReadAsync(accountId, cancellationToken)), done)
            : ApiReply.Fail(refusal);
}
