/*
 * Checks that an exception thrown by a room's event handler reaches the Fault callback together
 * with its message, stays out of the ordinary log, and does not stop later events. Both callbacks
 * write to concurrent queues, as they may be called from different threads.
 */
using System.Collections.Concurrent;
using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class RoomFaultTests
{
    [Fact]
    public async Task A_handler_that_throws_is_a_fault_with_its_exception_not_a_warning_and_the_next_event_still_comes()
    {
        await using var host = await RelayHost.StartAsync();
        var warnings = new ConcurrentQueue<string>();
        var faults = new ConcurrentQueue<(string Line, Exception Error)>();
        using var room = new RelayVoiceRoom(VoicePeer.Options with
        {
            Log = warnings.Enqueue,
            Fault = (line, error) => faults.Enqueue((line, error)),
        });
        var joined = new List<string>();
        // Throws on each state change, so the failure comes before bob's arrival is raised.
        room.StateChanged += _ => throw new InvalidOperationException("seat map gone");
        room.ParticipantConnected += p => joined.Add(p.Identity);

        await room.ConnectAsync(host.Url, host.Tokens.Issue("12", "alice"));
        await using var bob = await VoicePeer.JoinAsync(host, "12", "bob");
        await Poll.UntilAsync(() =>
        {
            // An exception that escaped from here would end the poll and fail the test.
            room.DispatchEvents();
            return joined.Count > 0;
        }, "bob's arrival is raised after the failed handler");

        // Needed because Assert.All passes on an empty collection.
        Assert.NotEmpty(faults);
        Assert.All(faults, fault =>
        {
            Assert.Equal("[VoiceRoom] event handler failed: seat map gone", fault.Line);
            Assert.IsType<InvalidOperationException>(fault.Error);
        });
        Assert.DoesNotContain(warnings, w => w.Contains("seat map gone", StringComparison.Ordinal));
    }
}
