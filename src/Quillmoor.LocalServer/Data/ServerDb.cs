using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Notifications;
using Quillmoor.LocalServer.OneTimeCodes;

namespace Quillmoor.LocalServer.Data;

/// <summary>
/// The server's database. Partial so that each area declares its own sets in its own folder
/// (<c>partial class ServerDb { public DbSet&lt;T&gt; Items =&gt; Set&lt;T&gt;(); }</c>); entities are
/// configured by attributes or by an <see cref="IEntityTypeConfiguration{TEntity}"/> beside them.
/// </summary>
public partial class ServerDb(DbContextOptions<ServerDb> options) : DbContext(options)
{
    public DbSet<Account> Accounts => Set<Account>();

    public DbSet<OneTimeCode> OneTimeCodes => Set<OneTimeCode>();

    public DbSet<PushToken> PushTokens => Set<PushToken>();

    public DbSet<StaffRefusal> StaffRefusals => Set<StaffRefusal>();

    protected override void OnModelCreating(ModelBuilder modelBuilder)
        => modelBuilder.ApplyConfigurationsFromAssembly(typeof(ServerDb).Assembly);
}
