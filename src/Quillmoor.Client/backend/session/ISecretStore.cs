/// <summary>Where the saved token lives: one secret, read, written and removed whole.</summary>
public interface ISecretStore
{
    /// <summary>A short name for the log (never the secret).</summary>
    string Kind { get; }

    /// <summary>The stored secret, or null when none is stored.</summary>
    string? Read();

    void Write(string secret);

    void Clear();
}
