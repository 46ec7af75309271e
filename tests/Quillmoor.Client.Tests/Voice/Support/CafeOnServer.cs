using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Voice;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;
using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>
/// The real local server with a lobby of two scripted players on it: the host on seat 1 and a guest
/// on seat 2. Voice rooms joined here are the relay's own client, driven by the test.
/// </summary>
internal sealed class CafeOnServer : IAsyncDisposable
{
    public static readonly RelayVoiceRoomOptions QuickRooms = new()
    {
        FirstReconnectDelay = TimeSpan.FromMilliseconds(50),
        MaxReconnectDelay = TimeSpan.FromMilliseconds(400),
    };

    private readonly List<IVoiceRoom> _rooms = [];

    private CafeOnServer(RunningServer server, ScriptedRoom lobby)
    {
        Server = server;
        Lobby = lobby;
    }

    public RunningServer Server { get; }

    public ScriptedRoom Lobby { get; }

    public ScriptedPlayer Host => Lobby.Host;

    public ScriptedPlayer Guest => Lobby[1];

    public long LobbyId => Lobby.LobbyId;

    public VoiceTokenService Tokens => Server.Handle.Services.GetRequiredService<VoiceTokenService>();

    public string RelayUrl => new UriBuilder(Server.BaseAddress) { Scheme = "ws", Path = "/voice/v1/rtc" }.Uri.ToString();

    public static async Task<CafeOnServer> StartAsync()
    {
        var server = await RunningServer.StartAsync();
        return new CafeOnServer(server, await ScriptedRoom.FillAsync(server, 2));
    }

    /// <summary>The player's "GetLiveKitToken" reply.</summary>
    public Task<CafeReply> VoiceTokenAsync(ScriptedPlayer player) => player.SendAsync("GetLiveKitToken", new { lobbyId = LobbyId });

    /// <summary>A voice room joined with a token at an address; it fails as the relay refuses.</summary>
    public async Task<IVoiceRoom> JoinAsync(string url, string token)
    {
        var room = new RelayVoiceRoom(QuickRooms);
        _rooms.Add(room);
        await room.ConnectAsync(url, token, TestContext.Current.CancellationToken);
        return room;
    }

    public Task<IVoiceRoom> JoinAsync(CafeReply tokenReply) => JoinAsync(tokenReply["url"].GetString()!, tokenReply["token"].GetString()!);

    public void Frame()
    {
        foreach (var room in _rooms)
            room.DispatchEvents();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var room in _rooms)
            room.Dispose();
        await Lobby.DisposeAsync();
        await Server.DisposeAsync();
    }
}
