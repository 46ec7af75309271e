/*
 * Shapes the JSON the store sends back; StoreViews fills these records and the endpoints return
 * them. The property target puts each JSON name on the generated property, where the serializer
 * looks for it. Renaming a C# member is therefore harmless to the app, while changing a JSON name
 * is not. Many neighbouring parameters share a type, so a swapped pair still compiles.
 */
using System.Text.Json.Serialization;

namespace Quillmoor.LocalServer.Store;

// The data of the store's replies, with the app's keys.

internal sealed record WalletReply(
    [property: JsonPropertyName("softBalance")] long SoftBalance,
    [property: JsonPropertyName("gemBalance")] long GemBalance);

/// <summary>
/// ItemCode, SpriteName and AssetKey all carry the item's key, and SeasonId and CategoryId are sent
/// as null. For fr_3 the price is 500, the discount 20 and the final price 400.
/// </summary>
internal sealed record StoreItemReply(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("itemCode")] string ItemCode,
    [property: JsonPropertyName("itemName")] string ItemName,
    [property: JsonPropertyName("itemType")] int ItemType,
    [property: JsonPropertyName("price")] long Price,
    [property: JsonPropertyName("finalPrice")] long FinalPrice,
    [property: JsonPropertyName("currencyCode")] string CurrencyCode,
    [property: JsonPropertyName("discountPercent")] int? DiscountPercent,
    [property: JsonPropertyName("isOwned")] bool IsOwned,
    [property: JsonPropertyName("equipped")] bool Equipped,
    [property: JsonPropertyName("spriteName")] string SpriteName,
    [property: JsonPropertyName("assetKey")] string AssetKey,
    [property: JsonPropertyName("seasonId")] long? SeasonId,
    [property: JsonPropertyName("categoryId")] long? CategoryId);

/// <summary>
/// The title id is sent as null, and the tombstone has an id but no sprite. An account that has
/// equipped nothing gets avatar 100 with av_0 and tombstone 600.
/// </summary>
internal sealed record EquipmentReply(
    [property: JsonPropertyName("avatarItemId")] long? AvatarItemId,
    [property: JsonPropertyName("frameItemId")] long? FrameItemId,
    [property: JsonPropertyName("titleItemId")] long? TitleItemId,
    [property: JsonPropertyName("tombstoneItemId")] long? TombstoneItemId,
    [property: JsonPropertyName("avatarBackgroundItemId")] long? AvatarBackgroundItemId,
    [property: JsonPropertyName("avatarSprite")] string AvatarSprite,
    [property: JsonPropertyName("frameSprite")] string FrameSprite,
    [property: JsonPropertyName("avatarBackgroundSprite")] string AvatarBackgroundSprite);

/// <summary>
/// Contents, credited coins and gems are not sent as fields; only the description can tell the
/// player of them.
/// </summary>
internal sealed record BundleReply(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("bundleCode")] string BundleCode,
    [property: JsonPropertyName("bundleName")] string BundleName,
    [property: JsonPropertyName("description")] string Description,
    [property: JsonPropertyName("price")] long Price,
    [property: JsonPropertyName("finalPrice")] long FinalPrice,
    [property: JsonPropertyName("currencyCode")] string CurrencyCode);

/// <summary>
/// Amount leaves out the bonus: pack 3 shows 400 and 60, and 460 gems are credited.
/// </summary>
internal sealed record CurrencyPackReply(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("amount")] long Amount,
    [property: JsonPropertyName("bonusAmount")] long BonusAmount,
    [property: JsonPropertyName("priceIrr")] long PriceIrr,
    [property: JsonPropertyName("sku")] string Sku);
