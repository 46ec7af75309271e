using Quillmoor.Voice.Jitter;

namespace Quillmoor.Voice.Tests.Jitter;

/// <summary>
/// A sender making a frame every 20 ms, a network that delays or loses each one, and a playout
/// that pulls every 20 ms. Each packet carries its own number, so the playout says what it played.
/// </summary>
internal sealed class JitterSimulation
{
    public const double FrameMs = 20;

    private JitterSimulation(JitterBuffer buffer) => Buffer = buffer;

    public JitterBuffer Buffer { get; }

    /// <summary>Each pull: when, what, which frame it played (none for silence and concealment), and that frame's age.</summary>
    public List<(double AtMs, JitterAction Action, int Frame, double LatencyMs, int Target)> Pulls { get; } = [];

    public IEnumerable<int> PlayedFrames => Pulls.Where(p => p.Frame >= 0).Select(p => p.Frame);

    /// <summary><paramref name="arrival"/> maps a frame number and its send time to its arrival time, or none when lost.</summary>
    public static JitterSimulation Run(int frames, Func<int, double, double?> arrival, JitterBufferOptions? options = null)
    {
        var simulation = new JitterSimulation(new JitterBuffer(options));
        var arrivals = Enumerable.Range(0, frames)
            .Select(frame => (Frame: frame, At: arrival(frame, frame * FrameMs)))
            .Where(a => a.At is not null)
            .OrderBy(a => a.At)
            .ToList();
        var next = 0;
        var packet = new byte[1275];
        for (var now = 5.0; now < (frames * FrameMs) + 1000; now += FrameMs)
        {
            for (; next < arrivals.Count && arrivals[next].At <= now; next++)
            {
                var frame = arrivals[next].Frame;
                simulation.Buffer.Push((ushort)frame, (uint)(frame * 960), 20, BitConverter.GetBytes(frame), (long)(arrivals[next].At!.Value * 1000));
            }
            var action = simulation.Buffer.Pull(packet, out var length);
            var played = action switch
            {
                JitterAction.Play => BitConverter.ToInt32(packet.AsSpan(0, length)),
                JitterAction.RecoverFromNext => BitConverter.ToInt32(packet.AsSpan(0, length)) - 1,
                _ => -1,
            };
            simulation.Pulls.Add((now, action, played, played < 0 ? 0 : now - (played * FrameMs), simulation.Buffer.TargetFrames));
        }
        return simulation;
    }
}
