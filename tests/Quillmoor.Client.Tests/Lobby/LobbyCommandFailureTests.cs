/*
 * Sends one chat command while the server is missing in three different ways and checks that
 * LobbyCommandFailure.IsExpected accepts whatever exception the command's task throws, then checks
 * that it refuses three ordinary exceptions built by hand.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>Which failures of a lobby command are the server's absence, told apart from faults of the app.</summary>
public sealed class LobbyCommandFailureTests
{
    public static TheoryData<string> Roads() => ["no connection", "no reply", "socket destroyed"];

    [Theory]
    [MemberData(nameof(Roads))]
    public async Task A_command_that_fails_for_want_of_the_server_is_expected(string road)
    {
        using var rig = new ServiceRig(connect: road != "no connection");
        if (road == "socket destroyed")
        {
            GameObject.Destroy(rig.Service.GameObject.GetComponent<LobbySocket>()!);
            rig.App.Step();
        }
        var chat = rig.Service.SendChat(5, "سلام");
        // Nine seconds outlasts the 8-second reply timeout, so the "no reply" road has failed too
        // before the task is awaited.
        rig.App.Advance(9);

        var failure = await Assert.ThrowsAnyAsync<Exception>(() => chat.Done());
        Assert.True(LobbyCommandFailure.IsExpected(failure), failure.ToString());
    }

    [Fact]
    public void Faults_of_the_code_around_a_command_are_not_expected()
    {
        // A closed socket also fails with a plain InvalidOperationException, so the exception type
        // alone cannot decide.
        Assert.False(LobbyCommandFailure.IsExpected(new InvalidOperationException("Collection was modified")));
        Assert.False(LobbyCommandFailure.IsExpected(new NullReferenceException()));
        Assert.False(LobbyCommandFailure.IsExpected(new FormatException("seat is not a whole number")));
    }
}
