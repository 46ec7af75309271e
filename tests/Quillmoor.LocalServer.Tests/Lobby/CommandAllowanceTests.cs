/*
 * Checks the per-second command limit with times passed in as milliseconds, so no real clock is
 * involved.
 */
using Quillmoor.LocalServer.Lobby.Socket;

namespace Quillmoor.LocalServer.Tests.Lobby;

public sealed class CommandAllowanceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(123_456_789)]
    [InlineData(long.MaxValue - 5_000)]
    public void Sixty_commands_a_second_pass_and_the_next_second_starts_afresh(long start)
    {
        var allowance = new CommandAllowance();

        // One command per millisecond keeps the whole run inside one second, so only the last, one
        // over the limit, is refused.
        var first = Enumerable.Range(0, CommandAllowance.PerSecond + 1).Select(i => allowance.TryAdmit(start + i)).ToList();
        var nextSecond = allowance.TryAdmit(start + 1000);

        Assert.Equal([.. Enumerable.Repeat(true, CommandAllowance.PerSecond), false], first);
        Assert.True(nextSecond);
    }
}
