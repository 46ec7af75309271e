/*
 * Pins how NetworkPolicy judges addresses, without opening any connection. IsLoopback decides from
 * the parsed Uri whether the host is the local machine, and Check returns null for an address it
 * allows or the refusal text for one it does not.
 */
using Quillmoor.Engine.Net;

namespace Quillmoor.Engine.Tests.Net;

public sealed class NetworkPolicyTests
{
    [Theory]
    [InlineData("http://localhost:5000/api", true)]
    [InlineData("http://LOCALHOST./", true)]
    [InlineData("ws://127.0.0.1/ws", true)]
    [InlineData("http://127.200.3.4/", true)]
    [InlineData("http://[::1]:8080/", true)]
    [InlineData("http://[::ffff:127.0.0.1]/", true)]
    [InlineData("http://128.0.0.1/", false)]
    [InlineData("http://0.0.0.0/", false)]
    [InlineData("http://10.0.0.2/", false)]
    [InlineData("http://localhost.example.com/", false)]
    [InlineData("http://127.0.0.1.example.com/", false)]
    [InlineData("http://[::2]/", false)]
    public void Loopback_is_localhost_127_slash_8_and_ipv6_one(string url, bool loopback) =>
        Assert.Equal(loopback, NetworkPolicy.IsLoopback(new Uri(url)));

    [Theory]
    [InlineData("https://api.example.com/health", false, null)]
    [InlineData("wss://api.example.com/ws/v1/cafe", false, null)]
    [InlineData("http://api.example.com/health", false, "Insecure connection")]
    [InlineData("ws://10.1.2.3/ws/v1/cafe", false, "Insecure connection")]
    [InlineData("http://127.0.0.1:5000/health", false, null)]
    [InlineData("ws://localhost:5000/ws/v1/cafe", false, null)]
    [InlineData("http://api.example.com/health", true, null)]
    [InlineData("ws://10.1.2.3/ws/v1/cafe", true, null)]
    [InlineData("ftp://api.example.com/file", true, "Insecure connection")]
    public void Plain_connections_need_loopback_or_the_option(string url, bool allowPlainHttp, string? refusal) =>
        Assert.Equal(refusal, new NetworkPolicy(allowPlainHttp).Check(new Uri(url)));

    /// <summary>
    /// Uri.Scheme and Uri.Host throw on a relative Uri, so Check has to settle this case before
    /// reading either.
    /// </summary>
    [Fact]
    public void A_relative_address_is_refused() =>
        Assert.Equal(NetworkErrors.InsecureConnection, new NetworkPolicy(AllowPlainHttp: true).Check(new Uri("/api/x", UriKind.Relative)));
}
