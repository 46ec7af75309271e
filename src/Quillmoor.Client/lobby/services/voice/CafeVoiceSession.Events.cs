using Quillmoor.Engine.Logging;

namespace Quillmoor.Lobby.Services;

// What the session tells the room screen, the facade and the ducking bridge.
public sealed partial class CafeVoiceSession
{
    public event Action<bool>? OnLocalMicStateChanged;

    public event Action? OnMicAutoDisabled;

    public event Action? OnMicCooldownFinished;

    /// <summary>1 on open, the fraction of talk time left each frame while open, 0 on every close.</summary>
    public event Action<float>? OnMicTimerProgress;

    public event Action<bool>? OnMicActivated;

    /// <summary>The lobby player ids the room reports speaking, the local player among them.</summary>
    public event Action<IReadOnlySet<long>>? OnActiveSpeakersChanged;

    /// <summary>Raises an event to each handler apart, so that one failing handler neither stops the others nor the session.</summary>
    private static void Emit(Action? handlers)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Log.Exception("[CafeVoice] event handler failed: " + e.Message, e);
            }
        }
    }

    private static void Emit<T>(Action<T>? handlers, T value)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(value);
            }
            catch (Exception e)
            {
                Log.Exception("[CafeVoice] event handler failed: " + e.Message, e);
            }
        }
    }
}
