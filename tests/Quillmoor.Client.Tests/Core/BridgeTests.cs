/*
 * Checks the bridges that carry events from a module's local hub, or a change of login, to the
 * app-wide Events bus. A test subscribes on the bus, starts the bridge with Init, triggers the
 * local side and compares the records that came through. Times are taken once from the engine's
 * clock, so whole records can be compared by value.
 */
using Quillmoor.Core.Events;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Audio;
using Quillmoor.Modules.Identity;
using Quillmoor.Modules.Shop;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Core;

public sealed class BridgeTests
{
    [Fact]
    public void A_bridge_forwards_once_however_often_it_is_switched_on_and_not_after_it_is_off()
    {
        using var app = new TestApp();
        var changes = new List<AudioChannelChangedEvent>();
        Events.Subscribe<AudioChannelChangedEvent>(changes.Add);
        // Dispose gives a known starting point; the two Init calls after it must leave one
        // subscription, or the events would arrive twice.
        AudioBridge.Dispose();
        AudioBridge.Init();
        AudioBridge.Init();
        var at = app.Engine.Time.UtcNow;
        AudioLocalEvents.Publish(new AudioChannelMuteChangedEvent(2, true, at));
        AudioLocalEvents.Publish(new MasterVolumeChangedEvent(0.5f, at));
        AudioBridge.Dispose();
        AudioLocalEvents.Publish(new MasterVolumeChangedEvent(0.9f, at));

        // A mute change arrives with volume 0, and the master volume arrives as channel -1. The
        // 0.9 published after Dispose is absent.
        Assert.Equal([new AudioChannelChangedEvent(2, 0, true, at), new AudioChannelChangedEvent(-1, 0.5f, false, at)], changes);
    }

    [Fact]
    public void A_wallet_change_reaches_the_player_data_and_the_bus_even_without_a_player()
    {
        using var app = new TestApp();
        var wallets = new List<ShopWalletChangedEvent>();
        Events.Subscribe<ShopWalletChangedEvent>(wallets.Add);
        ShopBridge.Init();
        var at = app.Engine.Time.UtcNow;
        // No player exists yet, so this change goes out with player id 0 and leaves the log
        // message checked below; the second one finds player 42 and also fills in coins and gems.
        ShopLocalEvents.Publish(new ShopWalletChangedInternalEvent(120, 7, at));
        var store = new GameObject(app.Engine, "Data").AddComponent<PlayerDataManager>();
        store.Player = new PlayerData { id = 42 };
        ShopLocalEvents.Publish(new ShopWalletChangedInternalEvent(120, 7, at));

        Assert.Equal([new ShopWalletChangedEvent(0, 120, 7, at), new ShopWalletChangedEvent(42, 120, 7, at)], wallets);
        Assert.Equal((120, 7), (store.Player.coins, store.Player.gems));
        Assert.Contains(app.Engine.Log.Recent, e => e.Message == "[ShopBridge] PlayerDataManager or Player is null!");
    }

    [Fact]
    public void A_cleared_login_is_a_logout_on_the_bus_and_a_saved_one_is_nothing()
    {
        using var app = new TestApp();
        var outs = new List<PlayerLoggedOutEvent>();
        var ins = new List<PlayerLoggedInEvent>();
        Events.Subscribe<PlayerLoggedOutEvent>(outs.Add);
        Events.Subscribe<PlayerLoggedInEvent>(ins.Add);
        IdentityBridge.Init();
        TokenManager.SaveLogin("t", 1, "a");
        TokenManager.ClearLogin();
        // Saving the login put nothing on the bus, and the logout carries player id 0.
        Assert.Equal(0, Assert.Single(outs).PlayerId);
        Assert.Empty(ins);
    }
}
