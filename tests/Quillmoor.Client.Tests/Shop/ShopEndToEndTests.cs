/*
 * Runs the client against a running local server instead of canned replies, through one purchase,
 * one refusal and a restart. The RealServer machine is launched twice: the first app buys and
 * equips, and the second must find the login, the balances and the avatar again. After each step
 * in the shop, ExpectBalances compares the server's wallet with the amounts on screen. Server
 * calls made by the test itself go through Ask, so that they do not wait on the app's own frames.
 */
using Game.Client.Lobby;
using Game.Client.Shop;
using Quillmoor.Client.Tests.Account;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Core.Services;
using Quillmoor.TestSupport.App;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Client.Tests.Shop;

/// <summary>A new player of the real local server buys, equips and is refused, and everything still stands after a restart.</summary>
public sealed class ShopEndToEndTests
{
    [Fact]
    public async Task A_new_player_buys_an_avatar_that_everyone_sees_and_every_balance_agrees_with_the_server()
    {
        await using var server = await RunningServer.StartAsync();
        var player = await server.RegisterAsync("sara.k", "09121234567");
        // The second account exists only to look at the first one's profile, which proves the
        // avatar is public and not just the buyer's own view.
        var other = await server.RegisterAsync("ali.k", "09121234568");
        using var machine = new RealServer(server);
        using (var app = machine.Launch())
        {
            // Has to come before the boot scene, so that the app boots as a signed-in player
            // straight to the menu.
            TokenManager.SaveLogin(player.Token, player.PlayerId, player.Username);
            app.Load("BootScene");
            app.Until(() => app.IsShown("ShopButton"), "the main menu");
            app.Click("ShopButton");
            app.Until(() => app.IsShown("Item_103"), "the avatars");
            ExpectBalances(app, server, player, 1000, 50);

            app.Click("Item_103");
            Assert.Equal(("مهتاب", "300"), (app.Text("TitleText"), app.Text("PreviewPrice")));
            app.Click("PreviewPrimary");
            var shop = GameServices.Get<ShopPanelController>()!;
            // The purchase crosses real HTTP, so the test waits for the flag to clear and not for
            // a number of frames.
            app.Until(() => !shop.IsPurchasing, "the purchase");
            Assert.Equal(ShopTexts.Done, app.Text("MessageText"));
            app.Click("ConfirmButton");

            // 1000 - 300 = 700; the gems are untouched by a coin purchase.
            ExpectBalances(app, server, player, 700, 50);
            Assert.Equal(ShopTexts.EquippedMark, ShopScreenTests.Part(app, "Item_103", "StateText"));
            Assert.Equal("av_3", CosmeticsLook.LocalAvatarKey);
            Assert.Same(CosmeticsLook.LoadSprite("av_3"), Avatar(app, "PlayerAvatar"));
            Assert.Equal("av_3", Ask(() => server.GetAsync(ShopApiService.EquipmentPath, player.Token)).Data.GetProperty("avatarSprite").GetString());
            var seen = Ask(() => server.GetAsync($"/api/profile/{player.PlayerId}", other.Token));
            Assert.Equal("av_3", seen.Data.GetProperty("avatarSprite").GetString());

            app.Click("Tab1");
            // A frame priced in gems beyond the 50 this player holds, so the server refuses it.
            app.Click("Item_207");
            app.Click("PreviewPrimary");
            app.ExpectError("api.error");
            // Waits for both the popup and the end of the purchase, as the balances are compared
            // right afterwards and must not have moved.
            app.Until(() => app.IsShown("Popup") && !shop.IsPurchasing, "the refusal");
            Assert.Equal((PopupHelper.ErrorTitle, "جم‌هایت برای این خرید کافی نیست."), (app.Text("TitleText"), app.Text("MessageText")));
            ExpectBalances(app, server, player, 700, 50);

            app.Click("ConfirmButton");
            app.Click("ShopClose");
            app.Click("PlayerAvatar");
            var bought = CosmeticsLook.LoadSprite("av_3");
            // The profile fills in after its panel appears, so the picture itself is part of the
            // condition.
            app.Until(() => app.IsShown("ProfileAvatar") && Avatar(app, "ProfileAvatar") == bought, "the new avatar in the profile");
        }

        // The first app is disposed by now. No login is saved here, so reaching the menu proves
        // that the session was kept between launches.
        using (var app = machine.Launch())
        {
            app.Load("BootScene");
            app.Until(() => app.IsShown("ShopButton"), "the main menu after a restart");
            app.Step(2);
            Assert.Equal(("700", "50"), (app.Text("CoinsAmount"), app.Text("GemsAmount")));
            Assert.Same(CosmeticsLook.LoadSprite("av_3"), Avatar(app, "PlayerAvatar"));
            app.Click("ShopButton");
            app.Until(() => app.IsShown("Item_103"), "the avatars after a restart");
            Assert.Equal(ShopTexts.EquippedMark, ShopScreenTests.Part(app, "Item_103", "StateText"));
        }
    }

    /// <summary>
    /// Needs the shop to be open, since it reads the shop's own amounts as well as the menu's. The
    /// server is asked first, so a wrong expectation is told apart from a stale screen.
    /// </summary>
    private static void ExpectBalances(TestApp app, RunningServer server, SignedIn player, long coins, long gems)
    {
        var wallet = Ask(() => server.GetAsync(ShopApiService.WalletPath, player.Token)).Data;
        Assert.Equal((coins, gems), (wallet.GetProperty("softBalance").GetInt64(), wallet.GetProperty("gemBalance").GetInt64()));
        // Plain invariant digits, as the labels show 1000 without a group separator.
        var shown = (coins.ToString(System.Globalization.CultureInfo.InvariantCulture), gems.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(shown, (app.Text("ShopCoinsAmount"), app.Text("ShopGemsAmount")));
        Assert.Equal(shown, (app.Text("CoinsAmount"), app.Text("GemsAmount")));
    }

    /// <summary>Asks the server away from the app's frame thread, whose continuations only run when the app steps.</summary>
    private static ServerReply Ask(Func<Task<ServerReply>> call) => Task.Run(call).GetAwaiter().GetResult();

    /// <summary>
    /// The picture is a frame object with the sprite on its "AvatarImage" child.
    /// </summary>
    private static Engine.Resources.Sprite? Avatar(TestApp app, string picture) =>
        app.Find(picture).Find("AvatarImage")!.GetComponent<Engine.UI.Image>()!.Sprite;
}
