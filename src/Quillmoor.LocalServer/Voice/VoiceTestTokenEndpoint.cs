using System.Globalization;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// GET /api/livekit/token?lobbyId=1 for the voice test screen: a short-lived token for the signed-in
/// account in the test room of that number, as {"success":true,"data":"v1.…"}.
/// </summary>
internal static class VoiceTestTokenEndpoint
{
    private static readonly ApiError BadNumber = ApiError.Persian(
        StatusCodes.Status400BadRequest, "BAD_REQUEST", "شماره اتاق آزمایشی معتبر نیست.");

    public static void Map(IEndpointRouteBuilder endpoints)
        => endpoints.MapGet("/api/livekit/token", Issue).RequireAccount();

    private static IResult Issue(HttpContext context, LobbyVoiceRelay voice)
    {
        if (!long.TryParse(context.Request.Query["lobbyId"], NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1)
            return ApiReply.Fail(BadNumber);
        var account = context.RequiredAccount();
        var token = voice.IssueTestToken(account.Id, account.Username, number);
        return ApiReply.Ok(token, "Voice token for the test room " + VoiceTestRooms.NameOf(number));
    }
}
