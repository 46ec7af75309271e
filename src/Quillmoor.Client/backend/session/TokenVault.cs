using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;

/// <summary>
/// Keeps the login token out of the stored preferences: in the system's key store where there is
/// one, else in an owner-only file in the data folder. The token is read once and kept in memory.
/// A stored value carries a prefix, so that an empty token still counts as a saved login.
/// </summary>
public static class TokenVault
{
    public const string FileName = "session.token";
    private const string Prefix = "v1:";

    private static Slot Current => GameEngine.Current.State.Get<Slot>();

    /// <summary>Chooses where the token lives for this run; a test may hand in its own store.</summary>
    public static void Use(ISecretStore store)
    {
        var slot = Current;
        slot.Store = store;
        slot.Loaded = false;
    }

    public static bool Has => Load() is not null;

    public static string? Read() => Load();

    public static void Write(string token)
    {
        var slot = Current;
        Guard(() => Store(slot).Write(Prefix + token));
        slot.Token = token;
        slot.Loaded = true;
    }

    /// <summary>
    /// Forgets the token. The owner-only file goes whatever the key store does, since an older run may
    /// have left one; false when the store itself could not forget it, which the player must hear of.
    /// </summary>
    public static bool Clear()
    {
        var slot = Current;
        bool cleared;
        try
        {
            cleared = Guard(() => Store(slot).Clear());
        }
        catch (Exception e)
        {
            Log.Exception("[TokenManager] The key store could not forget the saved login: " + e.Message, e);
            cleared = false;
        }
        Guard(() => new OwnerOnlyFileStore(Path.Combine(GameEngine.Current.Platform.System.DataDirectory, FileName)).Clear());
        slot.Token = null;
        slot.Loaded = true;
        return cleared;
    }

    private static string? Load()
    {
        var slot = Current;
        if (slot.Loaded)
            return slot.Token;
        string? stored = null;
        Guard(() => stored = Store(slot).Read());
        slot.Token = stored is not null && stored.StartsWith(Prefix, StringComparison.Ordinal) ? stored[Prefix.Length..] : null;
        slot.Loaded = true;
        return slot.Token;
    }

    private static ISecretStore Store(Slot slot)
    {
        if (slot.Store is not null)
            return slot.Store;
        var folder = GameEngine.Current.Platform.System.DataDirectory;
        slot.Store = (ISecretStore?)KeyStore.TryOpen(folder) ?? new OwnerOnlyFileStore(Path.Combine(folder, FileName));
        Log.Info("[TokenManager] The saved login is kept in the " + slot.Store.Kind + ".");
        return slot.Store;
    }

    private static bool Guard(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException
            or Microsoft.Identity.Client.Extensions.Msal.MsalCachePersistenceException)
        {
            Log.Error("[TokenManager] The saved login could not be reached: " + e.GetType().Name);
            return false;
        }
    }

    private sealed class Slot
    {
        public ISecretStore? Store { get; set; }

        public string? Token { get; set; }

        public bool Loaded { get; set; }
    }
}
