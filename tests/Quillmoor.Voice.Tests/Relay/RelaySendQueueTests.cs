/*
 * Checks the relay's outgoing queue for one client, which caps audio and control messages
 * separately. Surplus audio pushes out the oldest, while a surplus control message is refused.
 */
using Quillmoor.LocalServer.Voice;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class RelaySendQueueTests
{
    [Fact]
    public async Task Past_its_cap_the_queue_drops_the_oldest_audio_but_keeps_control_and_order()
    {
        var queue = new RelaySendQueue(maxAudio: 3, maxControl: 10);
        queue.EnqueueAudio([1]);
        queue.EnqueueControl([100]);
        // Frames 4, 5 and 6 push out 1, 2 and 3, which gives the three drops below, and control
        // 100 keeps its place ahead of them.
        for (byte frame = 2; frame <= 6; frame++)
            queue.EnqueueAudio([frame]);
        queue.EnqueueClose(1000, "bye");
        // Audio queued after the close is neither sent nor counted as dropped.
        queue.EnqueueAudio([7]);

        var sent = new List<string>();
        RelayOutgoing item;
        do
        {
            item = await queue.DequeueAsync(CancellationToken.None);
            sent.Add(item.Kind == RelayOutgoingKind.Close ? "close" : $"{item.Kind} {item.Payload[0]}");
        }
        while (item.Kind != RelayOutgoingKind.Close);

        Assert.Equal(["Control 100", "Audio 4", "Audio 5", "Audio 6", "close"], sent);
        Assert.Equal(3, queue.DroppedAudio);
        Assert.Equal(0, queue.QueuedAudio);
    }

    [Fact]
    public void A_client_that_lets_control_messages_pile_up_is_reported()
    {
        var queue = new RelaySendQueue(maxAudio: 3, maxControl: 2);

        Assert.True(queue.EnqueueControl([1]));
        Assert.True(queue.EnqueueControl([2]));
        // False tells the caller that the client has fallen too far behind.
        Assert.False(queue.EnqueueControl([3]));
    }
}
