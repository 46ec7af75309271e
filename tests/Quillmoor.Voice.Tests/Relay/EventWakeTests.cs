/*
 * Checks that a RelayVoiceRoom calls EventQueued when it has something to dispatch, so an owner
 * can sleep until then instead of polling. The wake count may rise on another thread, hence the
 * interlocked writes and volatile reads.
 */
using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class EventWakeTests
{
    [Fact]
    public async Task Every_event_and_speaker_report_the_room_queues_wakes_its_owner_before_it_is_dispatched()
    {
        await using var host = await RelayHost.StartAsync();
        var wakes = 0;
        using var room = new RelayVoiceRoom(VoicePeer.Options with { EventQueued = () => Interlocked.Increment(ref wakes) });
        var raised = 0;
        room.StateChanged += _ => raised++;
        room.ParticipantConnected += _ => raised++;
        room.ActiveSpeakersChanged += _ => raised++;

        await room.ConnectAsync(host.Url, host.Tokens.Issue("12", "alice"));
        await using var bob = await VoicePeer.JoinAsync(host, "12", "bob");
        await Poll.UntilAsync(() => Volatile.Read(ref wakes) >= 2, "bob's arrival is queued");
        room.DispatchEvents();
        Assert.True(raised >= 2);

        bob.PublishMicrophone(muted: false);
        bob.Sing(440);
        var before = Volatile.Read(ref wakes);
        await Poll.UntilAsync(() => room.ActiveSpeakers.Count > 0, "alice is told bob speaks", eachTurn: () =>
        {
            // Dispatching waits for a wake newer than the baseline. If nothing woke the owner
            // after bob began to sing, no dispatch would happen and the poll would fail.
            if (Volatile.Read(ref wakes) > before)
                room.DispatchEvents();
        });
    }
}
