/*
 * Runs 1500 randomly chosen store and profile calls per seed against mutated replies and requires
 * a callback from each. A table pairs every call with its path and a good reply; the loop damages
 * that reply, serves it under a good or failing status, runs the call's coroutine and looks at one
 * flag. What the answer says is not checked, only that it came.
 */
using System.Collections;
using Game.Client.Shop;
using Quillmoor.Client.Tests.Backend;
using Quillmoor.Client.Tests.Shop;
using Quillmoor.Engine.Net;
using Quillmoor.Modules.Identity.Profile;
using Quillmoor.TestSupport.App;
using Quillmoor.TestSupport.Faults;

namespace Quillmoor.Client.Tests.Faults;

/// <summary>The store and profile clients given damaged replies: each call ends, says so, and leaves the app running.</summary>
public sealed class MangledRepliesTests
{
    private const string Profile = """
        {"success":true,"data":{"playerId":8,"displayName":"نیما","username":"nima","level":3,"likeCount":5,"avatarSprite":"av_1",
         "frameSprite":"fr_1","badges":[{"label":"VIP","color":"#ffcc00"}],"createdAt":"2026-01-02T03:04:05Z"},"error":null}
        """;

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void Every_damaged_reply_ends_its_call_with_an_answer(int seed)
    {
        // Alone hands back a tuple, which a using declaration can't take apart, so the app gets a
        // second variable that disposes it.
        var (app, store, shop) = FakeStore.Alone();
        using var _ = app;
        app.ExpectError("[ProfileApi] parse");
        app.ExpectError("[Shop] parse");
        var mutator = new JsonMutator(seed);
        // The lambdas fit callbacks of different shapes to one plain Action. The profile call has
        // separate success and error callbacks, and either counts as an answer.
        var calls = new (HttpMethod Method, string Path, string Good, Func<Action, IEnumerator> Call)[]
        {
            (HttpMethod.Get, ShopApiService.WalletPath, store.WalletJson, done => shop.RefreshWallet(_ => done())),
            (HttpMethod.Get, ShopApiService.EquipmentPath, store.EquipmentJson, done => shop.RefreshEquipment(_ => done())),
            (HttpMethod.Get, ShopApiService.ItemsPath, FakeStore.Items, done => shop.RefreshItems(1, _ => done())),
            (HttpMethod.Get, ShopApiService.BundlesPath, FakeStore.Bundles, done => shop.RefreshBundles(_ => done())),
            (HttpMethod.Get, ShopApiService.PacksPath, FakeStore.Packs, done => shop.RefreshPacks(_ => done())),
            (HttpMethod.Post, ShopApiService.BuyPath, FakeStore.Bought, done => shop.Buy(103, (_, _) => done())),
            (HttpMethod.Post, ShopApiService.EquipPath, FakeStore.Equipped, done => shop.Equip(103, (_, _) => done())),
            (HttpMethod.Get, "/api/profile/8", Profile, done => new ProfileApiService().FetchPublicProfile(8, _ => done(), _ => done())),
        };

        for (var i = 0; i < 1500; i++)
        {
            var (method, path, good, call) = calls[mutator.Random.Next(calls.Length)];
            // About one reply in five carries an error status, drawn evenly from six codes; the
            // body is damaged either way.
            var status = mutator.Random.Next(5) == 0 ? new[] { 400, 401, 404, 409, 500, 502 }[mutator.Random.Next(6)] : 200;
            var body = mutator.Mutate(good);
            app.Http.On(method, path, _ => HttpResult.Response(status, body));
            var answered = false;
            ApiClientTests.Run(app, call(() => answered = true));
            // The message shows at most the first 200 characters of the body, and Math.Min keeps
            // the range valid for shorter or empty ones.
            Assert.True(answered, $"No answer to {path} for: {body[..Math.Min(body.Length, 200)]}");
        }
    }
}
