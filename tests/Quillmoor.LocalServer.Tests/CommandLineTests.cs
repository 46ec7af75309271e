using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Tests;

public sealed class CommandLineTests
{
    public static TheoryData<string[], string[], string[]> Cases => new()
    {
        { [], ["http://127.0.0.1:5280"], [] },
        { ["--urls", "http://0.0.0.0:6000; http://[::]:6000"], ["http://0.0.0.0:6000", "http://[::]:6000"], [] },
        { ["--admin", "alice", "--admin", "bobby"], ["http://127.0.0.1:5280"], ["alice", "bobby"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_server_listens_on_loopback_unless_urls_says_otherwise(string[] args, string[] urls, string[] admins)
    {
        var commandLine = new ServerCommandLine();

        var options = commandLine.OptionsFrom(commandLine.Command.Parse(args));

        Assert.Equal(urls, options.Urls);
        Assert.Equal(admins, options.AdminUsernames);
        Assert.Equal(LocalServerOptions.DefaultDataDirectory, options.DataDirectory);
        Assert.False(options.Limits.CountLoopback);
    }

    [Fact]
    public void Count_loopback_counts_this_machine_against_the_limits_and_keeps_the_rest()
    {
        var commandLine = new ServerCommandLine();

        var options = commandLine.OptionsFrom(commandLine.Command.Parse(["--count-loopback"]));

        Assert.Equal(new ServerLimits() with { CountLoopback = true }, options.Limits);
    }
}
