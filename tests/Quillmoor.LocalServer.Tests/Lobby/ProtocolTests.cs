/*
 * Tests the lobby socket below the level of game rules: opening it, the JSON envelope, size
 * limits, replacement by a newer socket and the ping. The tests of bad input follow one path: send
 * a raw frame, wait for the refusal as a `Result` push, then ping on the same socket to prove that
 * it still serves. The tests of opening expect a failed connection and read the HTTP status. One
 * test walks the whole list of actions by reflection, so a change to that list shows up here.
 */
using System.Net;
using System.Net.WebSockets;
using System.Reflection;
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>The socket itself: who may open it, the envelope, and bad input answered without harm.</summary>
public sealed class ProtocolTests
{
    /// <summary>
    /// Each frame fails at a different depth: no JSON, an array for the envelope, an array for
    /// `data`, text where a number belongs, and 70000, which exceeds the 32767 a short can hold.
    /// The last one nests forty arrays and has no property name, so it is malformed as well as
    /// deep.
    /// </summary>
    public static TheoryData<string> Garbage => new()
    {
        "not json at all",
        "[1,2,3]",
        """{"action":"Ping","requestId":"9","data":[1]}""",
        """{"action":"JoinLobby","requestId":"9","data":{"lobbyId":"twelve"}}""",
        """{"action":"TakeCafeSeat","requestId":"9","data":{"lobbyId":1,"seatNumber":70000}}""",
        """{"action":"CreateLobby","requestId":"9","data":{"maxPlayers":"19"}}""",
        "{" + new string('[', 40) + new string(']', 40) + "}",
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public async Task Bad_input_is_answered_with_BAD_JSON_and_the_socket_keeps_serving(string frame)
    {
        await using var server = await RunningServer.StartAsync();
        await using var alice = await ScriptedPlayer.SignUpAsync(server, "alice");

        await alice.SendTextAsync(frame);
        // Filters on the code and not on the request id, since frames such as "not json at all"
        // carry no id to send back.
        var refusal = await alice.NextPushAsync(CafeEvents.Result, p => p.Data.GetProperty("code").GetString() == CafeErrors.BadJson);
        var ping = await alice.SendAsync(CafeActions.Ping, new { timestamp = 5 });

        Assert.False(refusal.Data.GetProperty("success").GetBoolean());
        Assert.True(ping.Success);
    }

    /// <summary>
    /// The escapes are well formed, but half of a surrogate pair stands for no character, so the
    /// fault shows only when the text is decoded. The halves are put in the action, in values,
    /// after ordinary text and in a property name, as these may be decoded at different moments.
    /// </summary>
    public static TheoryData<string> LoneSurrogates => new()
    {
        """{"action":"Ping\ud800","requestId":"9","data":{}}""",
        """{"action":"JoinSection","requestId":"9","data":{"sectionId":1,"search":"\udc00"}}""",
        """{"action":"SendChat","requestId":"9","data":{"lobbyId":1,"text":"a\ud83d"}}""",
        """{"action":"CreateLobby","requestId":"9","data":{"lobbyName":"\ud800\ud800","serverId":1}}""",
        """{"action":"Ping","requestId":"9","data":{"\ud800":1}}""",
    };

    [Theory]
    [MemberData(nameof(LoneSurrogates))]
    public async Task A_lone_surrogate_is_bad_JSON_and_the_server_logs_nothing(string frame)
    {
        await using var server = await RunningServer.StartAsync();
        await using var alice = await ScriptedPlayer.SignUpAsync(server, "alice");
        // Counted after the sign-up, so that only lines written while the bad frame and the ping
        // are handled can change the number.
        var linesBefore = server.ConsoleLines.Count;

        await alice.SendTextAsync(frame);
        var refusal = await alice.NextPushAsync(CafeEvents.Result);
        var ping = await alice.SendAsync(CafeActions.Ping, new { timestamp = 5 });

        // The id "9" must come back although the frame is refused, so the sender can tell which
        // request failed.
        Assert.Equal((CafeErrors.BadJson, "9"), (refusal.Data.GetProperty("code").GetString(), refusal.Data.GetProperty("requestId").GetString()));
        Assert.True(ping.Success);
        Assert.Equal(linesBefore, server.ConsoleLines.Count);
    }

    [Fact]
    public async Task A_refusal_that_names_its_request_comes_back_to_that_request()
    {
        await using var server = await RunningServer.StartAsync();
        await using var alice = await ScriptedPlayer.SignUpAsync(server, "alice");

        var unknown = await alice.SendAsync("FlyToTheMoon");
        var wrongType = await alice.SendAsync(CafeActions.JoinLobby, new { lobbyId = "twelve" });
        // No lobby was created on this server, so lobby 1 does not exist and the answer is
        // `NotFound`, not `NotMember`.
        var notMember = await alice.SendAsync(CafeActions.SendChat, new { lobbyId = 1, text = "سلام" });

        Assert.Equal(CafeErrors.Unknown, unknown.Code);
        Assert.Equal(CafeErrors.BadJson, wrongType.Code);
        Assert.Equal(CafeErrors.NotFound, notMember.Code);
        Assert.False(string.IsNullOrEmpty(notMember.Error));
    }

    [Fact]
    public async Task Every_action_of_the_vocabulary_has_a_handler()
    {
        await using var server = await RunningServer.StartAsync();
        await using var alice = await ScriptedPlayer.SignUpAsync(server, "alice");
        // Constants count as static fields, so this picks up the public action names without a
        // second list. The cast throws if a public field that is not a string is added.
        var actions = typeof(CafeActions).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!).ToList();

        var codes = new List<string?>();
        // The actions go out one after another without data. Most refusals are fine here; what
        // counts is that none is `Unknown` or `Internal`.
        foreach (var action in actions)
            codes.Add((await alice.SendAsync(action)).Code);

        // Pins the size of the vocabulary: with an empty list the two checks below would pass
        // without testing anything. Adding or removing an action means changing this number.
        Assert.Equal(49, actions.Count);
        Assert.DoesNotContain(CafeErrors.Unknown, codes);
        Assert.DoesNotContain(CafeErrors.Internal, codes);
    }

    [Fact]
    public async Task An_oversized_frame_is_refused_and_skipped()
    {
        await using var server = await RunningServer.StartAsync();
        await using var alice = await ScriptedPlayer.SignUpAsync(server, "alice");

        // Closed properly and with 40,000 letters of text, so the frame is valid JSON and is far
        // larger than an ordinary chat message.
        var oversized = "{\"action\":\"SendChat\",\"requestId\":\"1\",\"data\":{\"text\":\"" + new string('x', 40_000) + "\"}}";
        await alice.SendTextAsync(oversized);
        await alice.NextPushAsync(CafeEvents.Result, p => p.Data.GetProperty("code").GetString() == CafeErrors.BadJson);

        // Succeeds only if the rest of the large frame was thrown away and not read as the start
        // of the next message.
        Assert.True((await alice.SendAsync(CafeActions.Ping)).Success);
    }

    [Fact]
    public async Task The_socket_opens_only_with_a_valid_token_of_an_account_in_good_standing()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", PhoneNumbers.Next());

        var forged = await Assert.ThrowsAsync<WebSocketException>(
            () => ScriptedPlayer.ConnectAsync(server.BaseAddress, alice with { Token = alice.Token + "x" }));
        // The ban comes after the forged attempt and leaves the token as it was, so the second
        // refusal is 403 for the account's standing, while the first is 401 for the token.
        await server.ChangeAccountAsync(alice.PlayerId, account => account.BannedAt = server.Clock.GetUtcNow());
        var banned = await Assert.ThrowsAsync<WebSocketException>(() => ScriptedPlayer.ConnectAsync(server.BaseAddress, alice));

        Assert.Contains("401", forged.Message, StringComparison.Ordinal);
        Assert.Contains("403", banned.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_plain_request_to_the_socket_path_is_a_bad_request()
    {
        await using var server = await RunningServer.StartAsync();

        var reply = await server.GetAsync(CafeRoutes.WebSocketPath);

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
    }

    /// <summary>
    /// Both ports lie above 65535, the highest a port can be, so no address can be built from these
    /// Host values.
    /// </summary>
    [Theory]
    [InlineData("x:99999")]
    [InlineData("127.0.0.1:70000")]
    public async Task An_upgrade_whose_host_names_no_address_is_refused_before_the_socket_opens(string host)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", PhoneNumbers.Next());
        // The request is written by hand so that its Host header can differ from the address the
        // connection really goes to.
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(server.BaseAddress.Host, server.BaseAddress.Port, TestContext.Current.CancellationToken);
        var stream = tcp.GetStream();

        // The token is valid and the upgrade headers are complete, which leaves the Host header as
        // the reason for a refusal. The empty line at the end closes the headers; without it the
        // server would go on waiting for more.
        var request = $"GET {CafeRoutes.WebSocketPath}?token={Uri.EscapeDataString(alice.Token)} HTTP/1.1\r\nHost: {host}\r\n"
            + "Upgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\nSec-WebSocket-Version: 13\r\n\r\n";
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(request), TestContext.Current.CancellationToken);
        using var reader = new StreamReader(stream, System.Text.Encoding.ASCII);
        // The limit of ten seconds turns a server that stays silent into a failed test instead of
        // one that hangs.
        var statusLine = await reader.ReadLineAsync(TestContext.Current.CancellationToken).AsTask()
            .WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        Assert.Equal("HTTP/1.1 400 Bad Request", statusLine);
        Assert.True((await server.GetAsync("/health")).Status == HttpStatusCode.OK);
    }

    [Fact]
    public async Task A_second_socket_of_the_same_account_replaces_the_first()
    {
        await using var server = await RunningServer.StartAsync();
        await using var first = await ScriptedPlayer.SignUpAsync(server, "alice");
        // The answered ping shows that the server is already serving the first socket before the
        // second one opens.
        await first.SendAsync(CafeActions.Ping);

        await using var second = await ScriptedPlayer.ConnectAsync(server.BaseAddress, first.Account);
        var told = await first.NextPushAsync(CafeEvents.System.HubError);
        // Wait for the close before reading `CloseStatus`; the push with the reason arrives while
        // the socket is still open.
        await first.Closed;

        Assert.Equal(CafeErrors.SessionReplaced, told.Text("code"));
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, first.CloseStatus);
        Assert.True((await second.SendAsync(CafeActions.Ping)).Success);
    }

    [Fact]
    public async Task The_first_push_names_the_player_and_a_ping_is_answered()
    {
        await using var server = await RunningServer.StartAsync();
        await using var alice = await ScriptedPlayer.SignUpAsync(server, "alice");

        var connected = await alice.NextPushAsync(CafeEvents.System.Connected);
        var pong = await alice.SendAsync(CafeActions.Ping, new { timestamp = 1234 });

        Assert.Equal(alice.PlayerId, connected.Long("playerId"));
        Assert.Equal("v1", connected.Text("protocol"));
        Assert.Equal(1234, pong["timestamp"].GetInt64());
    }
}
