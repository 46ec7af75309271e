/*
 * Covers the ordinary path through SystemHttpTransport: what is sent, how a response becomes a
 * result, and how failures without a response are reported. Loopback servers play the remote side
 * and record requests for inspection. A result with an HTTP status has no error text even for 4xx
 * and 5xx, while a refused address, a dead port or a bad certificate gives status 0 with an error.
 */
using System.Net;
using System.Net.Sockets;
using Quillmoor.Engine.Net;

namespace Quillmoor.Engine.Tests.Net;

public sealed class SystemHttpTransportTests
{
    /// <summary>
    /// The body is handed over as text whether it is JSON, HTML, empty or sent with an error
    /// status, so callers must not assume that it parses. The 204 case has an empty body under a
    /// JSON content type.
    /// </summary>
    [Theory]
    [InlineData(200, """{"ok":true}""", "application/json; charset=utf-8", true)]
    [InlineData(201, """{"id":7}""", "application/json", true)]
    [InlineData(204, "", "application/json", true)]
    [InlineData(200, "<html>سلام</html>", "text/html; charset=utf-8", true)]
    [InlineData(400, """{"error":"BAD_INPUT"}""", "application/json", false)]
    [InlineData(404, "Not Found", "text/plain", false)]
    [InlineData(503, "<html>upstream down</html>", "text/html", false)]
    public async Task A_response_gives_its_status_and_body_text_whatever_the_body(int status, string body, string contentType, bool succeeded)
    {
        await using var server = new LoopbackHttpServer(exchange => exchange.RespondAsync(status, body, contentType));
        using var transport = new SystemHttpTransport(new NetworkPolicy());

        var result = await transport.SendAsync(new HttpRequestMessageSpec { Url = server.Url("/api/thing") });

        Assert.Equal((status, body, (string?)null), (result.StatusCode, result.Text, result.Error));
        Assert.Equal(succeeded, result.Succeeded);
        // HTTP errors begin at 400 and are kept apart from network errors, so a 503 is an answer
        // from the server and not a failed call.
        Assert.Equal(status >= 400, result.IsHttpError);
        Assert.False(result.IsNetworkError);
    }

    [Fact]
    public async Task The_request_carries_method_headers_and_a_utf8_json_body()
    {
        await using var server = new LoopbackHttpServer(exchange => exchange.RespondAsync(200, "{}"));
        using var transport = new SystemHttpTransport(new NetworkPolicy());

        await transport.SendAsync(new HttpRequestMessageSpec
        {
            Method = HttpMethod.Post,
            Url = server.Url("/api/auth/login?x=1"),
            Headers = { ["Authorization"] = "Bearer abc", ["X-Client"] = "quillmoor" },
            Body = """{"username":"نیلوفر"}""",
        });

        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/api/auth/login?x=1"), (request.Method, request.Target));
        Assert.Equal("Bearer abc", request.Headers["Authorization"]);
        Assert.Equal("quillmoor", request.Headers["X-Client"]);
        // The request sets no Content-Type, so this value comes from the transport. The non-ASCII
        // name in the body shows that the declared charset is the one used.
        Assert.Equal("application/json; charset=utf-8", request.Headers["Content-Type"]);
        Assert.Equal("""{"username":"نیلوفر"}""", request.Body);
    }

    /// <summary>
    /// Plain http to a remote host gets the policy's fixed text, while an unsupported scheme gets
    /// an error that names the address.
    /// </summary>
    [Theory]
    [InlineData("http://api.example.com/api/version", "Insecure connection")]
    [InlineData("http://10.1.2.3:5000/health", "Insecure connection")]
    [InlineData("http://[2001:db8::1]/health", "Insecure connection")]
    [InlineData("ftp://api.example.com/health", "Unsupported address: ftp://api.example.com/health")]
    public async Task A_refused_address_fails_before_any_traffic(string url, string error)
    {
        using var transport = new SystemHttpTransport(new NetworkPolicy());

        var result = await transport.SendAsync(new HttpRequestMessageSpec { Url = new Uri(url) });

        Assert.Equal((0, error), (result.StatusCode, result.Error));
        Assert.True(result.IsNetworkError);
        Assert.False(result.Succeeded);
    }

    [Fact]
    public async Task An_unreachable_server_is_a_network_error_that_never_shows_the_token()
    {
        // Port 0 lets the system pick a free port. It has to be read before Stop, while the
        // listener is still bound; afterwards nothing listens there and connecting fails.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var transport = new SystemHttpTransport(new NetworkPolicy());

        var result = await transport.SendAsync(new HttpRequestMessageSpec { Url = new Uri($"http://127.0.0.1:{port}/health?token=s3cret") });

        Assert.Equal(0, result.StatusCode);
        Assert.True(result.IsNetworkError);
        // The wording depends on the platform, so the test asks only for some text without the
        // token from the query.
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
        Assert.DoesNotContain("s3cret", result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_untrusted_certificate_is_refused()
    {
        await using var server = new LoopbackTlsServer();
        using var transport = new SystemHttpTransport(new NetworkPolicy());

        var result = await transport.SendAsync(new HttpRequestMessageSpec { Url = new Uri($"https://localhost:{server.Port}/health") });

        Assert.Equal(0, result.StatusCode);
        // Status 0 would fit any failed connection; the word "certificate" shows that the TLS
        // check was the cause.
        Assert.Contains("certificate", result.Error, StringComparison.OrdinalIgnoreCase);
    }
}
