using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>
/// Compact tokens signed with HMAC-SHA256 under a key derived from the data folder's secret, so
/// saved logins survive a restart. A token names the account's session version: a password
/// change raises it and so ends every earlier token. An account that staff banned from the whole
/// app is reported banned, as its own flag would make it.
/// </summary>
internal sealed class AccountTokens(DataFolder folder, ServerClock clock, IDbContextFactory<ServerDb> databases, IGlobalBans bans) : IAccountTokens
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    /// <summary>{"alg":"HS256","typ":"JWT"}, the only header this server issues or accepts.</summary>
    private const string Header = "eyJhbGciOiJIUzI1NiIsInR5cCI6IkpXVCJ9";
    private const int MaxTokenLength = 1024;

    private readonly byte[] _key = folder.DeriveKey("quillmoor account token");

    public string Issue(Account account)
    {
        var now = clock.Now.ToUnixTimeSeconds();
        var claims = new TokenClaims(
            account.Id.ToString(CultureInfo.InvariantCulture), account.SessionVersion, now, now + (long)Lifetime.TotalSeconds);
        var signed = Header + "." + Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(claims));
        return signed + "." + Base64Url.EncodeToString(Sign(signed));
    }

    public async Task<AccountIdentity?> ValidateAsync(string? token, CancellationToken cancellationToken = default)
    {
        if (Read(token) is not { } claims
            || !long.TryParse(claims.Subject, NumberStyles.None, CultureInfo.InvariantCulture, out var accountId))
            return null;
        await using var db = await databases.CreateDbContextAsync(cancellationToken);
        var account = await db.Accounts.AsNoTracking().FirstOrDefaultAsync(a => a.Id == accountId, cancellationToken);
        if (account is null || account.SessionVersion != claims.SessionVersion)
            return null;
        var isBanned = account.IsBanned || await bans.IsBannedAsync(account.Id);
        return new AccountIdentity(account.Id, account.Username, account.DisplayName, account.SystemRoles, isBanned);
    }

    private TokenClaims? Read(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength)
            return null;
        var parts = token.Split('.');
        if (parts.Length != 3 || parts[0] != Header)
            return null;
        if (!StrictBase64Url.TryDecode(parts[2], out var signature) || !StrictBase64Url.TryDecode(parts[1], out var payload))
            return null;
        if (!CryptographicOperations.FixedTimeEquals(signature, Sign(parts[0] + "." + parts[1])))
            return null;
        try
        {
            var claims = JsonSerializer.Deserialize<TokenClaims>(payload);
            return claims is not null && claims.ExpiresAt > clock.Now.ToUnixTimeSeconds() ? claims : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private byte[] Sign(string signed) => HMACSHA256.HashData(_key, Encoding.ASCII.GetBytes(signed));
}
