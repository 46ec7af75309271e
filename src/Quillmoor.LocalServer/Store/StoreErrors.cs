using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Store;

/// <summary>
/// Refusals of the store. They go out with status 200 and <c>success</c> false: the app's store
/// client reads the envelope, and shows its <c>error</c>, only from a successful reply.
/// </summary>
public static class StoreErrors
{
    public static readonly ApiError NotEnoughCoins = Refusal("NOT_ENOUGH_COINS", "سکه‌هایت برای این خرید کافی نیست.");

    public static readonly ApiError NotEnoughGems = Refusal("NOT_ENOUGH_GEMS", "جم‌هایت برای این خرید کافی نیست.");

    public static readonly ApiError ItemNotFound = Refusal("ITEM_NOT_FOUND", "این کالا در فروشگاه پیدا نشد.");

    public static readonly ApiError AlreadyOwned = Refusal("ALREADY_OWNED", "این کالا را از قبل داری.");

    public static readonly ApiError NotOwned = Refusal("NOT_OWNED", "این کالا را هنوز نداری؛ اول آن را بخر.");

    public static readonly ApiError BundleNotFound = Refusal("BUNDLE_NOT_FOUND", "این باندل در فروشگاه پیدا نشد.");

    public static readonly ApiError BundleAlreadyBought = Refusal("BUNDLE_ALREADY_BOUGHT", "این باندل را قبلاً خریده‌ای.");

    public static readonly ApiError BundleNothingNew = Refusal("BUNDLE_NOTHING_NEW", "همه‌ی کالاهای این باندل را از قبل داری.");

    public static readonly ApiError PackNotFound = Refusal("PACK_NOT_FOUND", "این پک جم پیدا نشد.");

    public static ApiError NotEnough(string currencyCode) => currencyCode == Wallet.GemCode ? NotEnoughGems : NotEnoughCoins;

    private static ApiError Refusal(string code, string text) => ApiError.Persian(StatusCodes.Status200OK, code, text);
}
