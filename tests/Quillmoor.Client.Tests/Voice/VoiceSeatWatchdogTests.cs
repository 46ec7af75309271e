/*
 * Checks when VoiceSeatWatchdog takes a player out of a voice room and when it must hold back. The
 * theory joins a room, spoils one condition of the lobby state, lets time pass and then compares
 * both the room's WasLeft flag and the exact log line. The other tests cover a session that never
 * joined and a second watchdog in the same engine.
 */
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Voice;

namespace Quillmoor.Client.Tests.Voice;

public sealed class VoiceSeatWatchdogTests
{
    public enum Picture
    {
        Seated,
        NoLobby,
        VoiceOff,
        Spectator,
        Unseated,
        Gone,
        Disconnected,
        NoPlayer,
    }

    /// <summary>
    /// A null line means the watchdog must stay in the room. VoiceOff and Disconnected expect the
    /// same text, since the message carries only seat and spectator flag; Gone leaves both blank
    /// because the member is no longer in the list.
    /// </summary>
    [Theory]
    [InlineData(Picture.Seated, null)]
    [InlineData(Picture.NoLobby, "[VoiceWatchdog] No lobby — disconnecting")]
    [InlineData(Picture.VoiceOff, "[VoiceWatchdog] Not seated — disconnecting. seat=3 spec=False")]
    [InlineData(Picture.Spectator, "[VoiceWatchdog] Not seated — disconnecting. seat=3 spec=True")]
    [InlineData(Picture.Unseated, "[VoiceWatchdog] Not seated — disconnecting. seat=0 spec=False")]
    [InlineData(Picture.Gone, "[VoiceWatchdog] Not seated — disconnecting. seat= spec=")]
    [InlineData(Picture.Disconnected, "[VoiceWatchdog] Not seated — disconnecting. seat=3 spec=False")]
    [InlineData(Picture.NoPlayer, null)]
    public void The_watchdog_leaves_voice_for_a_player_who_lost_the_right_to_it(Picture picture, string? line)
    {
        using var rig = new VoiceRig();
        var room = rig.Join();
        new GameObject(rig.App.Engine, "VoiceSeatWatchdog").AddComponent<VoiceSeatWatchdog>();
        var state = rig.Lobby.State;
        switch (picture)
        {
            case Picture.NoLobby:
                state.CurrentLobbyId = 0;
                break;
            case Picture.VoiceOff:
                state.IsVoiceEnabled = false;
                break;
            case Picture.Spectator:
                rig.Me.IsSpectator = true;
                break;
            case Picture.Unseated:
                rig.Me.SeatNumber = 0;
                break;
            case Picture.Gone:
                state.Members.RemoveAll(m => m.PlayerId == VoiceRig.PlayerId);
                break;
            case Picture.Disconnected:
                rig.Me.IsConnected = false;
                break;
            case Picture.NoPlayer:
                // The spectator flag alone would cause a disconnect, as the Spectator case shows,
                // so staying here can only come from the missing player.
                rig.Me.IsSpectator = true;
                PlayerDataManager.Current!.Player = null;
                break;
        }
        // With the time scale at zero, the check has to come round within 0.6 seconds of unscaled
        // time.
        rig.App.Engine.Time.TimeScale = 0;
        rig.App.Advance(0.6);

        Assert.Equal(line is not null, room.WasLeft);
        // Single also fails if the same line is logged twice.
        if (line is not null)
            Assert.Single(rig.App.Engine.Log.Recent, e => e.Message == line);
    }

    [Fact]
    public void Nothing_is_looked_up_past_a_voice_session_that_is_not_connected()
    {
        using var rig = new VoiceRig();
        new GameObject(rig.App.Engine, "VoiceSeatWatchdog").AddComponent<VoiceSeatWatchdog>();
        // A lobby id of 0 makes a joined session log and leave; here no room was joined, so 1.2
        // seconds must pass without any watchdog line.
        rig.Lobby.State.CurrentLobbyId = 0;
        rig.App.Advance(1.2);
        Assert.DoesNotContain(rig.App.Engine.Log.Recent, e => e.Message.StartsWith("[VoiceWatchdog]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_watchdog_removes_itself()
    {
        using var rig = new VoiceRig();
        var first = new GameObject(rig.App.Engine, "VoiceSeatWatchdog").AddComponent<VoiceSeatWatchdog>();
        var second = new GameObject(rig.App.Engine, "VoiceSeatWatchdog").AddComponent<VoiceSeatWatchdog>();
        // The outcome is read after one engine step: the earlier component survives and the later
        // one goes.
        rig.App.Step();
        Assert.False(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
    }
}
