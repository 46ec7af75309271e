using System.Collections;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Game.Client.Shop;

/// <summary>Fills the store's cache during boot, after the automatic sign-in, so that the menu and the shop open on fresh data.</summary>
public static class ShopBootLoader
{
    private static Flag State => GameEngine.Current.State.Get<Flag>();

    public static IEnumerator Preload()
    {
        if (GameServices.Get<ShopApiService>(silent: true) is not { } store)
        {
            Log.Warning("[ShopBoot] ShopApiService not registered yet");
            yield break;
        }
        if (State.Started && store.BootSynced)
            yield break;
        State.Started = true;
        var ok = false;
        yield return store.SyncAll((synced, _) => ok = synced, force: true);
        if (ok)
            Log.Info($"[ShopBoot] Ready. items={store.LastItems.Count} soft={store.Wallet.softBalance}");
        else
            Log.Warning("[ShopBoot] Server sync failed.");
    }

    /// <summary>Starts the preload on a component, when there is one.</summary>
    public static void Run(Component? host) => host?.StartRoutine(Preload());

    private sealed class Flag
    {
        public bool Started { get; set; }
    }
}
