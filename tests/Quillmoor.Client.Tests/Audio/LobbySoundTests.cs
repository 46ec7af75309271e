/*
 * Checks which sound the lobby audio bridge plays for each lobby event. A test picks an action
 * from Happenings by name, the action publishes an event on LobbyLocalEvents, and the bridge under
 * rig.Module answers by playing a pooled sound. The test then reads the playing clip names
 * straight away, without stepping a frame, and in the first test also listens to the output. The
 * second test switches the bridge off and on to check its subscription.
 */
using Quillmoor.Audio;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Client.Tests.Audio;

public sealed class LobbySoundTests
{
    /// <summary>
    /// These are the ids that the first test's registry can play. Of the emoji sounds only the
    /// heart is here, so "dragon" has no clip to find.
    /// </summary>
    private static readonly string[] LobbyIds =
    [
        "sfx.lobby.member_joined", "sfx.lobby.member_left", "sfx.lobby.kicked", "sfx.lobby.host_transferred",
        "sfx.lobby.seat_taken", "sfx.lobby.chat_message", "sfx.lobby.mic_changed", "sfx.lobby.swap_request",
        "sfx.lobby.god_request", "sfx.lobby.closed", "sfx.lobby.reconnected", "sfx.lobby.reconnect_failed",
        "reaction.like", "reaction.dislike", "reaction.emoji.heart",
    ];

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and this table turns it
    /// into the event to publish. The lambdas run only when called, which lets the table be static
    /// while each test has its own app. The "LIKE" entry sends the reaction type in capitals to
    /// show that case doesn't matter.
    /// </summary>
    private static readonly Dictionary<string, Action> Happenings = new()
    {
        ["joined"] = () => LobbyLocalEvents.Publish(new LobbyEvents.MemberJoined(new LobbyMemberData())),
        ["left"] = () => LobbyLocalEvents.Publish(new LobbyEvents.MemberLeft(7)),
        ["kicked"] = () => LobbyLocalEvents.Publish(new LobbyEvents.Kicked("kick", "kick", "lobby", null, 12)),
        ["host"] = () => LobbyLocalEvents.Publish(new LobbyEvents.HostTransferred(7, 3)),
        ["seat taken"] = () => LobbyLocalEvents.Publish(new LobbyEvents.SeatChanged(7, 4, true)),
        ["seat left"] = () => LobbyLocalEvents.Publish(new LobbyEvents.SeatChanged(7, 0, false)),
        ["chat"] = () => LobbyLocalEvents.Publish(new LobbyEvents.ChatMessageReceived(7, "سلام", "سارا")),
        ["mic"] = () => LobbyLocalEvents.Publish(new LobbyEvents.MicChanged(7, true, "host")),
        ["swap"] = () => LobbyLocalEvents.Publish(new LobbyEvents.GameSwapRequested(7, "سارا", 3)),
        ["god"] = () => LobbyLocalEvents.Publish(new LobbyEvents.GodRequested(7, "سارا", 101)),
        ["closed"] = () => LobbyLocalEvents.Publish(new LobbyEvents.LobbyClosed(12)),
        ["reconnected"] = () => LobbyLocalEvents.Publish(new LobbyEvents.ReconnectSucceeded(12)),
        ["reconnect failed"] = () => LobbyLocalEvents.Publish(new LobbyEvents.ReconnectFailed(12)),
        ["LIKE"] = () => LobbyLocalEvents.Publish(new LobbyEvents.ReactionReceived(7, 3, "LIKE", null)),
        ["dislike"] = () => LobbyLocalEvents.Publish(new LobbyEvents.ReactionReceived(7, 3, "dislike", null)),
        ["emoji heart"] = () => LobbyLocalEvents.Publish(new LobbyEvents.ReactionReceived(7, 3, "emoji", "heart")),
        ["emoji unknown"] = () => LobbyLocalEvents.Publish(new LobbyEvents.ReactionReceived(7, 3, "emoji", "dragon")),
        ["emoji empty"] = () => LobbyLocalEvents.Publish(new LobbyEvents.ReactionReceived(7, 3, "emoji", "")),
        ["other reaction"] = () => LobbyLocalEvents.Publish(new LobbyEvents.ReactionReceived(7, 3, "wave", "heart")),
        ["no reaction type"] = () => LobbyLocalEvents.Publish(new LobbyEvents.ReactionReceived(7, 3, null, null)),
        ["speaking"] = () => LobbyLocalEvents.Publish(new LobbyEvents.SpeakingChanged(7, true, 0.5f)),
    };

    /// <summary>
    /// A null expectation means that the event must stay silent. That covers leaving a seat,
    /// speaking changes, emoji without a known sound, and reaction types that are missing or not
    /// handled, even when a valid emoji name such as "heart" comes with them.
    /// </summary>
    [Theory]
    [InlineData("joined", "sfx.lobby.member_joined")]
    [InlineData("left", "sfx.lobby.member_left")]
    [InlineData("kicked", "sfx.lobby.kicked")]
    [InlineData("host", "sfx.lobby.host_transferred")]
    [InlineData("seat taken", "sfx.lobby.seat_taken")]
    [InlineData("seat left", null)]
    [InlineData("chat", "sfx.lobby.chat_message")]
    [InlineData("mic", "sfx.lobby.mic_changed")]
    [InlineData("swap", "sfx.lobby.swap_request")]
    [InlineData("god", "sfx.lobby.god_request")]
    [InlineData("closed", "sfx.lobby.closed")]
    [InlineData("reconnected", "sfx.lobby.reconnected")]
    [InlineData("reconnect failed", "sfx.lobby.reconnect_failed")]
    [InlineData("LIKE", "reaction.like")]
    [InlineData("dislike", "reaction.dislike")]
    [InlineData("emoji heart", "reaction.emoji.heart")]
    [InlineData("emoji unknown", null)]
    [InlineData("emoji empty", null)]
    [InlineData("other reaction", null)]
    [InlineData("no reaction type", null)]
    [InlineData("speaking", null)]
    public void A_lobby_happening_plays_its_sound(string happening, string? expected)
    {
        // Each id gets its own tone, from 100 Hz in steps of 50 Hz, and lasts 0.3 s. Listen pulls
        // 6000 frames in all, 0.125 s, so the clip is still sounding when its peak is measured.
        using var rig = new AudioRig(Tones.Registry([.. LobbyIds.Select((id, i) => Tones.Entry(id, AudioChannel.SFX, 100 + (50 * i), loop: false, seconds: 0.3f))]));
        Happenings[happening]();
        // The whole list is compared, so a second sound from the same event fails the test too.
        Assert.Equal(expected is null ? [] : [expected], rig.Playing().Where(id => id != "music.menu"));
        if (expected is not null)
            Assert.True(Tones.Peak(rig.Listen()) > 0.1f);
    }

    [Fact]
    public void The_lobby_sounds_stop_with_the_bridge_and_come_back_with_it()
    {
        using var rig = new AudioRig(Tones.Registry(Tones.Entry("sfx.lobby.chat_message", AudioChannel.SFX, 900, loop: false, seconds: 0.2f)));
        var bridge = rig.Module.GameObject.Find(nameof(LobbyAudioBridge))!;
        // Switching off twice must be harmless, and no sound may follow an event while the bridge
        // is off.
        bridge.SetActive(false);
        bridge.SetActive(false);
        Happenings["chat"]();
        Assert.DoesNotContain("sfx.lobby.chat_message", rig.Playing());
        bridge.SetActive(true);
        Happenings["chat"]();
        // Exactly one entry is expected: two would mean that the bridge had subscribed again
        // without letting go of its earlier subscription.
        Assert.Equal(["sfx.lobby.chat_message"], rig.Playing().Where(id => id != "music.menu"));
    }
}
