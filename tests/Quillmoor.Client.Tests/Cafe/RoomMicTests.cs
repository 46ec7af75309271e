using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Services;
using Quillmoor.Lobby.UI;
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
        Assert.DoesNotContain("toggle", rig.Voice?.Calls ?? []);
    }

    [Fact]
    public void A_seated_player_opens_the_microphone_and_the_ring_counts_the_talk_time_down()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        rig.Voice!.Calls.Clear();

        rig.Click("btnMainMicToggle");
        Assert.Equal([$"connect {CafeRig.LobbyId}", "toggle"], rig.Voice.Calls);
        Assert.True(rig.Room.imgMainMicActive!.ActiveSelf);
        Assert.False(rig.Room.imgMainMicMuted!.ActiveSelf);
        Assert.True(rig.Room.micAnimator!.GetBool("Talking"));
        var ring = rig.Room.imgMicTimerCircle!;
        Assert.Equal((1f, true), (ring.FillAmount, ring.GameObject.ActiveSelf));
        Assert.Equal(rig.Room.micTimerStartColor, ring.Color);

        rig.Voice.Progress(0.5f);
        Assert.Equal(0.5f, ring.FillAmount);
        Assert.Equal(Halfway(rig.Room.micTimerEndColor, rig.Room.micTimerStartColor), ring.Color);

        rig.Voice.Progress(0.005f);
        Assert.False(ring.GameObject.ActiveSelf);
    }

    [Fact]
    public void Time_up_closes_the_microphone_for_the_cooldown_and_its_end_gives_it_back()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        rig.Click("btnMainMicToggle");

        rig.Voice!.TimeUp();
        Assert.True(rig.Room.micCooldownOverlay!.ActiveSelf);
        Assert.False(rig.Room.btnMainMicToggle!.Interactable);
        Assert.False(rig.Room.imgMicTimerCircle!.GameObject.ActiveSelf);
        Assert.True(rig.Room.imgMainMicMuted!.ActiveSelf);

        rig.PushState(CafeJson.HostAndMe(mySeat: 3));
        Assert.False(rig.Room.btnMainMicToggle.Interactable);

        rig.Voice.CooldownOver();
        Assert.False(rig.Room.micCooldownOverlay.ActiveSelf);
        Assert.True(rig.Room.btnMainMicToggle.Interactable);
    }

    [Fact]
    public void A_lock_that_arrives_while_the_microphone_is_open_closes_it_even_when_the_session_knew_first()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        rig.Click("btnMainMicToggle");
        // The lobby client's handler of the host's push marks the session locked before the snapshot comes.
        rig.Voice!.IsHardMutedByHost = true;
        rig.Voice.Calls.Clear();

        rig.PushState(CafeJson.HostAndMe(mySeat: 3, meExtra: "\"isMicLockedByHost\":true"));

        Assert.Equal(["force close"], rig.Voice.Calls);
        Assert.False(rig.Voice.IsMicEnabled);
        Assert.True(rig.Room.imgMainMicMuted!.ActiveSelf);

        rig.PushState(CafeJson.HostAndMe(mySeat: 3));
        Assert.False(rig.Voice.IsHardMutedByHost);
        Assert.False(rig.Voice.IsMicEnabled);
    }

    [Theory]
    [InlineData(3, "\"isMicLockedByHost\":true")]
    [InlineData(0, null)]
    public void Closing_an_open_microphone_is_never_refused(int seat, string? me)
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        rig.Click("btnMainMicToggle");
        // The state moves on while the microphone is open, before anything closed it.
        rig.State.GetMember(CafeRig.Me)!.SeatNumber = (short)seat;
        rig.State.GetMember(CafeRig.Me)!.IsMicLockedByHost = me is not null;

        rig.Room.OnMicToggleClicked();

        Assert.False(rig.Voice!.IsMicEnabled);
        Assert.Equal("", rig.PopupText());
    }

    [Fact]
    public void The_speakers_the_voice_room_hears_light_up_their_seats()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));

        rig.Voice!.Speaking(900);
        Assert.Equal(0.55f, rig.Seat(1).SpeakLevel);
        Assert.Equal(0f, rig.Seat(3).SpeakLevel);

        rig.Voice.Speaking();
        Assert.Equal(0f, rig.Seat(1).SpeakLevel);
    }

    [Fact]
    public void Leaving_the_screen_lets_go_of_the_voice_session_s_events()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 3));
        Assert.True(rig.Voice!.HasListeners);

        rig.Room.GameObject.SetActive(false);

        Assert.False(rig.Voice.HasListeners);
        Assert.Contains("disconnect", rig.Voice.Calls);
    }

    [Fact]
    public void A_voice_session_that_comes_after_the_room_still_drives_its_microphone_button()
    {
        using var rig = new CafeRig(voice: false);
        rig.Join(CafeJson.HostAndMe(mySeat: 3));

        var voice = FakeVoice.Register();
        rig.Room.OnMicToggleClicked();

        Assert.Equal([$"connect {CafeRig.LobbyId}", "toggle"], voice.Calls);
        Assert.True(rig.Room.imgMainMicActive!.ActiveSelf);
        Assert.True(rig.Room.imgMicTimerCircle!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_stand_in_the_room_follows_the_run_s_voice_session()
    {
        using var rig = new CafeRig();
        GameServices.Unregister<IRoomVoiceSession>();
        GameServices.Unregister<IRoomVoiceFacade>();
        var session = GameServices.Get<CafeVoiceSession>()!;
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

    private static SKColor Halfway(SKColor from, SKColor to) => new(
        (byte)Math.Round((from.Red + to.Red) / 2.0), (byte)Math.Round((from.Green + to.Green) / 2.0),
        (byte)Math.Round((from.Blue + to.Blue) / 2.0), (byte)Math.Round((from.Alpha + to.Alpha) / 2.0));
}
