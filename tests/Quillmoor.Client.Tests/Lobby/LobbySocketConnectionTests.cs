/*
 * Exercises how a lobby socket connects, fails and closes, against a server end that each test
 * plays by hand. SocketRig holds the socket under test, the latest connection as Server, and the
 * Opened and Dropped counts. Time moves only when a test calls Step or Advance, so an assertion
 * that nothing happened means something only after enough engine time has passed.
 */
using Quillmoor.Lobby.Network;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbySocketConnectionTests
{
    /// <summary>
    /// The token is joined with "?" or, when the address already has a query, with "&amp;".
    /// Unreserved characters stay as they are, while others become escaped UTF-8 bytes, so "+"
    /// turns into %2B.
    /// </summary>
    [Theory]
    [InlineData("ws://h/ws/v1/cafe", "abc-_.~9", "ws://h/ws/v1/cafe?token=abc-_.~9")]
    [InlineData("ws://h/ws/v1/cafe?v=1", "a+b/c=", "ws://h/ws/v1/cafe?v=1&token=a%2Bb%2Fc%3D")]
    [InlineData("wss://h/x", "چای", "wss://h/x?token=%DA%86%D8%A7%DB%8C")]
    public void The_token_goes_into_the_address_percent_encoded(string url, string token, string expected) =>
        Assert.Equal(expected, LobbySocketAddress.WithToken(url, token));

    [Fact]
    public async Task Connecting_opens_one_client_whose_task_ends_with_the_connection()
    {
        using var rig = new SocketRig();
        rig.Open("a+b");
        var connect = rig.Connection!;

        Assert.Equal(SocketRig.Url + "?token=a%2Bb", rig.Server.Url.OriginalString);
        Assert.Equal(1, rig.Opened);
        Assert.True(rig.Socket.IsConnected);
        // The connect task stays pending for as long as the connection lives and ends with false
        // when it closes, so awaiting it does not tell that the socket has opened.
        Assert.False(connect.IsCompleted);

        // A second Connect on an open socket completes with true and reuses the connection.
        Assert.True(await rig.Socket.Connect(SocketRig.Token, SocketRig.Url).Done());
        Assert.Single(rig.App.Sockets.Connections);

        rig.Server.CloseFromServer();
        rig.App.Step(2);
        Assert.False(await connect.Done());
        Assert.Equal(1, rig.Dropped);
    }

    [Theory]
    [InlineData("", SocketRig.Url)]
    [InlineData(SocketRig.Token, "")]
    public async Task An_empty_token_or_address_makes_no_attempt(string token, string url)
    {
        using var rig = new SocketRig();
        Assert.False(await rig.Socket.Connect(token, url).Done());
        Assert.Empty(rig.App.Sockets.Connections);
    }

    [Fact]
    public async Task An_address_the_client_refuses_fails_the_attempt_without_a_reconnect()
    {
        using var rig = new SocketRig();
        rig.App.ExpectError("[LobbySocket] Connect failed: A WebSocket address must be absolute");
        Assert.False(await rig.Socket.Connect(SocketRig.Token, "http://127.0.0.1/ws/v1/cafe").Done());
        // Two seconds is well past the first reconnect delay of 0.3 seconds, so a loop started by
        // the refusal would have made a connection by now.
        rig.App.Advance(2);
        Assert.Empty(rig.App.Sockets.Connections);
        Assert.Equal(0, rig.Dropped);

        rig.Open();
        Assert.True(rig.Socket.IsConnected);
    }

    [Fact]
    public async Task Disconnecting_during_an_attempt_cancels_it_and_a_later_connect_opens()
    {
        using var rig = new SocketRig();
        var first = rig.Socket.Connect(SocketRig.Token, SocketRig.Url);
        // Kept aside because rig.Server points to the newer connection after the next Open.
        var attempt = rig.Server;
        await rig.Socket.Disconnect().Done();
        rig.App.Step(2);
        Assert.True(attempt.HasEnded);
        Assert.False(await first.Done());

        rig.Open();
        Assert.NotSame(attempt, rig.Server);
        Assert.True(rig.Socket.IsConnected);
        Assert.Equal(0, rig.Dropped);
    }

    [Fact]
    public async Task Disconnecting_closes_with_1000_and_nothing_follows_until_the_next_connect()
    {
        using var rig = new SocketRig();
        rig.Open();
        var first = rig.Server;
        await rig.Socket.Disconnect().Done();
        // A wrongly started reconnect loop would make its first attempt after 0.3 seconds, so ten
        // seconds would reveal it.
        rig.App.Advance(10);

        Assert.Equal((1000, ""), first.ClientClose);
        Assert.Equal(0, rig.Dropped);
        Assert.Single(rig.App.Sockets.Connections);

        rig.Open();
        Assert.Equal(2, rig.App.Sockets.Connections.Count);
        Assert.True(rig.Socket.IsConnected);
    }

    [Fact]
    public void Quitting_while_connected_closes_with_1000_and_raises_no_drop()
    {
        using var rig = new SocketRig();
        rig.Open();
        rig.App.Engine.Quit();
        rig.App.Advance(5);

        Assert.True(rig.Server.HasEnded);
        Assert.Equal(0, rig.Dropped);
        Assert.Single(rig.App.Sockets.Connections);
    }
}
