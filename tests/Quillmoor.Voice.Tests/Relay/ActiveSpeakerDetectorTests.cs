/*
 * Feeds made-up 20 ms loudness frames to ActiveSpeakerDetector and checks whom Evaluate reports at
 * a chosen moment. Each test builds its own detector and passes explicit times to Observe and
 * Evaluate, so no real clock takes part. Levels count downwards from full volume: 0 is the
 * loudest, and 60 stands for near silence.
 */
using Quillmoor.LocalServer.Voice;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class ActiveSpeakerDetectorTests
{
    private static readonly ActiveSpeakerRule s_rule = new();

    [Theory]
    [InlineData(8, 34, true)]    // 160 ms of 400 louder than −35 dBov: 40 %
    [InlineData(7, 34, false)]   // 140 ms: short of 40 %
    [InlineData(20, 35, false)]  // exactly −35 dBov is not louder
    [InlineData(20, 0, true)]
    [InlineData(0, 0, false)]
    public void Someone_speaks_when_louder_than_the_threshold_for_forty_percent_of_the_window(int loudFrames, byte level, bool speaks)
    {
        var detector = new ActiveSpeakerDetector(s_rule);
        var now = TimeSpan.FromSeconds(10);
        for (var i = 0; i < 20; i++)
        {
            // Frames run backwards from now, the last one 380 ms old, so all twenty lie inside the
            // 400 ms window. The loud ones are the newest.
            var at = now - TimeSpan.FromMilliseconds(20 * i);
            detector.Observe("alice", i < loudFrames ? level : (byte)60, at);
        }

        Assert.Equal(speaks, detector.Evaluate(now).Contains("alice"));
    }

    [Fact]
    public void Loud_frames_older_than_the_window_no_longer_count()
    {
        var detector = new ActiveSpeakerDetector(s_rule);
        // A frame exactly as old as the window is already out: at 620 ms the one from 220 ms no
        // longer counts.
        for (var i = 0; i < 20; i++)
            detector.Observe("alice", 10, TimeSpan.FromMilliseconds(20 * i));

        // Frames came at 0, 20 … 380 ms; at 620 ms the eight at 240 … 380 are still inside, at 640 only seven.
        Assert.Contains("alice", detector.Evaluate(TimeSpan.FromMilliseconds(400)));
        Assert.Contains("alice", detector.Evaluate(TimeSpan.FromMilliseconds(620)));
        Assert.DoesNotContain("alice", detector.Evaluate(TimeSpan.FromMilliseconds(640)));
    }

    [Fact]
    public void Speakers_come_loudest_first_and_a_forgotten_one_drops_out()
    {
        var detector = new ActiveSpeakerDetector(s_rule);
        var now = TimeSpan.FromSeconds(1);
        for (var i = 0; i < 20; i++)
        {
            var at = now - TimeSpan.FromMilliseconds(20 * i);
            detector.Observe("quiet", 30, at);
            detector.Observe("loud", 5, at);
            // As loud as "loud" but for 200 ms only: enough to be reported, yet ranked behind
            // "quiet", so the order does not rest on the level alone.
            if (i < 10)
                detector.Observe("brief", 5, at);
        }

        Assert.Equal(["loud", "quiet", "brief"], detector.Evaluate(now));
        detector.Forget("loud");
        Assert.Equal(["quiet", "brief"], detector.Evaluate(now));
    }
}
