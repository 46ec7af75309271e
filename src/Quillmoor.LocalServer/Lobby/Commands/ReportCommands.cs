/*
 * Stores a member's report about another in the database and lists a lobby's reports for members
 * allowed to read them. Both handlers check permission inside the lobby first, then do their
 * database work outside it, because the lobby callbacks are synchronous. After a report is saved,
 * the lobby is looked up again and its report readers are told. HasRecentAsync serves the repeat
 * check both before and after the insert.
 */
using Game.Shared.Contracts;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Lobby.Moderation;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>Reporting a member, and the list of a lobby's reports for those who may read them.</summary>
internal static class ReportCommands
{
    private const int MaxListed = 100;

    public static async ValueTask<CommandReply> ReportAsync(CommandContext context)
    {
        var lobbyId = context.Data.Long("lobbyId");
        var targetId = context.Data.Long("targetPlayerId");
        // The length limits below apply to the cleaned text, which is also what gets stored.
        var reason = CleanText.Of(context.Data.Text("reason"));
        if (reason.Length is < LobbyRules.MinReportReasonLength or > LobbyRules.MaxReasonLength)
            return CommandReply.Fail(CafeErrors.BadReason);
        var check = context.InLobby(lobbyId, (lobby, me) =>
            LobbyRoom.Refusal(me, CafePerms.ReportWrite) is { } refusal ? CommandReply.Fail(refusal)
            : lobby.Find(targetId) is not { } target || target == me ? CommandReply.Fail(CafeErrors.BadTarget)
            : CommandReply.Ok());
        if (!check.Success)
            return check;
        await using var db = await context.Services.Databases.CreateDbContextAsync(context.Cancellation);
        // One instant serves both repeat checks and the stored creation time, so they all measure
        // the window from the same point.
        var now = context.Now;
        // With long.MaxValue as the bound, practically every earlier row by this reporter about
        // this target counts.
        if (await HasRecentAsync(db, context, targetId, now, before: long.MaxValue))
            return CommandReply.Fail(CafeErrors.Dup);
        var report = new LobbyReport { LobbyId = lobbyId, ReporterId = context.Player.Id, TargetId = targetId, Reason = reason, CreatedAt = now };
        db.LobbyReports.Add(report);
        await db.SaveChangesAsync(context.Cancellation);
        // Two reports sent at once both pass the check above; the later row sees the earlier one and goes.
        if (await HasRecentAsync(db, context, targetId, now, before: report.Id))
        {
            await db.LobbyReports.Where(r => r.Id == report.Id).ExecuteDeleteAsync(context.Cancellation);
            return CommandReply.Fail(CafeErrors.Dup);
        }
        // The lobby may have gone during the awaits; the report then stays saved and only the push
        // is skipped.
        if (context.Hub.Find(lobbyId) is { } room)
            TellReportReaders(room, report);
        return CommandReply.Ok(new { reportId = report.Id });
    }

    private static async Task<bool> HasRecentAsync(ServerDb db, CommandContext context, long targetId, DateTimeOffset now, long before)
    {
        // The bound on Id keeps a new report from matching itself. If rows 7 and 8 are saved
        // together, the check for 8 finds 7 and 8 is deleted, while the check for 7 ignores 8 and
        // 7 stays. The times are loaded first and compared with the window in memory.
        var earlier = await db.LobbyReports.AsNoTracking()
            .Where(r => r.ReporterId == context.Player.Id && r.TargetId == targetId && r.Id < before)
            .Select(r => r.CreatedAt).ToListAsync(context.Cancellation);
        return earlier.Any(at => now - at < LobbyRules.ReportRepeatWindow);
    }

    private static void TellReportReaders(LobbyRoom lobby, LobbyReport report) => lobby.Run(() =>
    {
        foreach (var reader in lobby.Members.Where(m => m.Holds(CafePerms.ReportRead)))
            lobby.SendTo(reader, CafeEvents.Reserved.ReportCreated, new ReportCreatedPush(lobby.Id, report.Id, report.TargetId));
        // Run takes a callback that returns a value; this 0 carries no meaning.
        return 0;
    });

    public static async ValueTask<CommandReply> ListAsync(CommandContext context)
    {
        var lobbyId = context.Data.Long("lobbyId");
        var check = context.InLobby(lobbyId, (_, me) =>
            LobbyRoom.Refusal(me, CafePerms.ReportRead) is { } refusal ? CommandReply.Fail(refusal) : CommandReply.Ok());
        if (!check.Success)
            return check;
        await using var db = await context.Services.Databases.CreateDbContextAsync(context.Cancellation);
        // The highest ids come first, so a lobby with more than 100 reports shows its latest ones.
        var reports = await db.LobbyReports.AsNoTracking().Where(r => r.LobbyId == lobbyId)
            .OrderByDescending(r => r.Id).Take(MaxListed).ToListAsync(context.Cancellation);
        // Reporters and targets are gathered without repeats so that one query fetches all the
        // names; an id with no account is shown with an empty name.
        var ids = reports.SelectMany(r => new[] { r.ReporterId, r.TargetId }).Distinct().ToList();
        var names = await db.Accounts.AsNoTracking().Where(a => ids.Contains(a.Id)).ToDictionaryAsync(a => a.Id, a => a.DisplayName, context.Cancellation);
        return CommandReply.Ok(new
        {
            items = reports.Select(r => new ReportItemView(
                r.Id, r.ReporterId, names.GetValueOrDefault(r.ReporterId, ""), r.TargetId, names.GetValueOrDefault(r.TargetId, ""), r.Reason, r.CreatedAt)).ToList(),
        });
    }
}
