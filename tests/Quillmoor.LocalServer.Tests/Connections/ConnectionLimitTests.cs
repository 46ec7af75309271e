using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Tests.Voice;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.LocalServer.Tests.Connections;

/// <summary>
/// Whatever one address opens, the server keeps serving everyone else: connections are capped per
/// address and in all, below the files the process may open, and sockets are capped per account.
/// </summary>
public sealed class ConnectionLimitTests
{
    private static readonly IPAddress Attacker = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Bystander = IPAddress.Parse("127.0.0.3");

    [Fact]
    public async Task Idle_connections_from_one_address_past_the_file_limit_leave_the_server_serving_the_others()
    {
        // Other loopback addresses stand for other machines: the server is told to count them.
        using var server = await ServerProcess.StartAsync(fileLimit: 1024, "--count-loopback");
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.BaseAddress.Port);
        var sockets = new List<Socket>();
        var (attempts, refused) = (0, 0);
        try
        {
            var opening = Stopwatch.StartNew();
            for (; attempts < 1500 && opening.Elapsed < TimeSpan.FromSeconds(60); attempts++)
            {
                try
                {
                    sockets.Add(await ConnectFromAsync(Attacker, endPoint));
                }
                catch (SocketException)
                {
                    // Cut by the server as soon as it was taken.
                    refused++;
                }
            }
            await Task.Delay(1000, TestContext.Current.CancellationToken);
            var held = sockets.Count(s => !IsClosedByPeer(s));
            var health = await HealthFromAsync(Bystander, server.BaseAddress);

            Assert.Equal(1500, attempts);
            Assert.True(refused + sockets.Count == attempts);
            Assert.InRange(held, 1, new ServerLimits().MaxConnectionsPerAddress);
            Assert.Equal(HttpStatusCode.OK, health);
            Assert.False(server.HasExited, string.Join('\n', server.Output));
        }
        finally
        {
            foreach (var socket in sockets)
                socket.Dispose();
        }
    }

    [Fact]
    public async Task One_account_holds_a_few_lobby_sockets_and_voice_connections_at_once()
    {
        await using var server = await RunningServer.StartAsync();
        var account = await server.RegisterAsync("hoarder", PhoneNumbers.Next());
        var limits = server.Limits;
        var lobbySockets = new List<ScriptedPlayer>();
        var voice = new List<RawRelayClient>();
        try
        {
            var refusedSockets = 0;
            for (var i = 0; i < 3 * limits.LobbySocketsPerAccount; i++)
            {
                try
                {
                    lobbySockets.Add(await ScriptedPlayer.ConnectAsync(server.BaseAddress, account));
                }
                catch (System.Net.WebSockets.WebSocketException)
                {
                    refusedSockets++;
                }
            }
            var answers = new List<string?>();
            for (var room = 1; room <= 10; room++)
            {
                var (url, token) = await LobbyVoice.TestRoomAsync(server, account, room);
                var (client, first) = await RawRelayClient.TryJoinAsync(url, token);
                voice.Add(client);
                answers.Add(first.GetProperty("type").GetString() == "joined" ? "joined" : first.GetProperty("code").GetString());
            }

            Assert.Equal(lobbySockets.Count + refusedSockets, 3 * limits.LobbySocketsPerAccount);
            Assert.InRange(lobbySockets.Count, 1, limits.LobbySocketsPerAccount);
            Assert.Equal([.. Enumerable.Repeat("joined", 4), .. Enumerable.Repeat("too_many", 6)], answers);
        }
        finally
        {
            foreach (var player in lobbySockets)
                await player.DisposeAsync();
            foreach (var client in voice)
                await client.DisposeAsync();
        }
    }

    private static async Task<Socket> ConnectFromAsync(IPAddress from, IPEndPoint to)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(to, TestContext.Current.CancellationToken);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>A connection the server closed reads as ended at once; one it holds has nothing to read.</summary>
    private static bool IsClosedByPeer(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    private static async Task<HttpStatusCode> HealthFromAsync(IPAddress from, Uri server)
    {
        using var http = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancellationToken) =>
            {
                var socket = await ConnectFromAsync(from, new IPEndPoint(IPAddress.Loopback, context.DnsEndPoint.Port));
                return new NetworkStream(socket, ownsSocket: true);
            },
        })
        { Timeout = TimeSpan.FromSeconds(10) };
        using var response = await http.GetAsync(new Uri(server, "/health"), TestContext.Current.CancellationToken);
        return response.StatusCode;
    }
}
