using Quillmoor.Core.Services;
using Quillmoor.Lobby.Services;
using SkiaSharp;

namespace Quillmoor.Client.Tests.Cafe;

public sealed class RoomMicTests
{
    [Theory]
    [InlineData(0, null, true, true, "پشت شیشه | اول یک صندلی کافه انتخاب کن.")]
    [InlineData(3, "\"isMicLockedByHost\":true", true, true, "میکروفن قفل | میکروفون شما توسط سازنده قفل شده است.")]
    [InlineData(3, null, false, true, "صدا غیرفعال | گفتگوی صوتی در این لابی خاموش است.")]
    [InlineData(3, null, true, false, "صدا | سیستم صدا در صحنه نیست.")]
    public void The_microphone_says_why_it_will_not_open(int seat, string? me, bool voiceLobby, bool voiceSystem, string popup)
    {
        using var rig = new CafeRig(voice: voiceSystem);
        rig.Join(CafeJson.HostAndMe(mySeat: seat, meExtra: me).Replace("\"isVoiceEnabled\":true", $"\"isVoiceEnabled\":{(voiceLobby ? "true" : "false")}", StringComparison.Ordinal));

        rig.Room.OnMicToggleClicked();

        Assert.Equal(popup, rig.PopupText());
        Assert.False(GameServices.Get<CafeVoiceSession>(silent: true)?.IsMicEnabled ?? false);
    }

    [Fact]
    public void A_seated_player_opens_the_microphone_and_the_ring_counts_the_talk_time_down()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        Assert.Equal([CafeRig.LobbyId], rig.Voice.TokenRequests());
        var room = rig.Voice.Join();

        rig.Voice.PressMic();
        Assert.True(rig.Voice.Session.IsMicEnabled);
        Assert.False(Assert.Single(room.CreatedTracks).IsMuted);
        Assert.True(rig.Room.imgMainMicActive!.ActiveSelf);
        Assert.False(rig.Room.imgMainMicMuted!.ActiveSelf);
        Assert.True(rig.Room.micAnimator!.GetBool("Talking"));
        var ring = rig.Room.imgMicTimerCircle!;
        Assert.True(ring.GameObject.ActiveSelf);
        Assert.Equal(1f, ring.FillAmount, 0.001f);
        AssertNear(rig.Room.micTimerStartColor, ring.Color);

        rig.Wait(15);
        Assert.Equal(0.5f, ring.FillAmount, 0.01f);
        AssertNear(Halfway(rig.Room.micTimerEndColor, rig.Room.micTimerStartColor), ring.Color);

        rig.Wait(14.85);
        Assert.True(rig.Voice.Session.IsMicEnabled);
        Assert.False(ring.GameObject.ActiveSelf);
    }

    [Fact]
    public void Time_up_closes_the_microphone_for_the_cooldown_and_its_end_gives_it_back()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        var room = rig.Voice.Join();
        rig.Voice.PressMic();

        rig.Wait(30.1);
        Assert.False(rig.Voice.Session.IsMicEnabled);
        Assert.True(room.CreatedTracks[0].IsMuted);
        Assert.True(rig.Room.micCooldownOverlay!.ActiveSelf);
        Assert.False(rig.Room.btnMainMicToggle!.Interactable);
        Assert.False(rig.Room.imgMicTimerCircle!.GameObject.ActiveSelf);
        Assert.True(rig.Room.imgMainMicMuted!.ActiveSelf);

        rig.PushState(CafeJson.HostAndMe(mySeat: 3));
        Assert.False(rig.Room.btnMainMicToggle.Interactable);

        rig.Wait(3);
        Assert.False(rig.Room.micCooldownOverlay.ActiveSelf);
        Assert.True(rig.Room.btnMainMicToggle.Interactable);
    }

    [Fact]
    public void A_lock_that_arrives_while_the_microphone_is_open_closes_it_even_when_the_session_knew_first()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        var room = rig.Voice.Join();
        rig.Voice.PressMic();
        // The lobby client's handler of the host's push marks the session locked before the snapshot comes.
        rig.Voice.Session.IsHardMutedByHost = true;

        rig.PushState(CafeJson.HostAndMe(mySeat: 3, meExtra: "\"isMicLockedByHost\":true"));

        Assert.False(rig.Voice.Session.IsMicEnabled);
        Assert.True(room.CreatedTracks[0].IsMuted);
        Assert.True(rig.Room.imgMainMicMuted!.ActiveSelf);

        rig.PushState(CafeJson.HostAndMe(mySeat: 3));
        Assert.False(rig.Voice.Session.IsHardMutedByHost);
        Assert.False(rig.Voice.Session.IsMicEnabled);
    }

    [Theory]
    [InlineData(3, "\"isMicLockedByHost\":true")]
    [InlineData(0, null)]
    public void Closing_an_open_microphone_is_never_refused(int seat, string? me)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        var room = rig.Voice.Join();
        rig.Voice.PressMic();
        // The state moves on while the microphone is open, before anything closed it.
        rig.State.GetMember(CafeRig.Me)!.SeatNumber = (short)seat;
        rig.State.GetMember(CafeRig.Me)!.IsMicLockedByHost = me is not null;

        rig.App.Advance(0.4);
        rig.Room.OnMicToggleClicked();

        Assert.False(rig.Voice.Session.IsMicEnabled);
        Assert.True(room.CreatedTracks[0].IsMuted);
        Assert.Equal("", rig.PopupText());
    }

    [Fact]
    public void The_speakers_the_voice_room_hears_light_up_their_seats()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        rig.Voice.Join();

        rig.Voice.Speaking(900);
        Assert.Equal(0.55f, rig.Seat(1).SpeakLevel);
        Assert.Equal(0f, rig.Seat(3).SpeakLevel);

        rig.Voice.Speaking();
        Assert.Equal(0f, rig.Seat(1).SpeakLevel);
    }

    [Fact]
    public void Leaving_the_screen_leaves_the_voice_room_and_lets_go_of_the_voice_session_s_events()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        var room = rig.Voice.Join();

        rig.Room.GameObject.SetActive(false);
        Assert.True(room.WasLeft);
        Assert.False(rig.Voice.Session.IsConnected);

        rig.Voice.Session.EnableMic();
        rig.App.Step();
        Assert.False(rig.Room.imgMainMicActive!.ActiveSelf);
        Assert.False(rig.Room.imgMicTimerCircle!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_voice_session_that_comes_after_the_room_still_drives_its_microphone_button()
    {
        using var rig = new CafeRig(voice: false);
        rig.Join(CafeJson.HostAndMe(mySeat: 3));

        VoiceManager.EnsureExists();
        rig.App.Step();
        rig.Room.OnMicToggleClicked();
        Assert.Equal([CafeRig.LobbyId], rig.Voice.TokenRequests());
        Assert.Equal("صبر کنید | در حال اتصال به سرور صدا...", rig.PopupText());
        rig.Click("ConfirmButton");
        rig.Voice.Join();
        rig.Voice.PressMic();

        Assert.True(rig.Voice.Session.IsMicEnabled);
        Assert.True(rig.Room.imgMainMicActive!.ActiveSelf);
        Assert.True(rig.Room.imgMicTimerCircle!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_room_follows_the_voice_session_s_closes_and_keeps_its_host_lock_in_line_with_the_lobby()
    {
        using var rig = new CafeRig();
        var session = rig.Voice.Session;
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        rig.Room.imgMicTimerCircle!.GameObject.SetActive(true);

        session.ForceCloseMic();
        Assert.False(rig.Room.imgMicTimerCircle.GameObject.ActiveSelf);
        Assert.True(rig.Room.imgMainMicMuted!.ActiveSelf);

        rig.PushState(CafeJson.HostAndMe(mySeat: 3, meExtra: "\"isMicLockedByHost\":true"));
        Assert.True(session.IsHardMutedByHost);
        rig.PushState(CafeJson.HostAndMe(mySeat: 3));
        Assert.False(session.IsHardMutedByHost);
    }

    private static void AssertNear(SKColor expected, SKColor actual)
    {
        foreach (var (e, a) in new[] { (expected.Red, actual.Red), (expected.Green, actual.Green), (expected.Blue, actual.Blue), (expected.Alpha, actual.Alpha) })
            Assert.InRange(a, e - 3, e + 3);
    }

    private static SKColor Halfway(SKColor from, SKColor to) => new(
        (byte)Math.Round((from.Red + to.Red) / 2.0), (byte)Math.Round((from.Green + to.Green) / 2.0),
        (byte)Math.Round((from.Blue + to.Blue) / 2.0), (byte)Math.Round((from.Alpha + to.Alpha) / 2.0));
}
