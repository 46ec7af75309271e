using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;

/// <summary>
/// The secret in the system's key store: the keyring on Linux, the keychain on macOS, the user's
/// protected storage on Windows. Each data folder has an entry of its own, so two players on one
/// computer keep two logins.
/// </summary>
public sealed class KeyStore : ISecretStore
{
    private static readonly ConcurrentDictionary<string, Lazy<KeyStore?>> s_opened = new(StringComparer.Ordinal);
    private readonly Storage _storage;

    private KeyStore(Storage storage) => _storage = storage;

    public string Kind => "system key store";

    /// <summary>
    /// Starts finding the key store for a data folder on a worker. Asking the system whether its store
    /// works takes a noticeable moment (on Linux a trial write through the keyring), which the first
    /// frame need not wait for.
    /// </summary>
    public static void OpenAhead(string dataDirectory) => _ = Task.Run(() => TryOpen(dataDirectory));

    /// <summary>The key store for a data folder, or null when the system has none that works; asked once per folder.</summary>
    public static KeyStore? TryOpen(string dataDirectory) =>
        s_opened.GetOrAdd(Path.GetFullPath(dataDirectory), folder => new Lazy<KeyStore?>(() => Open(folder))).Value;

    private static KeyStore? Open(string dataDirectory)
    {
        var profile = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(dataDirectory)))[..16];
        var properties = new StorageCreationPropertiesBuilder("session.protected", dataDirectory)
            .WithLinuxKeyring(
                "org.quillmoor.session",
                MsalCacheHelper.LinuxKeyRingDefaultCollection,
                "Quillmoor saved login",
                new KeyValuePair<string, string>("app", "quillmoor"),
                new KeyValuePair<string, string>("profile", profile))
            .WithMacKeyChain("Quillmoor", "session-" + profile)
            .Build();
        try
        {
            var storage = Storage.Create(properties);
            storage.VerifyPersistence();
            return new KeyStore(storage);
        }
        catch (Exception e) when (e is MsalCachePersistenceException or DllNotFoundException or EntryPointNotFoundException
            or TypeInitializationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public string? Read()
    {
        var data = _storage.ReadData();
        return data is { Length: > 0 } ? Encoding.UTF8.GetString(data) : null;
    }

    public void Write(string secret) => _storage.WriteData(Encoding.UTF8.GetBytes(secret));

    public void Clear() => _storage.Clear();
}
