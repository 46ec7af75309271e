using System.Text.Json.Serialization;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Notifications;

/// <summary>POST /api/notification/register-token: keeps the device's push token for the signed-in account.</summary>
internal sealed class NotificationsFeature : IServerFeature
{
    private static readonly ApiError TokenInvalid = ApiError.Persian(
        StatusCodes.Status400BadRequest, "PUSH_TOKEN_INVALID", "توکن اعلان معتبر نیست.");

    public void MapEndpoints(IEndpointRouteBuilder endpoints)
        => endpoints.MapPost("/api/notification/register-token", RegisterAsync).RequireAccount();

    private static async Task<IResult> RegisterAsync(
        RegisterTokenRequest request, HttpContext context, ServerDb db, ServerClock clock, CancellationToken cancellationToken)
    {
        var token = request.FcmToken?.Trim();
        if (string.IsNullOrEmpty(token) || token.Length > PushToken.MaxTokenLength)
            return ApiReply.Fail(TokenInvalid);
        var accountId = context.RequiredAccount().Id;
        // Uploads of one new token at once all find none and add it; the unique index lets one in,
        // and the others try again and find it.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await SaveAsync(db, token, accountId, request, clock.Now, cancellationToken);
                break;
            }
            catch (DbUpdateException) when (attempt < 3)
            {
                db.ChangeTracker.Clear();
            }
        }
        await KeepNewestAsync(db, accountId, cancellationToken);
        return ApiReply.Ok("توکن اعلان ثبت شد.");
    }

    private static async Task SaveAsync(
        ServerDb db, string token, long accountId, RegisterTokenRequest request, DateTimeOffset now, CancellationToken cancellationToken)
    {
        var entry = await db.PushTokens.FirstOrDefaultAsync(t => t.Token == token, cancellationToken);
        if (entry is null)
            db.PushTokens.Add(entry = new PushToken { Token = token });
        entry.AccountId = accountId;
        entry.DeviceName = Clip(request.DeviceName);
        entry.DeviceModel = Clip(request.DeviceModel);
        entry.OsVersion = Clip(request.OsVersion);
        entry.UpdatedAt = now;
        await db.SaveChangesAsync(cancellationToken);
    }

    /// <summary>
    /// An account keeps the tokens of its last few devices: each upload lets go of the ones
    /// uploaded longest ago past <see cref="PushToken.MaxPerAccount"/>, so uploads at once cannot outgrow it.
    /// </summary>
    private static async Task KeepNewestAsync(ServerDb db, long accountId, CancellationToken cancellationToken)
    {
        var held = await db.PushTokens.AsNoTracking().Where(t => t.AccountId == accountId)
            .Select(t => new { t.Id, t.UpdatedAt }).ToListAsync(cancellationToken);
        if (held.Count <= PushToken.MaxPerAccount)
            return;
        var old = held.OrderByDescending(t => t.UpdatedAt).ThenByDescending(t => t.Id).Skip(PushToken.MaxPerAccount).Select(t => t.Id).ToList();
        await db.PushTokens.Where(t => old.Contains(t.Id)).ExecuteDeleteAsync(cancellationToken);
    }

    private static string? Clip(string? text)
        => text is { Length: > PushToken.MaxDeviceTextLength } ? text[..PushToken.MaxDeviceTextLength] : text;

    private sealed record RegisterTokenRequest(
        [property: JsonPropertyName("fcmToken")] string? FcmToken,
        [property: JsonPropertyName("deviceName")] string? DeviceName,
        [property: JsonPropertyName("deviceModel")] string? DeviceModel,
        [property: JsonPropertyName("osVersion")] string? OsVersion);
}
