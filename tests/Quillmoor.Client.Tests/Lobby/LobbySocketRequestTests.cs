/*
 * Covers the request and reply protocol that the lobby socket runs over its connection. Send
 * numbers a request, writes it as an envelope and returns a task, which a Result naming that
 * number completes. Messages that match no waiting request go to OnMessageReceived subscribers,
 * and a request left unanswered fails on the engine clock. The tests push raw frames through the
 * rig and read back rig.Server.Sent, rig.Messages and the returned tasks.
 */
using System.Text.Json.Nodes;
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbySocketRequestTests
{
    [Fact]
    public void Requests_are_numbered_from_one_in_a_compact_three_member_envelope()
    {
        using var rig = new SocketRig();
        rig.Open();
        _ = rig.Socket.Send("JoinLobby", new JoinLobbyPayload(42, null));
        _ = rig.Socket.Send("SendChat", new SendChatPayload(42, "سلام \"دوست\""));

        // A null password is written out as null, not omitted, and in the next frame Persian text
        // stays unescaped.
        Assert.Equal("""{"action":"JoinLobby","requestId":"1","data":{"lobbyId":42,"password":null}}""", rig.Server.Sent[0]);
        Assert.Equal("""{"action":"SendChat","requestId":"2","data":{"lobbyId":42,"text":"سلام \"دوست\""}}""", rig.Server.Sent[1]);
    }

    /// <summary>
    /// The request number may stand in the envelope or inside data, as text or as a number, and
    /// member order does not matter. The task yields data when that is an object; with an array
    /// such as [1,2], or with no data, it yields the whole message.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"Result","requestId":"1","data":{"success":true,"lobbyId":9}}""", """{"success":true,"lobbyId":9}""")]
    [InlineData("""{"type":"Result","data":{"requestId":1,"success":true}}""", """{"requestId":1,"success":true}""")]
    [InlineData("""{"data":{"requestId":"1"},"type":"Result"}""", """{"requestId":"1"}""")]
    [InlineData("""{"type":"Result","requestId":1,"data":[1,2]}""", """{"type":"Result","requestId":1,"data":[1,2]}""")]
    [InlineData("""{"type":"Result","requestId":"1"}""", """{"type":"Result","requestId":"1"}""")]
    public async Task A_reply_completes_its_request_with_the_data_object_or_else_the_whole_message(string reply, string payload)
    {
        using var rig = new SocketRig();
        rig.Open();
        var request = rig.Socket.Send("GetState", new LobbyIdPayload(9));

        rig.Push(reply);

        // The reply completes the task within Push, with no further frame needed.
        Assert.True(request.IsCompletedSuccessfully);
        Assert.Equal(payload, (await request.Done()).ToJsonString());
        Assert.Empty(rig.Messages);
    }

    /// <summary>
    /// A requestId inside data takes precedence even when it is empty or null, so the envelope's
    /// "1" is not used in the first two rows. The others name an unknown number, name none, or
    /// spell the type in lower case, which is not taken as a Result.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"Result","requestId":"1","data":{"requestId":"","success":true}}""")]
    [InlineData("""{"type":"Result","requestId":"1","data":{"requestId":null,"success":true}}""")]
    [InlineData("""{"type":"Result","data":{"requestId":"7"}}""")]
    [InlineData("""{"type":"Result","data":{"token":"voice"}}""")]
    [InlineData("""{"type":"result","requestId":"1"}""")]
    public void A_reply_that_names_no_waiting_request_is_passed_on_and_completes_nothing(string reply)
    {
        using var rig = new SocketRig();
        rig.Open();
        var request = rig.Socket.Send("GetState", new LobbyIdPayload(9));

        rig.Push(reply);

        Assert.False(request.IsCompleted);
        Assert.Single(rig.Messages);
    }

    [Fact]
    public async Task Replies_that_arrive_out_of_order_complete_their_own_requests()
    {
        using var rig = new SocketRig();
        rig.Open();
        var join = rig.Socket.Send("JoinLobby", new JoinLobbyPayload(5, "1234"));
        var seat = rig.Socket.Send("TakeCafeSeat", new CafeSeatPayload(5, 3));

        // The second request is answered first, so matching by arrival order would hand the seat
        // reply to the join.
        rig.Push("""{"type":"Result","data":{"requestId":"2","what":"seat"}}""");
        Assert.False(join.IsCompleted);
        rig.Push("""{"type":"Result","data":{"requestId":"1","what":"join"}}""");

        Assert.Equal("join", (await join.Done())["what"]!.GetValue<string>());
        Assert.Equal("seat", (await seat.Done())["what"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_request_without_a_reply_times_out_on_the_engine_clock_and_a_late_reply_is_passed_on()
    {
        using var rig = new SocketRig();
        rig.Open();
        var join = rig.Socket.Send("JoinLobby", new JoinLobbyPayload(5, null));
        // This request has its own limit of 4000 ms, while the join above uses the default of 8
        // seconds. The advances below stop at 3.95, 4.05, 7.95 and 8.05 seconds to bracket both
        // limits.
        var ping = rig.Socket.Send("Ping", new PingPayload(1), 4000);

        rig.App.Advance(3.95);
        Assert.False(ping.IsCompleted);
        rig.App.Advance(0.1);
        // The exception message is the action name, which tells the caller which request ran out
        // of time.
        Assert.Equal("Ping", (await Assert.ThrowsAsync<TimeoutException>(() => ping.Done())).Message);
        rig.App.Advance(3.9);
        Assert.False(join.IsCompleted);
        rig.App.Advance(0.1);
        Assert.Equal("JoinLobby", (await Assert.ThrowsAsync<TimeoutException>(() => join.Done())).Message);

        // Number 1 is no longer waiting after its time out, so the late reply reaches subscribers
        // like any other message.
        rig.Push("""{"type":"Result","requestId":"1","data":{"success":true}}""");
        Assert.Equal("Result", Assert.Single(rig.Messages).Type);
    }

    [Fact]
    public async Task A_dropped_connection_leaves_its_requests_waiting_for_a_reply_or_their_time_out()
    {
        using var rig = new SocketRig();
        rig.Open();
        var join = rig.Socket.Send("JoinLobby", new JoinLobbyPayload(5, null));
        rig.Server.Drop();
        // The drop neither fails the request nor restarts its limit: it is still pending at 7.5
        // seconds and has timed out by 8.5.
        rig.App.Advance(7.5);
        Assert.False(join.IsCompleted);
        rig.App.Advance(1);
        await Assert.ThrowsAsync<TimeoutException>(() => join.Done());
    }

    [Fact]
    public async Task Sending_while_not_open_fails_at_once_sends_nothing_and_uses_no_number()
    {
        using var rig = new SocketRig();
        // The failure arrives through the returned task, not as an exception from the call to
        // Send.
        var before = rig.Socket.Send("JoinLobby", new JoinLobbyPayload(5, null));
        Assert.Equal("Socket is not connected", (await Assert.ThrowsAsync<InvalidOperationException>(() => before.Done())).Message);

        _ = rig.Socket.Connect(SocketRig.Token, SocketRig.Url);
        var connecting = rig.Socket.Send("JoinLobby", new JoinLobbyPayload(5, null));
        Assert.True(connecting.IsFaulted);

        rig.Server.AcceptConnection();
        rig.App.Step();
        _ = rig.Socket.Send("JoinLobby", new JoinLobbyPayload(5, null));
        // Two sends failed before this one, and the first frame still carries number 1, so a
        // number is taken only when a request really goes out.
        Assert.Equal("1", rig.Sent(0)["requestId"]!.GetValue<string>());
    }

    /// <summary>
    /// Covers text that does not parse, a truncated object, and valid JSON whose root is an array
    /// or a number.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("42")]
    [InlineData("{\"type\":")]
    [InlineData("")]
    public void Frames_that_are_no_json_object_are_dropped_and_the_next_one_is_handled(string frame)
    {
        using var rig = new SocketRig();
        rig.Open();
        rig.Push(frame);
        // A normal message afterwards shows that the bad frame did not stop the receiving side.
        rig.Push("""{"type":"CafeChat","data":{"text":"hi"}}""");

        var (type, payload) = Assert.Single(rig.Messages);
        Assert.Equal("CafeChat", type);
        Assert.Equal("hi", payload["text"]!.GetValue<string>());
    }

    [Fact]
    public void A_message_without_a_type_is_passed_on_with_the_empty_type_and_whole()
    {
        using var rig = new SocketRig();
        rig.Open();
        // Here data is a number, not an object, so the subscriber gets the whole message as
        // payload.
        rig.Push("""{"data":5,"x":1}""");

        var (type, payload) = Assert.Single(rig.Messages);
        Assert.Equal("", type);
        Assert.Equal("""{"data":5,"x":1}""", payload.ToJsonString());
    }

    [Fact]
    public void A_failing_subscriber_drops_that_message_only()
    {
        using var rig = new SocketRig();
        rig.App.ExpectError("[LobbySocket] Message dropped: listener broke");
        rig.Open();
        var calls = 0;
        rig.Socket.OnMessageReceived += (_, _) =>
        {
            if (++calls == 1)
                throw new InvalidOperationException("listener broke");
        };
        rig.Push("""{"type":"A"}""");
        rig.Push("""{"type":"B"}""");
        // The second call shows that the failing subscriber stays attached and that the next
        // message is still delivered.
        Assert.Equal(2, calls);
        Assert.Equal(["A", "B"], rig.Messages.Select(m => m.Type));
        var logged = Assert.Single(rig.App.Engine.Log.Recent, e => e.Message.StartsWith("[LobbySocket] Message dropped", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, logged.Level);
        // This method's name can only come from the stack trace of the throwing lambda, so the log
        // entry must contain the trace as well as the exception message.
        Assert.Contains(nameof(A_failing_subscriber_drops_that_message_only), logged.Message);
    }

    [Fact]
    public void Every_payload_record_writes_its_keys_in_order_with_nulls()
    {
        // The records are held as object, so serialising has to go by the runtime type. Writing by
        // the declared type would give empty objects.
        object[] records =
        [
            new ListGlobalBansPayload(),
            new SendReactionPayload(1, 2, "emoji", "emoji", null),
            new BanPlayerWithReasonPayload(1, 2, "", "lobby", -3),
            new MicLockPayload(1, 2, true),
            new UpdatePingPayload(7, 999),
        ];
        // Compared by position and as exact text, so the order of the keys counts, a null emojiId
        // must appear, and negative hours pass through unchanged.
        string[] expected =
        [
            "{}",
            """{"lobbyId":1,"targetPlayerId":2,"reactionType":"emoji","type":"emoji","emojiId":null}""",
            """{"lobbyId":1,"targetPlayerId":2,"reason":"","scope":"lobby","durationHours":-3}""",
            """{"lobbyId":1,"targetPlayerId":2,"on":true}""",
            """{"lobbyId":7,"pingMs":999}""",
        ];
        Assert.Equal(expected, records.Select(Quillmoor.Core.Json.Json.Serialize));
    }
}
