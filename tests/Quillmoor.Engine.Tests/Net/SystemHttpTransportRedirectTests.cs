/*
 * Checks how SystemHttpTransport follows redirects, using loopback servers whose handlers answer
 * by request target. Each test sends to a path that redirects, then looks at the result and at the
 * requests the server recorded to see what was sent on. The policy is applied to the new address
 * as well as the first, and headers are carried only as far as the origin allows.
 */
using Quillmoor.Engine.Net;

namespace Quillmoor.Engine.Tests.Net;

public sealed class SystemHttpTransportRedirectTests
{
    /// <summary>
    /// 303 turns a PUT into a GET and drops the body, while 301 and 302 do so here for POST; a PUT
    /// through 302 keeps both. 307 and 308 repeat the method and body unchanged.
    /// </summary>
    [Theory]
    [InlineData(301, "POST", "GET", "")]
    [InlineData(302, "POST", "GET", "")]
    [InlineData(302, "PUT", "PUT", "{}")]
    [InlineData(303, "PUT", "GET", "")]
    [InlineData(307, "POST", "POST", "{}")]
    [InlineData(308, "PUT", "PUT", "{}")]
    public async Task A_redirect_is_followed_with_the_method_the_status_asks_for(int status, string method, string followedWith, string body)
    {
        await using var server = new LoopbackHttpServer(exchange => exchange.Request.Target == "/old"
            ? exchange.RespondAsync(status, "", "text/plain", ("Location", "/new"))
            : exchange.RespondAsync(200, "moved"));
        using var transport = new SystemHttpTransport(new NetworkPolicy());

        var result = await transport.SendAsync(new HttpRequestMessageSpec { Method = new HttpMethod(method), Url = server.Url("/old"), Body = "{}" });

        Assert.Equal((200, "moved"), (result.StatusCode, result.Text));
        // Requests are recorded in order, so index 0 is the call to /old and index 1 the one made
        // for the redirect.
        var followed = server.Requests[1];
        Assert.Equal(("/new", followedWith, body), (followed.Target, followed.Method, followed.Body));
    }

    [Fact]
    public async Task A_redirect_to_a_plain_remote_address_is_refused()
    {
        await using var server = new LoopbackHttpServer(exchange =>
            exchange.RespondAsync(302, "", "text/plain", ("Location", "http://api.example.com/steal?token=s3cret")));
        using var transport = new SystemHttpTransport(new NetworkPolicy());

        var result = await transport.SendAsync(new HttpRequestMessageSpec { Url = server.Url("/login") });

        // The 302 itself was received, but the result carries status 0 and the policy's refusal,
        // just as if the remote address had been asked for directly.
        Assert.Equal((0, "Insecure connection"), (result.StatusCode, result.Error));
    }

    [Fact]
    public async Task Credentials_stay_behind_when_a_redirect_leaves_the_origin()
    {
        // Created first because the other server's handler needs its address; running side by
        // side, the two have different origins.
        await using var other = new LoopbackHttpServer(exchange => exchange.RespondAsync(200, "elsewhere"));
        await using var server = new LoopbackHttpServer(exchange => exchange.Request.Target switch
        {
            "/same" => exchange.RespondAsync(302, "", "text/plain", ("Location", "/here")),
            "/away" => exchange.RespondAsync(302, "", "text/plain", ("Location", other.Url("/there").ToString())),
            _ => exchange.RespondAsync(200, "here"),
        });
        using var transport = new SystemHttpTransport(new NetworkPolicy());

        foreach (var path in new[] { "/same", "/away" })
            await transport.SendAsync(new HttpRequestMessageSpec { Url = server.Url(path), Headers = { ["Authorization"] = "Bearer abc" } });

        Assert.Equal("Bearer abc", server.Requests.Single(r => r.Target == "/here").Headers["Authorization"]);
        // Assert.Single also proves that the redirect was followed, so the header is missing from
        // a request that really arrived.
        Assert.False(Assert.Single(other.Requests).Headers.ContainsKey("Authorization"));
    }

    [Fact]
    public async Task A_redirect_loop_ends_in_an_error()
    {
        await using var server = new LoopbackHttpServer(exchange => exchange.RespondAsync(302, "", "text/plain", ("Location", "/again")));
        using var transport = new SystemHttpTransport(new NetworkPolicy());

        var result = await transport.SendAsync(new HttpRequestMessageSpec { Url = server.Url("/again") });

        Assert.Equal("Too many redirects", result.Error);
        // Six requests are the first one plus five followed redirects; the sixth 302 is answered
        // with the error.
        Assert.Equal(6, server.Requests.Count);
    }
}
