/*
 * Puts a speaker, a healthy listener and one that never reads into the same room, then floods it
 * with audio. The healthy listener must get each frame while the stuck one is removed once sending
 * to it takes too long. Raw clients are used so that the test controls reading and sees the bytes
 * on the wire.
 */
using System.Buffers.Binary;
using Quillmoor.LocalServer.Voice;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class SlowListenerTests
{
    [Fact]
    public async Task A_listener_that_stops_reading_holds_up_no_one_and_is_dropped()
    {
        // The speaker sends far faster than real time to fill the stuck queue: its budget is lifted.
        var unbounded = new RelayRate(PerSecond: 1e9, Burst: 1e9);
        await using var host = await RelayHost.StartAsync(configure: o => o with { SendTimeout = TimeSpan.FromSeconds(1), AudioFrames = unbounded, AudioBytes = unbounded });
        await using var speaker = await RawRelayClient.JoinAsync(host.Url, host.Tokens.Issue("12", "speaker"));
        await using var listener = await RawRelayClient.JoinAsync(host.Url, host.Tokens.Issue("12", "listener"));
        await using var stuck = await RawRelayClient.JoinAsync(host.Url, host.Tokens.Issue("12", "stuck"), keepReading: false);
        // The cid of 1 is the number the audio frames below are sent under.
        await speaker.SendTextAsync("""{"type":"publish","cid":1,"name":"lobby_mic","muted":false}""");
        await Poll.UntilAsync(() => speaker.Find("published") is not null, "the relay acknowledges the track");
        await Poll.UntilAsync(() => listener.Find("track_published") is not null, "the listener is told of the track");
        var source = listener.Find("track_published")!.Value.GetProperty("track").GetProperty("source").GetUInt16();

        // 20,000 frames of 1,000 bytes make about 20 MB, and the highest sequence number, 19,999,
        // still fits a ushort.
        const int Rounds = 200, PerRound = 100;
        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < PerRound; i++)
                await speaker.SendAudioAsync(1, (ushort)((round * PerRound) + i), packetBytes: 1000);
            var expected = (round + 1) * PerRound;
            // Waiting after each round keeps the speaker from outrunning the healthy listener,
            // whose own queue could otherwise drop frames.
            await Poll.UntilAsync(() => listener.AudioFrames >= expected, $"the listener has {expected} frames");
        }

        Assert.Equal(Rounds * PerRound, listener.AudioFrames);
        var first = listener.FirstFrames.First();
        // The relay's source number sits at byte 4 and the sequence number at byte 6, both
        // big-endian, in a 12-byte header before the payload.
        Assert.Equal(source, BinaryPrimitives.ReadUInt16BigEndian(first.AsSpan(4)));
        Assert.Equal(0, BinaryPrimitives.ReadUInt16BigEndian(first.AsSpan(6)));
        Assert.Equal(12 + 1000, first.Length);
        await Poll.UntilAsync(() => !host.Relay.GetParticipants("12").Contains("stuck"), "the stuck listener is dropped");
    }
}
