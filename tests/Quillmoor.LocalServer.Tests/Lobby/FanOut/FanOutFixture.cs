using System.Net.WebSockets;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Catalog;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Socket;
using Quillmoor.LocalServer.Lobby.Voice;

namespace Quillmoor.LocalServer.Tests.Lobby.FanOut;

/// <summary>
/// The server's own hub, lobbies and connections, built as the lobby feature builds them; only the
/// far end of each socket is missing (frames are queued for it and never read), so what one change
/// costs the server can be measured on the thread that makes it.
/// </summary>
internal sealed class FanOutFixture
{
    private long _nextPlayer = 1000;

    public LobbyHub Hub { get; } = new(new ServerClock(TimeProvider.System), new NoVoiceRoomControl(), new ServerConsole(_ => { }),
        new LocalServerOptions { Limits = EveryChangeTold });

    /// <summary>Every change sends its snapshot at once, so that one change's cost is what a test measures.</summary>
    public static ServerLimits EveryChangeTold { get; } = new() { LobbyStateGap = TimeSpan.Zero };

    public CafeConnection Connect()
    {
        var id = ++_nextPlayer;
        var socket = WebSocket.CreateFromStream(Stream.Null, new WebSocketCreationOptions { IsServer = true });
        var connection = new CafeConnection(socket, new PlayerCard(id, $"player{id}", $"بازیکن {id}", "", "", "", []), new Uri("http://127.0.0.1/"));
        Hub.Attach(connection);
        return connection;
    }

    /// <summary>A lobby of section 1 with <paramref name="members"/> players, the first its host.</summary>
    public LobbyRoom OpenLobby(long id, int members)
    {
        var settings = new LobbySettings { Name = $"کافه شماره {id}", Scenario = ScenarioCatalog.All[0], ScenarioCapacity = 12 };
        var lobby = new LobbyRoom(Hub, id, sectionId: 1, shortCode: $"Q{id:D5}", cafeSeatCount: 19, settings);
        Hub.Add(lobby);
        for (var i = 0; i < members; i++)
        {
            var connection = Connect();
            lobby.Run(() => lobby.Admit(connection.Player, connection));
        }
        return lobby;
    }

    /// <summary>Bytes allocated on this thread while <paramref name="work"/> ran.</summary>
    public static long Allocated(Action work)
    {
        var start = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }
}
