/*
 * Starts a server and checks that its health route answers OK and that its Android version policy
 * neither blocks build 1 nor leaves out a text the test looks for.
 */
using System.Net;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

public sealed class StatusTests
{
    [Fact]
    public async Task Health_answers_and_the_version_policy_lets_build_one_through()
    {
        await using var server = await RunningServer.StartAsync();

        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/health")).Status);

        var version = await server.GetAsync("/api/system/version?platform=android");
        Assert.True(version.Success);
        var policy = version.Data;
        var minBuild = policy.GetProperty("minBuildCode").GetInt32();
        var latestBuild = policy.GetProperty("latestBuildCode").GetInt32();
        var forced = policy.GetProperty("forceUpdate").GetBoolean();
        // Build 1 is blocked by a higher minimum, or by a higher latest build when the update is
        // forced. A latest build of 5 passes with forced false and fails with it true.
        Assert.False(1 < minBuild || (forced && 1 < latestBuild), $"Build 1 would be blocked by {version}");
        foreach (var key in new[] { "minVersion", "latestVersion", "downloadUrl", "messageFa" })
            Assert.NotNull(policy.GetProperty(key).GetString());
    }
}
