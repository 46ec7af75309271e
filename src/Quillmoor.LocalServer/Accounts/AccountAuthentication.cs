namespace Quillmoor.LocalServer.Accounts;

/// <summary>
/// Resolves the account of each request from "Authorization: Bearer …" or, for the lobby socket,
/// from the query parameter <c>token</c>; endpoints read it with <see cref="AccountHttp.GetAccount"/>.
/// </summary>
internal sealed class AccountAuthentication(RequestDelegate next)
{
    private const string BearerPrefix = "Bearer ";

    public async Task InvokeAsync(HttpContext context, IAccountTokens tokens)
    {
        if (TokenOf(context.Request) is { } token
            && await tokens.ValidateAsync(token, context.RequestAborted) is { } account)
            context.Features.Set(account);
        await next(context);
    }

    private static string? TokenOf(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        if (header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase))
            return header[BearerPrefix.Length..].Trim();
        var query = request.Query["token"].ToString();
        return query.Length > 0 ? query : null;
    }
}
