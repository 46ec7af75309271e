using System.Diagnostics;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.LocalServer.Tests.Voice;

/// <summary>
/// What one sender makes the relay pass on is bounded: audio to real time and a margin, control
/// messages to a modest rate. So a listener on a slow line keeps its place whatever another sends.
/// </summary>
public sealed class RelayFloodTests
{
    [Fact]
    public async Task A_flooding_sender_reaches_others_at_real_time_and_cuts_off_no_slow_listener()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 4);
        await using var flooding = await LobbyVoice.JoinAsync(room[1]);
        await using var hearing = await LobbyVoice.JoinAsync(room[2]);
        await using var slow = await LobbyVoice.JoinAsync(room[3], readsPerSecond: 100);
        await LobbyVoice.PublishAsync(flooding);
        await Poll.UntilAsync(() => hearing.Find("track_published") is not null, "the listener hears of the track");
        var mutedBefore = LobbyVoice.Count(hearing, "track_muted");

        // As fast as the socket takes them, for at most three seconds: mute toggles and whole-size frames.
        var flood = Stopwatch.StartNew();
        var sent = 0;
        for (; sent < 20_000 && flood.Elapsed < TimeSpan.FromSeconds(3); sent++)
        {
            if (sent % 2 == 0)
                await flooding.SendTextAsync($$"""{"type":"mute","cid":1,"muted":{{(sent % 4 == 0 ? "true" : "false")}}}""");
            else
                await flooding.SendAudioAsync(1, (ushort)sent, packetBytes: 1275);
        }
        var seconds = flood.Elapsed.TotalSeconds;
        await Task.Delay(500, TestContext.Current.CancellationToken);
        // Whatever was heard by now was passed on since the flood began: a busy machine that reads the
        // flood late lengthens that time, and the bound with it.
        var framesHeard = hearing.AudioFrames;
        var togglesHeard = LobbyVoice.Count(hearing, "track_muted") - mutedBefore;
        var passing = flood.Elapsed.TotalSeconds;
        // After the flood the slow listener is still in the room and hears the next words.
        var slowHeardBefore = slow.AudioFrames;
        await flooding.SendTextAsync("""{"type":"mute","cid":1,"muted":false}""");
        await Task.Delay(1000, TestContext.Current.CancellationToken);
        await LobbyVoice.SpeakAsync(flooding, 10, firstSequence: 40_000);

        // The budgets pass about 65 messages a second: a flood of a thousand in three seconds is far past them.
        Assert.True(sent > 1_000, $"the flood sent only {sent} messages in {seconds:0.0} s");
        Assert.InRange(framesHeard, 1, 50 + (60 * passing));
        Assert.InRange(togglesHeard, 1, 20 + (5 * passing));
        await Poll.UntilAsync(() => slow.AudioFrames > slowHeardBefore, "the slow listener hears the next words", TimeSpan.FromSeconds(20));
        Assert.False(slow.Closed.IsCompleted, "the slow listener was cut off");
    }
}
