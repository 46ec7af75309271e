/*
 * Shapes the data of successful auth replies. LoginReply.For pairs a newly issued token with the
 * account's current fields, so call it once the account is saved: registration gets its Id from
 * that save, and sign-in shares the same path.
 */
using System.Text.Json.Serialization;
using Quillmoor.LocalServer.Accounts;

namespace Quillmoor.LocalServer.Auth;

// The data records of sign-in, registration and user-name recovery replies.

internal sealed record LoginReply(
    [property: JsonPropertyName("accessToken")] string AccessToken,
    [property: JsonPropertyName("playerId")] long PlayerId,
    [property: JsonPropertyName("username")] string Username,
    [property: JsonPropertyName("displayName")] string DisplayName,
    [property: JsonPropertyName("sessionVersion")] int SessionVersion)
{
    public static LoginReply For(Account account, IAccountTokens tokens)
        => new(tokens.Issue(account), account.Id, account.Username, account.DisplayName, account.SessionVersion);
}

internal sealed record UsernameReply(
    [property: JsonPropertyName("username")] string Username);
