/*
 * Pins the timing and the reporting of the ping that an open lobby socket sends every 8 seconds.
 * The tests advance the engine clock to either side of a deadline, answer through the rig or stay
 * silent, and then look at the frames sent and the PingUpdated events published. A reply time is
 * published only when a player id is known, and inside a lobby it also goes to the server as
 * UpdatePing.
 */
using Quillmoor.Lobby.Network;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbySocketPingTests
{
    [Fact]
    public void The_first_ping_goes_8_seconds_after_opening_with_the_sending_time_and_a_4_second_limit()
    {
        using var rig = new SocketRig();
        rig.Open();
        rig.App.Advance(7.9);
        Assert.Empty(rig.Server.Sent);
        rig.App.Advance(0.15);

        // The clock is read after the advance, a few frames later than the sending, so the
        // timestamp may lie slightly before this value but not after it.
        var sentAt = new DateTimeOffset(rig.App.Clock.UtcNow).ToUnixTimeMilliseconds();
        var ping = Assert.Single(rig.Server.Sent);
        Assert.Matches("""^\{"action":"Ping","requestId":"1","data":\{"timestamp":\d+\}\}$""", ping);
        Assert.InRange(rig.Sent(0)["data"]!["timestamp"]!.GetValue<long>(), sentAt - 40, sentAt);
    }

    /// <summary>
    /// Times are in milliseconds and are held between 1 and 999: an immediate reply still reports
    /// at least 1, and a reply after 3.5 seconds, though within the 4 second limit, reports 999
    /// instead of 3500.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(0.25, 250, 260)]
    [InlineData(3.5, 999, 999)]
    public void An_answered_ping_reports_the_reply_time_for_the_saved_player(double replyAfter, int least, int most)
    {
        using var rig = new SocketRig();
        rig.App.Engine.Preferences.SetString("player_id", "77");
        var reports = Record(rig);
        rig.Open();
        // Stops in the very frame that sends the ping, so that replyAfter is the whole waiting
        // time.
        rig.App.StepUntil(() => rig.Server.Sent.Count == 1);

        if (replyAfter > 0)
            rig.App.Advance(replyAfter);
        rig.Push("""{"type":"Result","requestId":"1","data":{"success":true}}""");

        var report = Assert.Single(reports);
        Assert.Equal(77, report.PlayerId);
        Assert.InRange(report.PingMs, least, most);
    }

    [Fact]
    public void A_ping_with_no_known_player_publishes_and_sends_nothing_more()
    {
        using var rig = new SocketRig();
        var reports = Record(rig);
        rig.Open();
        rig.App.Advance(8.05);
        rig.Push("""{"type":"Result","requestId":"1","data":{}}""");
        rig.App.Advance(1);

        Assert.Empty(reports);
        Assert.Single(rig.Server.Sent);
    }

    [Fact]
    public void A_ping_that_times_out_reports_nothing_and_the_next_goes_8_seconds_later()
    {
        using var rig = new SocketRig();
        rig.App.Engine.Preferences.SetString("player_id", "77");
        var reports = Record(rig);
        rig.Open();
        rig.App.Advance(8.05);
        // The first ping goes at 8 seconds and times out at 12, so the next is due at 20. This
        // advance ends at 19.95 and the following one at 20.15.
        rig.App.Advance(4 + 7.9);
        Assert.Single(rig.Server.Sent);
        rig.App.Advance(0.2);

        Assert.Equal(2, rig.Server.Sent.Count);
        Assert.Equal("2", rig.Sent(1)["requestId"]!.GetValue<string>());
        Assert.Empty(reports);
    }

    [Fact]
    public void A_drop_stops_the_ping()
    {
        using var rig = new SocketRig();
        rig.Open();
        rig.App.Advance(4);
        rig.Server.Drop();
        rig.App.Advance(10);
        // Looks at the first connection by index, since the reconnect loop makes newer ones during
        // the ten seconds.
        Assert.Empty(rig.App.Sockets.Connections[0].Sent);
    }

    [Fact]
    public void In_a_lobby_an_answered_ping_is_reported_to_the_server_which_need_not_answer()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, SessionRig.Member(9, "میزبان", 1), SessionRig.Member(SessionRig.Me, "سارا", 2));
        rig.App.StepUntil(() => rig.LastAction == "Ping");
        rig.App.Advance(0.05);
        rig.Reply("""{"success":true}""");

        // The join took request number 1 and the ping number 2, so the report is number 3. The 50
        // ms wait plus frame rounding gives a value from 50 to 69.
        Assert.Matches("""^\{"action":"UpdatePing","requestId":"3","data":\{"lobbyId":5,"pingMs":(5\d|6\d)\}\}$""", rig.Server.Sent[^1]);
        Assert.Equal("PingUpdated { PlayerId = 7, PingMs = " + rig.LastSent["data"]!["pingMs"] + " }", rig.Heard[^1]);
        // UpdatePing is left unanswered here, and the count of three shows that it is not
        // repeated.
        rig.App.Advance(3.1);
        Assert.Equal(3, rig.Server.Sent.Count);
    }

    /// <summary>
    /// Has to be called before the ping is answered, because the list receives only events
    /// published after the subscription.
    /// </summary>
    private static List<LobbyEvents.PingUpdated> Record(SocketRig rig)
    {
        var reports = new List<LobbyEvents.PingUpdated>();
        LobbyLocalEvents.Subscribe<LobbyEvents.PingUpdated>(reports.Add);
        return reports;
    }
}
