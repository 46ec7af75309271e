/*
 * Checks who owns a device token after two accounts upload the same one, and that a blank token is
 * refused. The uploads go through the HTTP endpoint, while the outcome is read straight from the
 * server's database.
 */
using System.Net;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Data;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

public sealed class PushTokenTests
{
    [Fact]
    public async Task A_device_token_belongs_to_the_last_account_that_uploaded_it()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000010");
        var bob = await server.RegisterAsync("bobby", "09120000011");
        const string Upload = """{"fcmToken":"device-token-1","deviceName":"Phone","deviceModel":"Pixel 8","osVersion":"Android 15"}""";

        Assert.True((await server.PostAsync("/api/notification/register-token", Upload, alice.Token)).Success);
        Assert.True((await server.PostAsync("/api/notification/register-token", Upload, bob.Token)).Success);
        // A single space counts as no token: the request gets 400, and the single-row check below
        // shows that it stored nothing.
        var empty = await server.PostAsync("/api/notification/register-token", """{"fcmToken":" ","deviceName":"Phone"}""", bob.Token);

        Assert.Equal(HttpStatusCode.BadRequest, empty.Status);
        await using var scope = server.Handle.Services.CreateAsyncScope();
        var stored = await scope.ServiceProvider.GetRequiredService<ServerDb>().PushTokens
            .ToListAsync(TestContext.Current.CancellationToken);
        // Two uploads of one token must leave a single row, which the second upload moved from
        // alice to bob.
        var token = Assert.Single(stored);
        Assert.Equal((bob.PlayerId, "Pixel 8", "Android 15"), (token.AccountId, token.DeviceModel, token.OsVersion));
    }
}
