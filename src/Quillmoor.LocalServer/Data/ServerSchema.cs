using System.Text.RegularExpressions;
using Microsoft.EntityFrameworkCore;

namespace Quillmoor.LocalServer.Data;

/// <summary>
/// Makes the database on first start, and on later starts adds the tables and indexes of entity
/// types added since, so an old data folder keeps its accounts. Columns added to an existing
/// table are not back-filled: give new data its own entity type.
/// </summary>
internal static partial class ServerSchema
{
    public static async Task EnsureAsync(ServerDb db, CancellationToken cancellationToken)
    {
        await db.Database.OpenConnectionAsync(cancellationToken);
        try
        {
            // Write-ahead logging lets the lobby read while a sign-in writes.
            await db.Database.ExecuteSqlRawAsync("PRAGMA journal_mode=WAL;", cancellationToken);
            if (await db.Database.EnsureCreatedAsync(cancellationToken))
                return;
            var script = CreateStatement().Replace(db.Database.GenerateCreateScript(), "$1 IF NOT EXISTS ");
            await db.Database.ExecuteSqlRawAsync(script, cancellationToken);
        }
        finally
        {
            await db.Database.CloseConnectionAsync();
        }
    }

    [GeneratedRegex(@"\b(CREATE TABLE|CREATE UNIQUE INDEX|CREATE INDEX) ")]
    private static partial Regex CreateStatement();
}
