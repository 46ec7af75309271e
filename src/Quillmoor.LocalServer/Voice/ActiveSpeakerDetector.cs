namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// Keeps, per participant, the arrival times and levels of their loud frames within the window, and
/// tells who speaks now, loudest first. A frame is loud when its level (⌊−dBov⌋) is below the
/// threshold's magnitude, that is, strictly louder than the threshold. Not thread-safe.
/// </summary>
public sealed class ActiveSpeakerDetector(ActiveSpeakerRule rule)
{
    private readonly Dictionary<string, Queue<(TimeSpan At, byte Level)>> _loud = [];
    private readonly int _maxKept = (int)Math.Ceiling(rule.Window / rule.Frame) * 2;

    public void Observe(string participant, byte level, TimeSpan at)
    {
        if (level >= -rule.ThresholdDbov)
            return;
        if (!_loud.TryGetValue(participant, out var frames))
            _loud[participant] = frames = new Queue<(TimeSpan, byte)>();
        frames.Enqueue((at, level));
        if (frames.Count > _maxKept)
            frames.Dequeue();
    }

    public void Forget(string participant) => _loud.Remove(participant);

    public IReadOnlyList<string> Evaluate(TimeSpan now)
    {
        var speakers = new List<(string Participant, int Count, double Level)>();
        foreach (var (participant, frames) in _loud)
        {
            while (frames.Count > 0 && frames.Peek().At <= now - rule.Window)
                frames.Dequeue();
            if (frames.Count >= rule.FramesNeeded)
                speakers.Add((participant, frames.Count, frames.Average(f => f.Level)));
        }
        foreach (var silent in _loud.Where(p => p.Value.Count == 0).Select(p => p.Key).ToList())
            _loud.Remove(silent);
        return [.. speakers.OrderByDescending(s => s.Count).ThenBy(s => s.Level).ThenBy(s => s.Participant, StringComparer.Ordinal).Select(s => s.Participant)];
    }
}
