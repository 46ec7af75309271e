using System.Collections;

namespace Quillmoor.Engine.Scenes;

/// <summary>A timed routine: an enumerator stepped once per frame until it ends or is stopped.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waiting;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    internal Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>
    /// Disposes the enumerators of a routine that has ended, so that the <c>finally</c> blocks of one
    /// that was stopped or failed midway run as they would at a normal end.
    /// </summary>
    internal void Release()
    {
        while (_stack.TryPop(out var body))
            (body as IDisposable)?.Dispose();
    }

    /// <summary>Advances the routine; false once it has ended.</summary>
    internal bool Step(Runtime.GameTime time)
    {
        if (!IsRunning)
            return false;
        if (!WaitIsOver(time))
            return true;
        _waiting = null;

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
