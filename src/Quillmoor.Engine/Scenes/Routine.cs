using System.Collections;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Scenes;

/// <summary>A timed routine: an enumerator stepped once per frame until it ends or is stopped.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly Logger _log;
    private object? _waiting;
    private bool _stepping;

    internal Routine(Component? owner, IEnumerator body, Logger log)
    {
        Owner = owner;
        _log = log;
        _stack.Push(body);
    }

    internal Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// Ends the routine. Its <c>finally</c> blocks run now, before whatever the caller does next (such
    /// as starting the routine that takes its place); for a routine that stops itself, as soon as its step returns.
    /// </summary>
    public void Stop()
    {
        IsRunning = false;
        if (!_stepping)
            Release();
    }

    /// <summary>
    /// Disposes the enumerators of a routine that has ended, so that the <c>finally</c> blocks of one
    /// that was stopped or failed midway run as they would at a normal end. A block that throws is
    /// logged and the levels above it are still let go.
    /// </summary>
    internal void Release()
    {
        while (_stack.TryPop(out var body))
        {
            try
            {
                (body as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                _log.Exception($"[Engine] Routine of {Describe()} failed while it was let go: " + e.Message, e);
            }
        }
    }

    internal string Describe() => Owner is { } o ? $"{o.GetType().Name} on '{o.GameObject}'" : "engine";

    /// <summary>Advances the routine; false once it has ended.</summary>
    internal bool Step(Runtime.GameTime time)
    {
        if (!IsRunning)
            return false;
        if (!WaitIsOver(time))
            return true;
        _waiting = null;
        _stepping = true;
        try
        {
            return Advance(time);
        }
        finally
        {
            _stepping = false;
        }
    }

    private bool Advance(Runtime.GameTime time)
    {

        while (_stack.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case WaitInstruction wait when !wait.IsDone(time):
                case Task { IsCompleted: false }:
                case Routine { IsRunning: true }:
                    _waiting = top.Current;
                    return true;
                case WaitInstruction or Task or Routine:
                    continue;
                default:
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }

    /// <summary>The real time of the next step that can change anything; null when every frame counts.</summary>
    internal double? RealDueAt(Runtime.GameTime time) => _waiting is WaitInstruction wait ? wait.RealDueAt(time) : null;

    private bool WaitIsOver(Runtime.GameTime time) => _waiting switch
    {
        null => true,
        WaitInstruction wait => wait.IsDone(time),
        Task task => task.IsCompleted,
        Routine other => !other.IsRunning,
        _ => true,
    };
}
