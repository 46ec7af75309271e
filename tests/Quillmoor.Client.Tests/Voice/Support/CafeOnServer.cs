using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Voice;
using Quillmoor.TestSupport.Server;
using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>
/// The real local server with a lobby on it: alice created it and holds seat 1, bob joined and
/// took seat 2 (bob is "bobak"); both talk to it over the lobby socket as the app does.
/// </summary>
internal sealed class CafeOnServer : IAsyncDisposable
{
    public static readonly RelayVoiceRoomOptions QuickRooms = new()
    {
        FirstReconnectDelay = TimeSpan.FromMilliseconds(50),
        MaxReconnectDelay = TimeSpan.FromMilliseconds(400),
    };

    private readonly List<IVoiceRoom> _rooms = [];

    private CafeOnServer(RunningServer server) => Server = server;

    public RunningServer Server { get; }

    public SignedIn Alice { get; private set; } = null!;

    public SignedIn Bob { get; private set; } = null!;

    public LobbyWire AliceWire { get; private set; } = null!;

    public LobbyWire BobWire { get; private set; } = null!;

    public long LobbyId { get; private set; }

    public VoiceTokenService Tokens => Server.Handle.Services.GetRequiredService<VoiceTokenService>();

    public string RelayUrl => new UriBuilder(Server.BaseAddress) { Scheme = "ws", Path = "/voice/v1/rtc" }.Uri.ToString();

    public static async Task<CafeOnServer> StartAsync()
    {
        var cafe = new CafeOnServer(await RunningServer.StartAsync());
        cafe.Alice = await cafe.Server.RegisterAsync("alice", "09120000007");
        cafe.Bob = await cafe.Server.RegisterAsync("bobak", "09120000008");
        cafe.AliceWire = await LobbyWire.ConnectAsync(cafe.Server.BaseAddress, cafe.Alice.Token);
        cafe.BobWire = await LobbyWire.ConnectAsync(cafe.Server.BaseAddress, cafe.Bob.Token);
        var created = await cafe.AliceWire.OkAsync("CreateLobby", new
        {
            lobbyName = "کافه alice",
            scenarioName = "GodfatherClassic",
            scenarioCapacity = 10,
            serverId = 1,
            maxPlayers = 19,
            isVoiceEnabled = true,
        });
        cafe.LobbyId = (long)created["data"]!["lobbyId"]!;
        await cafe.BobWire.OkAsync("JoinLobby", new { lobbyId = cafe.LobbyId, password = (string?)null });
        await cafe.BobWire.OkAsync("TakeCafeSeat", new { lobbyId = cafe.LobbyId, seatNumber = 2 });
        return cafe;
    }

    /// <summary>The player's "GetLiveKitToken" reply.</summary>
    public Task<JsonObject> VoiceTokenAsync(LobbyWire wire) => wire.CommandAsync("GetLiveKitToken", new { lobbyId = LobbyId });

    /// <summary>A voice room joined with the token and address of a reply; it fails as the relay refuses.</summary>
    public async Task<IVoiceRoom> JoinAsync(string url, string token)
    {
        var room = new RelayVoiceRoom(QuickRooms);
        _rooms.Add(room);
        await room.ConnectAsync(url, token, TestContext.Current.CancellationToken);
        return room;
    }

    public async Task<IVoiceRoom> JoinAsync(JsonObject tokenReply) => await JoinAsync((string)tokenReply["url"]!, (string)tokenReply["token"]!);

    public void Frame()
    {
        foreach (var room in _rooms)
            room.DispatchEvents();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var room in _rooms)
            room.Dispose();
        await AliceWire.DisposeAsync();
        await BobWire.DisposeAsync();
        await Server.DisposeAsync();
    }
}
