using System.Security.Cryptography;
using System.Text;

namespace Quillmoor.LocalServer.Hosting;

/// <summary>
/// The server's data folder: the database and the secret key, both readable by the owner only.
/// The key is made at first start and signs tokens and one-time code hashes from then on.
/// </summary>
public sealed class DataFolder
{
    private const int SecretLength = 32;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    private DataFolder(string path, byte[] secret)
    {
        Path = path;
        Secret = secret;
    }

    public string Path { get; }

    public string DatabasePath => System.IO.Path.Combine(Path, "quillmoor.db");

    private byte[] Secret { get; }

    /// <summary>A key of its own for each use of the secret, so no two uses share one.</summary>
    internal byte[] DeriveKey(string purpose)
        => HKDF.DeriveKey(HashAlgorithmName.SHA256, Secret, SecretLength, salt: [], info: Encoding.UTF8.GetBytes(purpose));

    public static DataFolder Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(full);
        else
            Directory.CreateDirectory(full, OwnerFolder);
        var folder = new DataFolder(full, LoadOrCreateSecret(System.IO.Path.Combine(full, "signing.key")));
        folder.ReserveDatabaseFile();
        return folder;
    }

    /// <summary>
    /// Makes the database file owner-only before the database engine first opens it; its
    /// journal files take the same permissions. An empty file is an empty database.
    /// </summary>
    private void ReserveDatabaseFile()
    {
        if (File.Exists(DatabasePath))
            return;
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerFile;
        using var _ = new FileStream(DatabasePath, options);
    }

    private static byte[] LoadOrCreateSecret(string keyPath)
    {
        if (!File.Exists(keyPath))
            TryCreateSecret(keyPath);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(keyPath, OwnerFile);
        var secret = File.ReadAllBytes(keyPath);
        if (secret.Length != SecretLength)
            throw new InvalidDataException($"The key file {keyPath} is damaged; delete it to make a new one (every saved login then ends).");
        return secret;
    }

    /// <summary>Writes the key beside its place and moves it in, so a crash never leaves half a key.</summary>
    private static void TryCreateSecret(string keyPath)
    {
        var draft = keyPath + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerFile;
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(RandomNumberGenerator.GetBytes(SecretLength));
            stream.Flush(flushToDisk: true);
        }
        try
        {
            File.Move(draft, keyPath, overwrite: false);
        }
        catch (IOException) when (File.Exists(keyPath))
        {
            // Another server on the same folder made its key first; use that one.
            File.Delete(draft);
        }
    }
}
