/*
 * Pins down how FakeHttpTransport picks a route, what it answers when none fits, and when its
 * answers complete. Requests are sent straight to the fake and checked both by their result and by
 * the list of requests it keeps.
 */
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Net.Fakes;

namespace Quillmoor.Engine.Tests.Net;

public sealed class FakeHttpTransportTests
{
    [Theory]
    [InlineData("GET", "https://a.example/health", 200, "a is up")]
    [InlineData("GET", "https://b.example/health", 200, "any host")]
    [InlineData("GET", "https://b.example/api/profile?id=5", 200, """{"id":5}""")]
    [InlineData("POST", "https://b.example/api/profile", 404, "No fake route for POST https://b.example/api/profile")]
    [InlineData("GET", "https://b.example/api/missing", 404, "No fake route for GET https://b.example/api/missing")]
    public async Task Requests_go_to_the_route_of_their_method_and_path(string method, string url, int status, string text)
    {
        // A full URL beats a bare path even when added later, so a.example gets its own answer and
        // b.example the general one. Adding /api/profile again replaces the 500. Its handler cuts
        // four characters from the query: "?id=5" leaves "5".
        var transport = new FakeHttpTransport()
            .On(HttpMethod.Get, "/health", 200, "any host")
            .On(HttpMethod.Get, "https://a.example/health", 200, "a is up")
            .On(HttpMethod.Get, "/api/profile", 500, "replaced")
            .On(HttpMethod.Get, "/api/profile", request => HttpResult.Response(200, $$"""{"id":{{request.Url.Query[4..]}}}"""));

        var result = await transport.SendAsync(new HttpRequestMessageSpec { Method = new HttpMethod(method), Url = new Uri(url) });

        Assert.Equal((status, text), (result.StatusCode, result.Text));
        Assert.Equal(url, Assert.Single(transport.Requests).Url.ToString());
    }

    [Fact]
    public async Task The_fake_refuses_what_the_real_transport_refuses_and_waits_as_long_as_its_handler()
    {
        // Lets the test decide when the handler finishes.
        var answer = new TaskCompletionSource<HttpResult>();
        var transport = new FakeHttpTransport().On(HttpMethod.Post, "/api/auth/login", _ => answer.Task);

        // Plain http to a remote host comes back as an error result, not as an exception.
        var refused = await transport.SendAsync(new HttpRequestMessageSpec { Url = new Uri("http://api.example.com/api/auth/login") });
        var pending = transport.SendAsync(new HttpRequestMessageSpec { Method = HttpMethod.Post, Url = new Uri("https://api.example.com/api/auth/login") });
        Assert.False(pending.IsCompleted);
        answer.SetResult(HttpResult.Failure("timeout"));

        Assert.Equal("Insecure connection", refused.Error);
        Assert.Equal("timeout", (await pending).Error);
        // The refused request is recorded as well as the answered one.
        Assert.Equal(2, transport.Requests.Count);
    }
}
