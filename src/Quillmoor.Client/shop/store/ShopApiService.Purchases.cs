using System.Collections;

namespace Game.Client.Shop;

public sealed partial class ShopApiService
{
    public const string BuyPath = "/api/store/buy";
    public const string EquipPath = "/api/store/equip";
    public const string BuyBundlePath = "/api/store/bundles/buy";
    public const string BuyPackPath = "/api/store/buy-currency-pack";

    private static readonly PostTexts BuyTexts = new("خرید موفق", "خرید ناموفق", KeepsServerMessage: true);
    private static readonly PostTexts EquipTexts = new("تجهیز شد", "تجهیز ناموفق", KeepsServerMessage: false);
    private static readonly PostTexts BundleTexts = new("باندل خریداری شد", "خطا", KeepsServerMessage: false);
    private static readonly PostTexts PackTexts = new("جم اضافه شد", "خطا", KeepsServerMessage: false);

    public IEnumerator Buy(long storeItemId, Action<bool, string>? done = null) =>
        Send(BuyPath, new StoreItemPayload { storeItemId = storeItemId }, BuyTexts, invalidates: true, done);

    public IEnumerator Equip(long storeItemId, Action<bool, string>? done = null) =>
        Send(EquipPath, new StoreItemPayload { storeItemId = storeItemId }, EquipTexts, invalidates: true, done);

    public IEnumerator BuyBundle(long bundleId, Action<bool, string>? done = null) =>
        Send(BuyBundlePath, new BuyBundlePayload { bundleId = bundleId }, BundleTexts, invalidates: false, done);

    /// <summary>Credits a gem pack: a plain request, with no payment step on this side.</summary>
    public IEnumerator BuyGemPackCompat(long packId, Action<bool, string>? done = null) =>
        Send(BuyPackPath, new BuyCurrencyPackPayload { packId = packId }, PackTexts, invalidates: false, done);

    /// <summary>
    /// One post and its verdict. A refusal reports the server's <c>error</c>, else its <c>message</c>,
    /// else the fixed failure text, so that the player reads the store's own reason where it gave one.
    /// None of the posts changes the cache; buy and equip mark it stale.
    /// </summary>
    private IEnumerator Send<TBody>(string path, TBody payload, PostTexts texts, bool invalidates, Action<bool, string>? done)
    {
        var outcome = (Ok: false, Message: texts.Failed);
        yield return Post(path, payload, envelope =>
        {
            if (envelope is null)
                return;
            if (!envelope.success)
            {
                outcome = (false, FirstText(envelope.error, envelope.message) ?? texts.Failed);
                return;
            }
            if (invalidates)
                BootSynced = false;
            outcome = (true, texts.KeepsServerMessage ? FirstText(envelope.message) ?? texts.Done : texts.Done);
        }, failure => outcome = (false, failure));
        done?.Invoke(outcome.Ok, outcome.Message);
    }

    private static string? FirstText(params string?[] texts) => texts.FirstOrDefault(text => !string.IsNullOrWhiteSpace(text));

    private sealed record PostTexts(string Done, string Failed, bool KeepsServerMessage);
}
