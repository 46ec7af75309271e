using System.Text.Json.Serialization;

namespace Quillmoor.LocalServer.Store;

// The bodies the app posts to the store. A missing id reads as 0, which names nothing.

internal sealed record StoreItemPayload([property: JsonPropertyName("storeItemId")] long StoreItemId);

internal sealed record BuyBundlePayload([property: JsonPropertyName("bundleId")] long BundleId);

internal sealed record BuyCurrencyPackPayload([property: JsonPropertyName("packId")] long PackId);
