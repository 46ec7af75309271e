using System.Collections;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Services;

// The talk timer that closes an open microphone, and the cooldown after it. Both count real time.
public sealed partial class CafeVoiceSession
{
    private Routine? _timer;

    public void StartTimer()
    {
        StopTimer();
        MicRemainingTime = MicActiveDuration;
        _timer = StartRoutine(TimerLoop());
    }

    public void StopTimer()
    {
        _timer?.Stop();
        _timer = null;
        MicRemainingTime = 0;
    }

    /// <summary>One step a frame; the close comes on the first frame after the time is used up.</summary>
    private IEnumerator TimerLoop()
    {
        var elapsed = 0.0;
        var first = true;
        while (true)
        {
            if (elapsed >= MicActiveDuration)
            {
                _timer = null;
                DisableMic(fromTimer: true);
                yield break;
            }
            elapsed += first ? 0 : Engine.Time.UnscaledDeltaTime;
            first = false;
            MicRemainingTime = (float)Math.Max(0, MicActiveDuration - elapsed);
            Emit(OnMicTimerProgress, MicActiveDuration > 0 ? MicRemainingTime / MicActiveDuration : 0f);
            yield return null;
        }
    }

    private IEnumerator Cooldown()
    {
        IsInCooldown = true;
        yield return Wait.Realtime(MicCooldownDuration);
        IsInCooldown = false;
        Emit(OnMicCooldownFinished);
    }
}
