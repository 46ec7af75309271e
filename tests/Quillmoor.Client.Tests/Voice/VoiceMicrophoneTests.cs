/*
 * Exercises the session's microphone: opening, closing, refusals, the talk timer with its
 * cooldown, and the host's lock. Each test builds a rig, usually joins a room, presses the
 * microphone and moves the app's clock by hand, so thirty seconds of talk need no real waiting.
 * Results are read from the session, the track, the capture device and the order of raised events.
 * A closed microphone means a muted track and a device that no longer captures, however the
 * closing came about.
 */
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Client.Tests.Voice;

public sealed class VoiceMicrophoneTests
{
    /// <summary>
    /// 960 samples make 20 ms at the 48,000 a second the device captures at, as a quiet sine
    /// peaking near 0.3.
    /// </summary>
    private static readonly float[] Speech = Enumerable.Range(0, 960).Select(i => 0.3f * MathF.Sin(i * 0.06f)).ToArray();

    [Fact]
    public void Opening_starts_the_device_and_the_track_and_closing_releases_both()
    {
        using var rig = new VoiceRig();
        var track = rig.Join().CreatedTracks[0];
        var heard = new List<string>();
        rig.Session.OnMicActivated += on => heard.Add("activated " + on);
        rig.Session.OnLocalMicStateChanged += on => heard.Add("mic " + on);
        rig.Session.OnMicTimerProgress += p => heard.Add("progress " + p);

        // Pushed while closed, so it must not reach the track: the count below is one buffer of
        // 960, not two.
        rig.Device.Push(Speech);
        rig.PressMic();
        // The order matters here. Take(3) leaves room for further progress reports as the timer
        // runs.
        Assert.Equal(["activated True", "mic True", "progress 1"], heard.Take(3));
        Assert.True(rig.Session.IsMicEnabled);
        Assert.False(track.IsMuted);
        Assert.Equal(48_000, rig.Device.CaptureRate());
        rig.Device.Push(Speech);
        Assert.Equal(Speech.Length, track.SamplesSent);

        rig.PressMic();
        Assert.False(rig.Session.IsMicEnabled);
        Assert.True(track.IsMuted);
        Assert.Null(rig.Device.CaptureRate());
        // A third buffer arrives after closing and the sent count must stay at 960.
        rig.Device.Push(Speech);
        Assert.Equal(Speech.Length, track.SamplesSent);
        Assert.Equal(["mic False", "progress 0"], heard.TakeLast(2));
    }

    [Fact]
    public void A_press_within_a_third_of_a_second_of_the_last_is_ignored()
    {
        using var rig = new VoiceRig();
        rig.Join();
        rig.PressMic();
        rig.App.Advance(0.2);
        // Toggles directly because PressMic called twice in a row counts both times, so it would
        // not land inside the guard. 0.2 seconds is below one third.
        rig.Session.ToggleLocalMic();

        Assert.True(rig.Session.IsMicEnabled);
        Assert.True(rig.Logged("[MIC] toggle ignored"));
    }

    /// <summary>
    /// Each value is a state in which a press must not open the microphone. NotJoined has no branch
    /// in the switch, because a fresh rig is already in that state.
    /// </summary>
    public enum Refusal
    {
        Connecting,
        NotJoined,
        Locked,
    }

    [Theory]
    [InlineData(Refusal.Connecting, "صبر کنید", "در حال اتصال به سرور صدا...")]
    [InlineData(Refusal.NotJoined, "صدا", "اتصال صدا آماده نیست. یک لحظه بعد دوباره بزن.")]
    [InlineData(Refusal.Locked, "میکروفون قفل", "میکروفون شما توسط هاست قفل شده است.")]
    public void Opening_is_refused_with_its_reason(Refusal refusal, string title, string message)
    {
        using var rig = new VoiceRig();
        switch (refusal)
        {
            case Refusal.Connecting:
                rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
                break;
            case Refusal.Locked:
                rig.Join();
                rig.Session.IsHardMutedByHost = true;
                break;
        }
        // Counted before the press, so that a request already made by connecting or joining is not
        // blamed on it.
        var tokenRequests = rig.Sent("GetLiveKitToken").Count();

        rig.PressMic();

        Assert.True(rig.PopupShows(title, message));
        Assert.False(rig.Session.IsMicEnabled);
        // Without a room the press itself asks for a token, taking the count from 0 to 1. While
        // connecting or locked it must add none.
        Assert.Equal(refusal == Refusal.NotJoined ? 1 : tokenRequests, rig.Sent("GetLiveKitToken").Count());
    }

    [Fact]
    public void The_talk_timer_closes_the_microphone_after_thirty_seconds_and_a_cooldown_follows()
    {
        using var rig = new VoiceRig();
        rig.Join();
        var progress = new List<float>();
        var happenings = new List<string>();
        rig.Session.OnMicTimerProgress += progress.Add;
        rig.Session.OnMicAutoDisabled += () => happenings.Add("auto");
        rig.Session.OnMicCooldownFinished += () => happenings.Add("cooldown over");
        rig.PressMic();

        rig.App.Advance(15);
        // A range is used because time advances in frames and the remainder need not land on
        // exactly 15.
        Assert.InRange(rig.Session.MicRemainingTime, 14.5f, 15.5f);
        // 15 + 15.1 = 30.1 seconds, just past the limit.
        rig.App.Advance(15.1);
        Assert.False(rig.Session.IsMicEnabled);
        Assert.Equal(["auto"], happenings);
        Assert.Equal(0, progress[^1]);
        // Pairs each report with the next and requires that none rises. Reports of 1, 0.5, 0 give
        // the pairs (1, 0.5) and (0.5, 0), and both pass.
        Assert.True(progress.SkipLast(1).Zip(progress.Skip(1)).All(p => p.First >= p.Second));
        Assert.True(rig.Session.IsInCooldown);

        rig.PressMic();
        Assert.True(rig.PopupShows("صبر کنید", "لطفاً چند لحظه صبر کنید..."));
        Assert.False(rig.Session.IsMicEnabled);

        rig.App.Advance(2.7);
        // The end of the cooldown is announced without any press, and just once.
        Assert.Equal(["auto", "cooldown over"], happenings);
        rig.PressMic();
        Assert.True(rig.Session.IsMicEnabled);
    }

    [Fact]
    public void The_timer_and_cooldown_count_real_time_while_the_game_clock_is_stopped()
    {
        using var rig = new VoiceRig();
        rig.Join();
        rig.PressMic();
        // Stopped after opening, so a timer that counted scaled time would stand still and leave
        // the microphone open.
        rig.App.Engine.Time.TimeScale = 0;
        rig.App.Advance(30.2);
        Assert.False(rig.Session.IsMicEnabled);
        rig.App.Advance(3.2);
        Assert.False(rig.Session.IsInCooldown);
    }

    /// <summary>
    /// The presses open, close and open again. A cooldown after the second would have refused the
    /// third.
    /// </summary>
    [Fact]
    public void Closing_by_hand_starts_no_cooldown()
    {
        using var rig = new VoiceRig();
        rig.Join();
        rig.PressMic();
        rig.PressMic();
        rig.PressMic();

        Assert.False(rig.Session.IsInCooldown);
        Assert.True(rig.Session.IsMicEnabled);
    }

    /// <summary>
    /// The ways a host's lock can reach the session: set directly on it, or by either of two server
    /// pushes. They must all end in the same state.
    /// </summary>
    public enum LockRoad
    {
        Session,
        ForceCloseMicPush,
        MuteChangedPush,
    }

    [Theory]
    [InlineData(LockRoad.Session)]
    [InlineData(LockRoad.ForceCloseMicPush)]
    [InlineData(LockRoad.MuteChangedPush)]
    public void A_lock_that_arrives_while_the_microphone_is_open_closes_it(LockRoad road)
    {
        using var rig = new VoiceRig();
        var track = rig.Join().CreatedTracks[0];
        rig.PressMic();
        Assert.True(rig.Session.IsMicEnabled);

        switch (road)
        {
            case LockRoad.Session:
                rig.Session.IsHardMutedByHost = true;
                break;
            case LockRoad.ForceCloseMicPush:
                rig.Push("ForceCloseMic", """{"mode":"lock"}""");
                break;
            case LockRoad.MuteChangedPush:
                // The target is the rig's own player, which is what makes this push apply to the
                // local microphone.
                rig.Push("MuteChanged", $$"""{"targetPlayerId":{{VoiceRig.PlayerId}},"targetName":"sara","byPlayerId":8,"kind":"mic","on":true,"mode":"lock"}""");
                break;
        }

        Assert.True(rig.Session.IsHardMutedByHost);
        Assert.False(rig.Session.IsMicEnabled);
        Assert.True(track.IsMuted);
        Assert.Null(rig.Device.CaptureRate());
        // Unlike the talk timer running out, a close by lock starts no cooldown, so the refusal
        // below names the lock.
        Assert.False(rig.Session.IsInCooldown);

        rig.PressMic();
        Assert.True(rig.PopupShows("میکروفون قفل", "میکروفون شما توسط هاست قفل شده است."));
        Assert.False(rig.Session.IsMicEnabled);
    }

    [Fact]
    public void Lifting_the_lock_through_the_mute_state_opens_nothing()
    {
        using var rig = new VoiceRig();
        rig.Join();
        rig.Session.SetMicMuteState(true, hard: true);
        // Clearing the lock gives back permission and nothing more; the microphone stays closed
        // until the player presses.
        rig.Session.SetMicMuteState(false, hard: true);

        Assert.False(rig.Session.IsHardMutedByHost);
        Assert.False(rig.Session.IsMicEnabled);
        rig.PressMic();
        Assert.True(rig.Session.IsMicEnabled);
    }

    /// <summary>
    /// Listeners are told even though nothing changed, so a display that shows an open microphone
    /// would be brought back in line.
    /// </summary>
    [Fact]
    public void A_forced_close_while_closed_still_tells_its_listeners()
    {
        using var rig = new VoiceRig();
        rig.Join();
        var heard = new List<string>();
        rig.Session.OnLocalMicStateChanged += on => heard.Add("mic " + on);
        rig.Session.OnMicTimerProgress += p => heard.Add("progress " + p);

        rig.Session.ForceCloseMic();

        Assert.Equal(["mic False", "progress 0"], heard);
        Assert.True(rig.Logged("[CafeVoice] mic force-closed by host"));
    }

    /// <summary>
    /// There is no room to leave, yet both events are still raised. The lock is the host's decision
    /// and outlives the connection.
    /// </summary>
    [Fact]
    public void Leaving_without_a_room_still_tells_the_listeners_and_keeps_the_lock()
    {
        using var rig = new VoiceRig();
        rig.Session.IsHardMutedByHost = true;
        var heard = new List<string>();
        rig.Session.OnLocalMicStateChanged += on => heard.Add("mic " + on);
        rig.Session.OnMicTimerProgress += p => heard.Add("progress " + p);

        rig.Session.Disconnect();

        Assert.Equal(["mic False", "progress 0"], heard);
        Assert.True(rig.Session.IsHardMutedByHost);
    }

    [Fact]
    public void Leaving_closes_the_microphone_releases_the_device_and_keeps_the_lock()
    {
        using var rig = new VoiceRig();
        rig.Join();
        rig.PressMic();
        rig.Session.IsHardMutedByHost = true;

        rig.Session.Disconnect();
        // The holder object is looked for once a frame has run after leaving.
        rig.App.Step();

        Assert.Null(rig.Device.CaptureRate());
        Assert.Empty(rig.Objects(CafeVoiceSession.MicHolderName));
        Assert.True(rig.Session.IsHardMutedByHost);
        Assert.Null(rig.Session.LocalTrack);
    }
}
