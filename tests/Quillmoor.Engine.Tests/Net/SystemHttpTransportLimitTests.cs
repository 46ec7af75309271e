/*
 * Runs SystemHttpTransport against scripted loopback servers to pin its limits on time and size,
 * and its cancellation. Each test writes a handler that stalls, trickles or oversends, sends one
 * or two requests under a NetworkPolicy with tightened values, and reads the outcome from the
 * result. Timeouts and oversized bodies come back as errors in the result, while cancellation by
 * the caller is thrown.
 */
using System.Globalization;
using Quillmoor.Engine.Net;

namespace Quillmoor.Engine.Tests.Net;

public sealed class SystemHttpTransportLimitTests
{
    private const int Limit = 1000;

    /// <summary>
    /// Silence is tried on both sides of the response head, since a limit that covered only the
    /// wait for the head would miss a body that stops halfway.
    /// </summary>
    public static TheoryData<string> StallPoints => ["before the head", "inside the body"];

    [Theory]
    [MemberData(nameof(StallPoints))]
    public async Task A_server_that_goes_silent_times_out(string where)
    {
        await using var server = new LoopbackHttpServer(async exchange =>
        {
            if (where == "inside the body")
            {
                // The head promises 100 bytes and only 10 follow, so the client is left waiting
                // for 90 that never come.
                await exchange.WriteHeadAsync(200, [("Content-Length", "100")]);
                await exchange.WriteAsync(new byte[10]);
            }
            await exchange.HangAsync();
        });
        using var transport = new SystemHttpTransport(new NetworkPolicy { StallTimeout = TimeSpan.FromMilliseconds(300) });

        var result = await transport.SendAsync(new HttpRequestMessageSpec { Url = server.Url("/api/slow") });

        // The status is 0 even when a 200 head had already arrived: a response cut short by a
        // stall is reported as no response.
        Assert.Equal((0, "timeout"), (result.StatusCode, result.Error));
        Assert.True(result.IsNetworkError);
    }

    [Fact]
    public async Task A_slow_body_that_keeps_coming_is_no_stall_but_can_pass_the_overall_limit()
    {
        // Eight chunks 400 ms apart take over three seconds, longer than the 1.5 s stall time; the margins
        // are wide so that a loaded machine does not turn a steady trickle into a stall.
        await using var server = new LoopbackHttpServer(async exchange =>
        {
            await exchange.WriteHeadAsync(200, [("Transfer-Encoding", "chunked")]);
            for (var chunk = 0; chunk < 8; chunk++)
            {
                await Task.Delay(400);
                await exchange.WriteChunkAsync("x"u8.ToArray());
            }
            // An empty chunk is what ends a chunked body; without it the client would go on
            // waiting after the eighth chunk.
            await exchange.WriteChunkAsync([]);
        });
        using var transport = new SystemHttpTransport(new NetworkPolicy { StallTimeout = TimeSpan.FromMilliseconds(1500) });

        var patient = await transport.SendAsync(new HttpRequestMessageSpec { Url = server.Url("/slow") });
        // The same trickle under a 1 s overall limit: chunks come at about 400 and 800 ms, so no
        // gap nears the stall time, yet the limit passes before the third.
        var hurried = await transport.SendAsync(new HttpRequestMessageSpec { Url = server.Url("/slow"), Timeout = TimeSpan.FromMilliseconds(1000) });

        Assert.Equal((200, "xxxxxxxx", (string?)null), (patient.StatusCode, patient.Text, patient.Error));
        Assert.Equal("timeout", hurried.Error);
    }

    [Fact]
    public async Task Cancelling_throws_rather_than_reporting_an_error()
    {
        using var cancel = new CancellationTokenSource();
        await using var server = new LoopbackHttpServer(async exchange =>
        {
            // Cancelling from inside the handler makes sure the request has reached the server
            // first, so a call in flight is cancelled and not one that never started.
            await cancel.CancelAsync();
            await exchange.HangAsync();
        });
        using var transport = new SystemHttpTransport(new NetworkPolicy());

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() =>
            transport.SendAsync(new HttpRequestMessageSpec { Url = server.Url("/api/x") }, cancel.Token));
    }

    [Theory]
    [InlineData(Limit, false)]
    [InlineData(Limit, true)]
    [InlineData(Limit + 1, false)]
    [InlineData(Limit + 1, true)]
    public async Task A_body_over_the_limit_is_an_error_whether_declared_or_streamed(int size, bool chunked)
    {
        await using var server = new LoopbackHttpServer(async exchange =>
        {
            var body = new byte[size];
            Array.Fill(body, (byte)'a');
            if (!chunked)
            {
                await exchange.RespondAsync(200, body, [("Content-Length", size.ToString(CultureInfo.InvariantCulture))]);
                return;
            }
            await exchange.WriteHeadAsync(200, [("Transfer-Encoding", "chunked")]);
            // Pieces of 300 bytes make 1001 arrive as 300, 300, 300 and 101, so only the running
            // total, and no single chunk, passes the limit.
            foreach (var part in body.Chunk(300))
                await exchange.WriteChunkAsync(part);
            await exchange.WriteChunkAsync([]);
        });
        using var transport = new SystemHttpTransport(new NetworkPolicy { MaxMessageBytes = Limit });

        var result = await transport.SendAsync(new HttpRequestMessageSpec { Url = server.Url("/api/big") });

        if (size <= Limit)
        {
            Assert.True(result.Succeeded);
            Assert.Equal(size, result.Text.Length);
        }
        else
        {
            // Here the status stays 200, unlike after a timeout, but the text is empty: a partial
            // body is not handed over.
            Assert.Equal((200, "Message exceeds 1000 bytes", ""), (result.StatusCode, result.Error, result.Text));
            Assert.False(result.Succeeded);
        }
    }
}
