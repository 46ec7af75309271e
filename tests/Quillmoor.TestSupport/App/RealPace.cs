using System.Diagnostics;

namespace Quillmoor.TestSupport.App;

/// <summary>
/// A stopwatch that test apps' clocks follow while they wait on other threads (a real server, a
/// socket, the voice relay, a sound device): each turn moves them by the real time since the last
/// turn, however short, so their clocks never run ahead of it and their time-outs last what they would.
/// </summary>
public sealed class RealPace
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _followed;

    /// <summary>Real time since the pace began.</summary>
    public TimeSpan Elapsed => _watch.Elapsed;

    /// <summary>Moves each app's clock on by the real time since the last turn and steps it one frame, laid out as the window draws it.</summary>
    public void Turn(params IEnumerable<TestApp> apps)
    {
        var now = _watch.Elapsed;
        var seconds = (now - _followed).TotalSeconds;
        _followed = now;
        foreach (var app in apps)
        {
            app.Clock.Advance(seconds);
            app.Engine.Step();
            app.Engine.Ui.EnsureLayout();
        }
    }
}
