using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The lobby's voice session as the room screen shows it: the local microphone, its talk timer and
/// cooldown, and who is speaking. The room reads the run's voice session through it; a stand-in
/// registered under this type comes first.
/// </summary>
public interface IRoomVoiceSession : ICafeVoiceSession
{
    bool IsMicEnabled { get; }

    /// <summary>The talk time left, 1 when the microphone opens, then down to 0; 0 on every close.</summary>
    event Action<float>? OnMicTimerProgress;

    /// <summary>The talk timer closed the microphone; a cooldown follows.</summary>
    event Action? OnMicAutoDisabled;

    event Action? OnMicCooldownFinished;

    /// <summary>The microphone opened (true) or closed (false), however it happened.</summary>
    event Action<bool>? OnLocalMicStateChanged;

    /// <summary>The lobby player ids the voice room hears speaking now.</summary>
    event Action<IReadOnlySet<long>>? OnActiveSpeakersChanged;
}
