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
        var entry = await db.PushTokens.FirstOrDefaultAsync(t => t.Token == token, cancellationToken);
        if (entry is null)
            db.PushTokens.Add(entry = new PushToken { Token = token });
        entry.AccountId = context.RequiredAccount().Id;
        entry.DeviceName = Clip(request.DeviceName);
        entry.DeviceModel = Clip(request.DeviceModel);
        entry.OsVersion = Clip(request.OsVersion);
        entry.UpdatedAt = clock.Now;
        await db.SaveChangesAsync(cancellationToken);
        return ApiReply.Ok("توکن اعلان ثبت شد.");
    }

    private static string? Clip(string? text)
        => text is { Length: > PushToken.MaxDeviceTextLength } ? text[..PushToken.MaxDeviceTextLength] : text;

    private sealed record RegisterTokenRequest(
        [property: JsonPropertyName("fcmToken")] string? FcmToken,
        [property: JsonPropertyName("deviceName")] string? DeviceName,
        [property: JsonPropertyName("deviceModel")] string? DeviceModel,
        [property: JsonPropertyName("osVersion")] string? OsVersion);
}
