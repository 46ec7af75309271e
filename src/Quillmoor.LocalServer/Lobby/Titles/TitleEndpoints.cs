using System.Text.Json.Serialization;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Lobby.Titles;

/// <summary>/api/player/cafe-titles: list, propose, rename and delete the signed-in player's titles.</summary>
internal static class TitleEndpoints
{
    private const string Path = "/api/player/cafe-titles";

    public static void Map(IEndpointRouteBuilder endpoints)
    {
        endpoints.MapGet(Path, ListAsync).RequireAccount();
        endpoints.MapPost(Path, CreateAsync).RequireAccount();
        endpoints.MapPut(Path + "/{id:int}", RenameAsync).RequireAccount();
        endpoints.MapDelete(Path + "/{id:int}", DeleteAsync).RequireAccount();
    }

    private static async Task<IResult> ListAsync(
        bool? approved, HttpContext context, ServerDb db, TitleBook book, CancellationToken cancellationToken)
    {
        var account = context.RequiredAccount();
        var titles = await book.LoadAsync(db, account.Id, account.Username, cancellationToken);
        return ApiReply.Ok(titles.Where(t => approved != true || t.IsApproved).Select(TitleItem.Of).ToList());
    }

    private static async Task<IResult> CreateAsync(
        TitleRequest request, HttpContext context, ServerDb db, TitleBook book, ServerClock clock, CancellationToken cancellationToken)
    {
        var account = context.RequiredAccount();
        if (TitleRules.Clean(request.Title) is not { } title)
            return ApiReply.Fail(TitleRules.Invalid);
        return await book.ChangeAsync(db, account.Id, account.Username, async titles =>
        {
            if (titles.Any(t => SameTitle(t.Title, title)))
                return ApiReply.Fail(TitleRules.Exists);
            if (titles.Count >= TitleRules.MaxTitles)
                return ApiReply.Fail(TitleRules.Limit);
            var entry = new LobbyTitle { AccountId = account.Id, Title = title, CreatedAt = clock.Now };
            db.LobbyTitles.Add(entry);
            await db.SaveChangesAsync(cancellationToken);
            return ApiReply.Ok(TitleItem.Of(entry), "نام ثبت و تأیید شد.");
        }, cancellationToken);
    }

    private static async Task<IResult> RenameAsync(
        int id, TitleRequest request, HttpContext context, ServerDb db, TitleBook book, CancellationToken cancellationToken)
    {
        var account = context.RequiredAccount();
        return await book.ChangeAsync(db, account.Id, account.Username, async titles =>
        {
            if (titles.FirstOrDefault(t => t.Id == id) is not { } entry)
                return ApiReply.Fail(TitleRules.NotFound);
            if (TitleRules.Clean(request.Title) is not { } title)
                return ApiReply.Fail(TitleRules.Invalid);
            if (titles.Any(t => t.Id != id && SameTitle(t.Title, title)))
                return ApiReply.Fail(TitleRules.Exists);
            entry.Title = title;
            await db.SaveChangesAsync(cancellationToken);
            return ApiReply.Ok(TitleItem.Of(entry));
        }, cancellationToken);
    }

    private static async Task<IResult> DeleteAsync(
        int id, HttpContext context, ServerDb db, TitleBook book, CancellationToken cancellationToken)
    {
        var account = context.RequiredAccount();
        return await book.ChangeAsync(db, account.Id, account.Username, async titles =>
        {
            if (titles.FirstOrDefault(t => t.Id == id) is not { } entry)
                return ApiReply.Fail(TitleRules.NotFound);
            if (titles.Count == 1)
                return ApiReply.Fail(TitleRules.LastOne);
            db.LobbyTitles.Remove(entry);
            await db.SaveChangesAsync(cancellationToken);
            return ApiReply.Ok();
        }, cancellationToken);
    }

    private static bool SameTitle(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    private sealed record TitleRequest([property: JsonPropertyName("title")] string? Title);

    private sealed record TitleItem(
        [property: JsonPropertyName("id")] int Id,
        [property: JsonPropertyName("title")] string Title,
        [property: JsonPropertyName("status")] string Status,
        [property: JsonPropertyName("approved")] bool Approved)
    {
        public static TitleItem Of(LobbyTitle title) => new(title.Id, title.Title, title.Status, title.IsApproved);
    }
}
