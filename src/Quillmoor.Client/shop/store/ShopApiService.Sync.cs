using System.Collections;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Game.Client.Shop;

public sealed partial class ShopApiService
{
    public const string CachedNote = "cached";
    public const string FailedNote = "fail";

    private bool _lastSyncOk;

    /// <summary>
    /// Reads wallet, equipment, items, bundles and packs, one after the other. The cache counts as
    /// synced only when all five succeeded, so a failed read is tried again by the next sync.
    /// The reads run on the engine, not on the caller: a caller that goes away stops waiting, while
    /// the sync still ends and releases <see cref="IsSyncing"/>. A caller that comes during a sync
    /// waits for it and reports its outcome.
    /// </summary>
    public IEnumerator SyncAll(Action<bool, string?>? done = null, bool force = false)
    {
        if (BootSynced && !force)
        {
            done?.Invoke(true, CachedNote);
            yield break;
        }
        if (IsSyncing)
        {
            yield return Wait.While(() => IsSyncing);
            done?.Invoke(BootSynced, BootSynced ? CachedNote : FailedNote);
            yield break;
        }
        _lastSyncOk = false;
        _sync = GameEngine.Current.StartRoutine(ReadEverything());
        yield return _sync;
        done?.Invoke(_lastSyncOk, _lastSyncOk ? null : FailedNote);
    }

    private IEnumerator ReadEverything()
    {
        var all = true;
        void Note(bool ok) => all &= ok;
        yield return RefreshWallet(Note);
        yield return RefreshEquipment(Note);
        yield return RefreshItems(null, Note);
        yield return RefreshBundles(Note);
        yield return RefreshPacks(Note);
        BootSynced = all;
        _lastSyncOk = all;
    }
}
