namespace Quillmoor.LocalServer.Accounts;

/// <summary>
/// Ends an account's live connections at once, when its password changes: whatever holds a
/// connection for an account (the lobby socket, the voice room) listens to <see cref="Ended"/>.
/// Tokens issued before stop working by the account's session version, not here.
/// </summary>
public sealed class AccountSessions
{
    public event Action<long>? Ended;

    public void EndAll(long accountId) => Ended?.Invoke(accountId);
}
