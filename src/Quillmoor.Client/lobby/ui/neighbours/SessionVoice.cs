/*
 * Passes the room screen's voice calls, properties and event subscriptions to one CafeVoiceSession
 * and keeps no voice state of its own. Equality follows the wrapped session, so a caller can wrap
 * the same session again and still recognise it.
 */
using Quillmoor.Lobby.Services;

namespace Quillmoor.Lobby.UI;

/// <summary>The lobby's voice session seen through the room's view of it; events go straight to the session.</summary>
internal sealed class SessionVoice(CafeVoiceSession session) : IRoomVoiceSession
{
    /// <summary>Two views of one session are the same.</summary>
    public override bool Equals(object? obj) => obj is SessionVoice other && ReferenceEquals(other.Session, session);

    /// <summary>
    /// Must rest on the session as Equals does, so that equal views land in the same hash bucket.
    /// </summary>
    public override int GetHashCode() => session.GetHashCode();

    /// <summary>
    /// Lets Equals reach the session of another view, since a primary constructor parameter can be
    /// read only through its own instance.
    /// </summary>
    private CafeVoiceSession Session => session;

    public bool IsConnected => session.IsConnected;

    public bool IsHardMutedByHost
    {
        get => session.IsHardMutedByHost;
        set => session.IsHardMutedByHost = value;
    }

    public bool IsMicEnabled => session.IsMicEnabled;

    public event Action<float>? OnMicTimerProgress
    {
        // The session holds the handler, not this view. A handler added through one view can be
        // removed through another, and it stays attached if the view is merely dropped.
        add => session.OnMicTimerProgress += value;
        remove => session.OnMicTimerProgress -= value;
    }

    public event Action? OnMicAutoDisabled
    {
        add => session.OnMicAutoDisabled += value;
        remove => session.OnMicAutoDisabled -= value;
    }

    public event Action? OnMicCooldownFinished
    {
        add => session.OnMicCooldownFinished += value;
        remove => session.OnMicCooldownFinished -= value;
    }

    public event Action<bool>? OnLocalMicStateChanged
    {
        add => session.OnLocalMicStateChanged += value;
        remove => session.OnLocalMicStateChanged -= value;
    }

    public event Action<IReadOnlySet<long>>? OnActiveSpeakersChanged
    {
        add => session.OnActiveSpeakersChanged += value;
        remove => session.OnActiveSpeakersChanged -= value;
    }

    public void Disconnect() => session.Disconnect();

    public void ForceCloseMic() => session.ForceCloseMic();
}
