/*
 * Tests the jitter buffer in two ways. Simulated runs take a function that gives a frame's arrival
 * time in milliseconds from its sending time, or null for a loss, and then examine the pulls and
 * statistics. The other tests push and pull by hand to pin down capacity, refusals and sequence
 * wrap. Random sources have fixed seeds, so a run repeats exactly.
 */
using Quillmoor.Voice.Jitter;

namespace Quillmoor.Voice.Tests.Jitter;

public sealed class JitterBufferTests
{
    [Theory]
    [InlineData("steady", 0, 0, 0.99)]
    [InlineData("jitter that reorders", 45, 0, 0.97)]
    [InlineData("one in ten lost", 10, 10, 0.88)]
    [InlineData("jitter and loss", 45, 5, 0.9)]
    public void Frames_play_in_order_once_each_and_losses_are_filled(string network, int jitterMs, int lossPercent, double playedShare)
    {
        // The seed comes from the name's length, so renaming a case can change its losses and
        // jitter.
        var random = new Random(network.Length);
        var lost = new HashSet<int>();
        var simulation = JitterSimulation.Run(1000, (frame, sent) =>
        {
            // Frame 0 is never lost. Add is reached only for a frame chosen to be lost, and so
            // records it for the checks below.
            if (frame > 0 && random.Next(100) < lossPercent && lost.Add(frame))
                return null;
            return sent + 15 + (random.NextDouble() * jitterMs);
        });

        var played = simulation.PlayedFrames.ToList();
        // Holds only for strictly rising frames: 3, 5, 5 fails on the repeat and 5, 3 on the
        // order.
        Assert.Equal(played.Order().Distinct(), played);
        Assert.True(played.Count >= playedShare * 1000, $"{network}: {played.Count} of 1000 played");
        // A lost frame may still appear if the next one arrived, as it can be rebuilt from that;
        // with the next lost too, it must not.
        Assert.All(played, frame => Assert.DoesNotContain(frame, lost.Where(l => !IsRecoverable(l, lost))));
        var statistics = simulation.Buffer.Statistics;
        // A frame that arrived counts once, as received or as late.
        Assert.Equal(1000 - lost.Count, statistics.Received + statistics.Late);
        if (lossPercent > 0)
            Assert.True(statistics.Recovered > 0, "a lost frame followed by a good one is rebuilt from it");
    }

    [Fact]
    public void On_a_clean_line_the_delay_starts_and_stays_at_one_frame()
    {
        var random = new Random(11);
        var clean = JitterSimulation.Run(500, (_, sent) => sent + 15 + (random.NextDouble() * 2));

        Assert.Equal(1, new JitterBuffer().TargetFrames);
        Assert.All(clean.Pulls, p => Assert.Equal(1, p.Target));
        // A negative frame marks a pull that played none.
        var played = clean.Pulls.Where(p => p.Frame >= 0).ToList();
        Assert.Equal(500, played.Count);
        Assert.All(played, p => Assert.InRange(p.LatencyMs, 15, 40));
        // Leaves out the pulls before the first frame and from the last, 499, onwards; a gap in
        // between stays in and fails the check.
        var talking = clean.Pulls.SkipWhile(p => p.Frame < 0).TakeWhile(p => p.Frame < 499);
        Assert.All(talking, p => Assert.Equal(JitterAction.Play, p.Action));
    }

    [Fact]
    public void On_a_jittery_line_the_delay_deepens_to_cover_the_jitter_and_no_more()
    {
        var random = new Random(7);
        var rough = JitterSimulation.Run(1000, (_, sent) => sent + 15 + (random.NextDouble() * 80));

        var target = rough.Pulls[^1].Target;
        // With 20 ms frames, 80 ms of jitter spans four, the lower bound.
        Assert.InRange(target, 4, 7);
        // The first 250 frames are left out, as the delay is still growing then.
        var settled = rough.Pulls.Where(p => p.Frame >= 250).ToList();
        Assert.True(settled.Count >= 0.97 * 750, $"once deepened, nearly every frame comes in time to play: {settled.Count} of the last 750");
        // The bound is the longest trip plus the target and two spare frames: for target 4 and 20
        // ms frames, 95 + 120 = 215 ms.
        Assert.All(settled, p => Assert.True(p.LatencyMs < 15 + 80 + ((target + 2) * JitterSimulation.FrameMs), $"{p.LatencyMs} ms at {p.AtMs} ms"));
        Assert.True(rough.Buffer.Statistics.Underruns > 0, "the delay grew because packets came late");
    }

    [Fact]
    public void After_a_one_second_stall_the_delay_drains_below_150_ms_within_two_seconds()
    {
        const double StallStart = 3000, StallEnd = 4000;
        var random = new Random(3);
        var simulation = JitterSimulation.Run(400, (_, sent) =>
        {
            var arrival = sent + 15 + (random.NextDouble() * 10);
            // Packets due during the stall are held and then arrive in a quick burst, still in
            // sending order: one sent at 3500 comes at 4005.
            return arrival is > StallStart and < StallEnd ? StallEnd + (sent - StallStart) / 100 : arrival;
        });

        var before = simulation.Pulls.Where(p => p.Frame >= 0 && p.AtMs < StallStart).ToList();
        var settled = simulation.Pulls.Where(p => p.Frame >= 0 && p.AtMs > StallEnd + 2000).ToList();
        Assert.All(before, p => Assert.True(p.LatencyMs < 150, $"{p.LatencyMs} ms before the stall"));
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(settled);
        Assert.All(settled, p => Assert.True(p.LatencyMs < 150, $"{p.LatencyMs} ms at {p.AtMs} ms"));
        var statistics = simulation.Buffer.Statistics;
        Assert.True(statistics.Late + statistics.Drained > 0, "the stale part of the burst is dropped");
    }

    [Fact]
    public void Storage_is_bounded_and_a_backlog_is_skipped_at_the_next_pull()
    {
        var buffer = new JitterBuffer();
        for (var frame = 0; frame < 1000; frame++)
            buffer.Push((ushort)frame, (uint)(frame * 960), 20, [1], frame * 20_000L);

        // Nothing was pulled during the 1000 pushes, so only the capacity limits what is held.
        Assert.Equal(new JitterBufferOptions().Capacity, buffer.BufferedFrames);
        Assert.True(buffer.Statistics.Overflowed > 0);
        Assert.Equal(JitterAction.Play, buffer.Pull(new byte[1275], out _));
        Assert.True(buffer.BufferedFrames < buffer.TargetFrames);
    }

    [Fact]
    public void Duplicates_late_packets_and_empty_packets_are_refused()
    {
        // With a target of two, the second accepted frame is what lets the pull below play.
        var buffer = new JitterBuffer(new JitterBufferOptions { InitialTargetFrames = 2 });
        var packet = new byte[1275];
        Assert.True(buffer.Push(10, 9600, 20, [1], 0));
        Assert.False(buffer.Push(10, 9600, 20, [1], 1000));
        Assert.False(buffer.Push(11, 10560, 20, [], 2000));
        Assert.True(buffer.Push(11, 10560, 20, [2], 20_000));
        Assert.Equal(JitterAction.Play, buffer.Pull(packet, out _));

        // Frame 10 has been played, so 9 comes too late for its place. The empty packet above
        // counts as neither duplicate nor late.
        Assert.False(buffer.Push(9, 8640, 20, [1], 30_000));
        Assert.Equal(1, buffer.Statistics.Duplicate);
        Assert.Equal(1, buffer.Statistics.Late);
    }

    [Fact]
    public void Sequence_numbers_wrap_without_a_hitch()
    {
        var buffer = new JitterBuffer(new JitterBufferOptions { InitialTargetFrames = 2 });
        var packet = new byte[1275];
        var played = new List<byte>();
        for (var i = 0; i < 8; i++)
        {
            // The cast wraps at i = 4: 65535 is followed by 0. The payload carries i, so order can
            // be checked across the wrap.
            var sequence = (ushort)(65532 + i);
            buffer.Push(sequence, (uint)(i * 960), 20, [(byte)i], i * 20_000L);
            if (buffer.Pull(packet, out _) == JitterAction.Play)
                played.Add(packet[0]);
        }
        // The first pull finds one frame, short of the target of two, so playing runs one behind
        // and frame 7 is left in the buffer.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], played);
    }

    /// <summary>
    /// With 7 and 8 lost and 9 received, 8 is recoverable and 7 is not.
    /// </summary>
    private static bool IsRecoverable(int frame, HashSet<int> lost) => !lost.Contains(frame + 1);
}
