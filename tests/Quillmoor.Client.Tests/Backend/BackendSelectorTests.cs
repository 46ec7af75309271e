/*
 * Checks how BackendSelector picks a server by probing the health addresses in list order, and how
 * it derives the lobby socket address from a server entry.
 */
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Scenes;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Backend;

public sealed class BackendSelectorTests
{
    [Theory]
    [InlineData(new[] { false, true, true }, 1)]
    [InlineData(new[] { false, false, false }, 0)]
    [InlineData(new[] { true, false, false }, 0)]
    public void The_first_server_that_answers_wins_else_the_first_of_the_list(bool[] answers, int chosen)
    {
        using var app = new TestApp();
        string[] servers = ["https://a.test", "https://b.test", "https://c.test"];
        for (var i = 0; i < servers.Length; i++)
        {
            // Copied in each round because the handler runs after the loop, when i is already 3
            // and answers[i] would be out of range.
            var up = answers[i];
            app.Http.On(HttpMethod.Get, servers[i] + "/health", _ => up ? HttpResult.Response(200, """{"status":"ok"}""") : HttpResult.Failure("timeout"));
        }
        var selector = new GameObject(app.Engine, "Selector").AddComponent(new BackendSelector { Config = BackendConfig.For(servers) });
        ApiClientTests.Run(app, selector.SelectBackend());

        Assert.Equal(servers[chosen], BackendSelector.ActiveBackend);
        var probes = app.Http.Requests.Select(r => r.Url.ToString()).ToList();
        // Probing stops at the first answer: with { false, true, true } the second server is
        // chosen and two probes are made. When none answers, all three are tried before the first
        // is taken.
        Assert.Equal(servers.Take(answers.Contains(true) ? chosen + 1 : 3).Select(s => s + "/health"), probes);
        Assert.All(app.Http.Requests, r => Assert.Equal(TimeSpan.FromSeconds(8), r.Timeout));
    }

    /// <summary>
    /// The socket's own address wins and is trimmed. Next comes the API address, with http turned
    /// into ws, https into wss, and the path added without a double slash. If that is empty or has
    /// another scheme, such as ftp, the hub's host is used with its path replaced.
    /// </summary>
    [Theory]
    [InlineData("", "", "https://cafe.test/", "wss://cafe.test/ws/v1/cafe")]
    [InlineData("", "", "http://127.0.0.1:5280", "ws://127.0.0.1:5280/ws/v1/cafe")]
    [InlineData("  wss://voice.test/sock  ", "", "https://cafe.test", "wss://voice.test/sock")]
    [InlineData("", "wss://hub.test/ws/lobby", "", "wss://hub.test/ws/v1/cafe")]
    [InlineData("", "wss://hub.test/ws/lobby", "ftp://odd.test", "wss://hub.test/ws/v1/cafe")]
    public void The_lobby_socket_address_comes_from_the_server_entry(string cafe, string hub, string api, string expected)
        => Assert.Equal(expected, BackendSelector.ResolveCafeV1(new ServerEnvironment { cafeV1WsUrl = cafe, signalRHubUrl = hub, apiBaseUrl = api }));
}
