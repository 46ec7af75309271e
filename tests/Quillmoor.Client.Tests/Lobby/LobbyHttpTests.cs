/*
 * Covers how LobbyHttp derives its addresses and token from stored preferences and app options,
 * and how it sends requests. The base address feeds the socket address, and the token found in the
 * preferences feeds the Authorization header. Tests therefore write preferences before calling,
 * and step the app until the request tasks have completed.
 */
using Quillmoor.Core.App;
using Quillmoor.Lobby.Catalog;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbyHttpTests
{
    /// <summary>
    /// Trailing slashes go first, then a lower-case http becomes ws and https becomes wss, then the
    /// suffix is added unless the path already has a ws part. So a base ending in "/v2//" ends in
    /// "/v2/ws/v1/cafe", while a host that merely starts with "ws" still gets the suffix.
    /// </summary>
    [Theory]
    [InlineData("https://api.quillmoor.ir/", "wss://api.quillmoor.ir/ws/v1/cafe")]
    [InlineData("http://127.0.0.1:5280", "ws://127.0.0.1:5280/ws/v1/cafe")]
    [InlineData("https://api.quillmoor.ir/v2//", "wss://api.quillmoor.ir/v2/ws/v1/cafe")]
    [InlineData("https://api.quillmoor.ir/ws/lobby", "wss://api.quillmoor.ir/ws/lobby")]
    [InlineData("HTTPS://api.quillmoor.ir", "HTTPS://api.quillmoor.ir/ws/v1/cafe")]
    [InlineData("https://ws.quillmoor.ir", "wss://ws.quillmoor.ir/ws/v1/cafe")]
    [InlineData("https://wsgate.quillmoor.ir/api", "wss://wsgate.quillmoor.ir/api/ws/v1/cafe")]
    [InlineData("wss://ws.quillmoor.ir/ws/v1/cafe", "wss://ws.quillmoor.ir/ws/v1/cafe")]
    public void The_socket_address_follows_from_the_base_and_only_its_path_decides_the_suffix(string baseUrl, string expected) =>
        Assert.Equal(expected, LobbyHttp.CafeWsUrl(baseUrl));

    [Fact]
    public void The_base_address_is_the_stored_one_else_the_first_server_without_trailing_slashes()
    {
        using var app = new TestApp(options: new AppOptions { ServerUrls = ["http://10.0.0.2:5280/", "http://10.0.0.3"] });
        Assert.Equal("http://10.0.0.2:5280", LobbyHttp.BaseUrl);
        Assert.Equal("ws://10.0.0.2:5280/ws/v1/cafe", LobbyHttp.CafeWsUrl());

        // The stored address takes effect on the next read, although BaseUrl was already read
        // above, so the earlier value must not be kept.
        app.Engine.Preferences.SetString("ApiBaseUrl", "https://api.quillmoor.ir//");
        Assert.Equal("https://api.quillmoor.ir", LobbyHttp.BaseUrl);
    }

    [Theory]
    [InlineData("login", "old", "older", "login")]
    [InlineData(null, "old", "older", "old")]
    [InlineData(null, null, "older", "older")]
    [InlineData(null, null, null, "")]
    public void The_socket_token_is_the_saved_login_else_the_older_stored_keys(string? login, string? jwt, string? token, string expected)
    {
        using var app = new TestApp();
        var preferences = app.Engine.Preferences;
        // A null in a row means the key is not written at all, and the order tried is auth_token,
        // jwt, token.
        foreach (var (key, value) in new[] { ("auth_token", login), ("jwt", jwt), ("token", token) })
        {
            if (value is not null)
                preferences.SetString(key, value);
        }
        Assert.Equal(expected, LobbyHttp.SocketToken());
    }

    [Fact]
    public async Task Requests_carry_the_bearer_token_and_give_the_body_of_a_success_only()
    {
        using var app = new TestApp();
        app.Engine.Preferences.SetString("auth_token", "secret");
        app.Http.On(HttpMethod.Get, "/api/scenarios", 200, """{"data":[]}""");
        app.Http.On(HttpMethod.Post, "/api/player/cafe-titles", 500, """{"success":false}""");

        var ok = LobbyHttp.Get("/api/scenarios");
        var failed = LobbyHttp.Send("POST", "/api/player/cafe-titles", """{"title":"x"}""");
        app.StepUntil(() => ok.IsCompleted && failed.IsCompleted);

        Assert.Equal("""{"data":[]}""", await ok.Done());
        // A 500 gives null instead of an exception, and its JSON body is not handed on.
        Assert.Null(await failed.Done());
        Assert.All(app.Http.Requests, r => Assert.Equal("Bearer secret", r.Headers["Authorization"]));
        // Index 1 relies on requests being recorded in the order they were sent.
        Assert.Equal("""{"title":"x"}""", app.Http.Requests[1].Body);
    }

    [Fact]
    public async Task Without_a_token_no_authorization_is_sent()
    {
        using var app = new TestApp();
        app.Http.On(HttpMethod.Get, "/api/scenarios", 200, "[]");
        var get = LobbyHttp.Get("/api/scenarios");
        app.StepUntil(() => get.IsCompleted);
        Assert.Equal("[]", await get.Done());
        Assert.False(app.Http.Requests[0].Headers.ContainsKey("Authorization"));
    }
}
