/*
 * Restarts a running server and checks what carries over: accounts, access tokens, database tables
 * and staff rights. Each test builds its state over HTTP, or by changing the database directly,
 * then calls RestartAsync and asks again with tokens issued before the restart. The staff tests
 * also change the list of admin names between runs and read the result from profiles and console
 * lines.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

public sealed class RestartTests
{
    [Fact]
    public async Task Accounts_and_saved_logins_outlive_a_restart_and_the_key_stays_private()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000012");

        await server.RestartAsync();

        // The token was issued by the earlier run, so the restarted server must still recognise
        // it. The login after it checks separately that the stored password survived.
        Assert.True((await server.GetAsync("/api/playerProfile/profile", alice.Token)).Success);
        Assert.True((await server.PostAsync("/api/auth/login", """{"Username":"alice","Password":"tea-at-night","deviceInfo":"x"}""")).Success);
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws. Elsewhere, both
        // the signing key and the database must be readable and writable by their owner and by
        // nobody else.
        if (!OperatingSystem.IsWindows())
        {
            var data = server.Handle.Data;
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(data.Path, "signing.key")));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(data.DatabasePath));
        }
    }

    [Fact]
    public async Task A_table_missing_from_an_older_database_is_added_at_start()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000012");
        // Dropping the table imitates a database made before it existed. The block disposes the
        // scope and its database context before the server restarts.
        await using (var scope = server.Handle.Services.CreateAsyncScope())
        {
            await scope.ServiceProvider.GetRequiredService<ServerDb>().Database
                .ExecuteSqlRawAsync("DROP TABLE PushTokens;", TestContext.Current.CancellationToken);
        }

        await server.RestartAsync();

        var upload = """{"fcmToken":"device-1","deviceName":"n","deviceModel":"m","osVersion":"o"}""";
        // The upload needs both the table and alice's account, so success shows that the table was
        // added without rebuilding the rest of the database.
        Assert.True((await server.PostAsync("/api/notification/register-token", upload, alice.Token)).Success);
    }

    [Fact]
    public async Task Admin_names_get_staff_rights_at_start_or_at_registration_on_this_machine_and_keep_them()
    {
        // The list says Alice but the account is alice, so the match ignores case. Nobody is
        // registered yet, which makes this the grant at registration; bobby below gets his at the
        // restart.
        await using var server = await RunningServer.StartAsync(admins: ["Alice"]);
        var alice = await server.RegisterAsync("alice", "09120000012");
        var bob = await server.RegisterAsync("bobby", "09120000013");
        Assert.Equal(("Owner", "مالک"), await RolesAsync(server, alice, bob.Token));
        Assert.Equal(("", ""), await RolesAsync(server, bob, alice.Token));

        // Alice is no longer on the list, yet she must keep her rights: the list grants them and
        // leaving it takes nothing away.
        await server.RestartAsync(admins: ["bobby"]);

        Assert.Contains("[Server] bobby (09120000013) has staff rights.", server.ConsoleLines);
        Assert.Equal(("Owner", "مالک"), await RolesAsync(server, alice, bob.Token));
        Assert.Equal(("Owner", "مالک"), await RolesAsync(server, bob, alice.Token));
    }

    [Fact]
    public async Task An_admin_name_registered_from_another_address_never_gets_the_rights_and_the_owner_names_an_existing_account()
    {
        // With loopback counted as any other address, this machine's requests stand for a player on the network.
        await using var server = await RunningServer.StartAsync(admins: ["Boss"], limits: new ServerLimits { CountLoopback = true });
        // The name matches the admin entry apart from case, so only the address it registers from
        // can hold back the rights.
        var squatter = await server.RegisterAsync("bOSS", "09120000014");
        var owner = await server.RegisterAsync("owner", "09120000015");

        Assert.Equal(("", ""), await RolesAsync(server, squatter, owner.Token));
        Assert.Contains(server.ConsoleLines, line => line.StartsWith("[Server] bOSS (09120000014) registered from another address", StringComparison.Ordinal));

        // Boss stays on the list to show that a restart does not grant what registration withheld.
        // The owner account, registered the same way but before its name was listed, does get the
        // rights.
        await server.RestartAsync(admins: ["owner", "Boss"]);

        Assert.Contains("[Server] owner (09120000015) has staff rights.", server.ConsoleLines);
        Assert.Contains(server.ConsoleLines, line => line.StartsWith("[Server] bOSS (09120000014) was registered from another address", StringComparison.Ordinal));
        Assert.Equal(("Owner", "مالک"), await RolesAsync(server, owner, squatter.Token));
        Assert.Equal(("", ""), await RolesAsync(server, squatter, owner.Token));
    }

    /// <summary>
    /// Looks at the player's profile through another account's token, so the roles and badge are
    /// those shown to others. Several roles would be joined with commas, and a player with none
    /// gives an empty string.
    /// </summary>
    private static async Task<(string Roles, string Badge)> RolesAsync(RunningServer server, SignedIn player, string viewerToken)
    {
        var data = (await server.GetAsync($"/api/profile/{player.PlayerId}", viewerToken)).Data;
        var roles = string.Join(',', data.GetProperty("systemRoles").EnumerateArray().Select(role => role.GetString()));
        return (roles, data.GetProperty("badgeLabel").GetString()!);
    }
}
