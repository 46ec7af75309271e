using Quillmoor.Client.Tests.Moderation;
using Quillmoor.Lobby.Network;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Client.Tests.Faults;

/// <summary>The server stopped and started again on its data folder while two players sit in a room.</summary>
public sealed class ServerRestartTests
{
    [Fact]
    public async Task Players_in_a_room_when_the_server_restarts_are_let_go_at_once_reconnect_signed_in_and_learn_the_room_is_gone()
    {
        await using var server = await RunningServer.StartAsync();
        using var cafe = await LiveCafe.OpenAsync(server);
        var failed = new List<long>();
        foreach (var player in new[] { cafe.Host, cafe.Guest })
            player.Do(() => LobbyLocalEvents.Subscribe<LobbyEvents.ReconnectFailed>(e => failed.Add(e.LobbyId)));
        var oldLobby = cafe.LobbyId;

        var restart = Task.Run(() => server.RestartAsync(), TestContext.Current.CancellationToken);
        cafe.Until(() => restart.IsCompleted, "the server stops and starts again");
        Assert.True(restart.IsCompletedSuccessfully, restart.Exception?.ToString());
        cafe.Until(() => cafe.Host.State.IsReconnecting && cafe.Guest.State.IsReconnecting, "both apps notice the stop");
        // The server came back on a new port; a real one keeps its address, so the relay follows it.
        cafe.Line.Retarget(server.BaseAddress);
        cafe.Until(() => failed.Count == 2, "both apps try to rejoin and are told the lobby is gone");
        Assert.Equal([oldLobby, oldLobby], failed);
        cafe.Until(() => cafe.Host.Session.IsConnected && cafe.Guest.Session.IsConnected, "both sockets are open again");
        foreach (var player in new[] { cafe.Host, cafe.Guest })
            Assert.False(player.Do(() => LiveCafe.Room(player).GameObject.ActiveInHierarchy), "the room of a lobby that is gone stays open");
    }
}
