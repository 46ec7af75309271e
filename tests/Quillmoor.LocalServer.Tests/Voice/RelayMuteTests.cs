using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.LocalServer.Tests.Voice;

/// <summary>
/// A host's close or mute of a microphone is the host's decision, so the relay keeps it: nothing of
/// the speaker is passed on until the speaker opens the microphone again (unmutes its track).
/// </summary>
public sealed class RelayMuteTests
{
    [Theory]
    [InlineData(CafeActions.MicClose)]
    [InlineData(CafeActions.ToggleMicMute)]
    public async Task A_closed_microphone_is_silent_at_the_relay_until_its_speaker_opens_it(string action)
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        var (speaker, listener) = (room[1], room[2]);
        await using var speaking = await LobbyVoice.JoinAsync(speaker);
        await using var hearing = await LobbyVoice.JoinAsync(listener);
        await LobbyVoice.PublishAsync(speaking);
        await Poll.UntilAsync(() => hearing.Find("track_published") is not null, "the listener hears of the track");
        await LobbyVoice.SpeakAsync(speaking, 10);
        await Poll.UntilAsync(() => hearing.AudioFrames >= 10, "the listener hears the first words");

        // A hostile speaker ignores the close: it keeps its track open and goes on sending.
        (await room.Host.SendAsync(action, new { lobbyId = room.LobbyId, targetPlayerId = speaker.PlayerId, mute = true })).EnsureSuccess();
        await speaker.NextPushAsync(CafeEvents.Private.ForceCloseMic);
        await LobbyVoice.SpeakAsync(speaking, 50, firstSequence: 10);
        var heardWhileClosed = hearing.AudioFrames - 10;
        // Opening it again is the speaker's own choice, and is heard.
        await speaking.SendTextAsync("""{"type":"mute","cid":1,"muted":false}""");
        await LobbyVoice.SpeakAsync(speaking, 10, firstSequence: 60);
        await Poll.UntilAsync(() => hearing.AudioFrames - 10 - heardWhileClosed >= 10, "the listener hears the speaker again");

        Assert.Equal(0, heardWhileClosed);
        Assert.Equal(1, LobbyVoice.Count(hearing, "track_muted", m => m.GetProperty("muted").GetBoolean()));
    }
}
