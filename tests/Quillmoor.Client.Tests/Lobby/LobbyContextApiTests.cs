/*
 * Runs the two fetches of LobbyContextApi against canned HTTP replies, and LobbyPermissionsCache
 * against the test app's clock. A fetch reports through a success or an error callback, so a test
 * stores the callback's argument in a local, hands the fetch to ApiClientTests.Run and reads the
 * local afterwards. ApiClientTests.Client has to come first, since a fetch without a client ends
 * in an error.
 */
using Quillmoor.Client.Tests.Backend;
using Quillmoor.Engine.Net;
using Quillmoor.Lobby.Network;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbyContextApiTests
{
    [Fact]
    public void A_context_reply_fills_the_record_by_its_keys_in_any_letter_case()
    {
        using var app = new TestApp();
        ApiClientTests.Client(app);
        // MYPERMISSIONS must still fill MyPermissions, and the additional code and extra members
        // must not make the parse fail.
        app.Http.On(HttpMethod.Get, "/api/lobby/5/context", 200, """
            {"success":true,"code":7,"data":{"lobbyId":5,"MYPERMISSIONS":["cafe.kick"],"version":3,"can":{"kick":true},"extra":{"x":1}}}
            """);
        PlayerContextResponse? context = null;
        ApiClientTests.Run(app, new LobbyContextApi().FetchPlayerContext(5, 8, c => context = c, e => Assert.Fail(e)));

        Assert.NotNull(context);
        Assert.Equal((5L, 3, null), (context.LobbyId, context.Version, context.Target));
        Assert.Equal(["cafe.kick"], context.MyPermissions!);
        Assert.True(context.Can!.Kick);
        Assert.False(context.Can.Ban || context.Can.Report || context.Can.ViewProfile);
        // The stub is registered without a query string, so the target id has to be checked on the
        // recorded request.
        Assert.Equal("/api/lobby/5/context?targetPlayerId=8", app.Http.Requests[0].Url.PathAndQuery);
    }

    /// <summary>
    /// The server's own error text wins when it sends one. A success without data is still a parse
    /// failure, and a 500 is reported by its status even though its body is valid JSON.
    /// </summary>
    [Theory]
    [InlineData(200, """{"success":false}""", "parse fail")]
    [InlineData(200, """{"success":false,"error":"لابی پیدا نشد"}""", "لابی پیدا نشد")]
    [InlineData(200, """{"success":true}""", "parse fail")]
    [InlineData(200, "null", "parse fail")]
    [InlineData(200, "", "پاسخ خالی")]
    [InlineData(500, "{}", "HTTP:500")]
    public void A_refused_empty_or_failed_reply_gives_its_error_text(int status, string body, string error)
    {
        using var app = new TestApp();
        ApiClientTests.Client(app);
        app.Http.On(HttpMethod.Get, "/api/lobby/5/my-permissions", status, body);
        string? failed = null;
        ApiClientTests.Run(app, new LobbyContextApi().FetchMyPermissions(5, _ => Assert.Fail("no payload expected"), e => failed = e));
        Assert.StartsWith(error, failed);
    }

    /// <summary>
    /// The second body is valid JSON and fails because "five" cannot become the numeric lobbyId.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"success":true,"data":{"lobbyId":"five"}}""")]
    public void An_unreadable_reply_is_logged_and_reported(string body)
    {
        using var app = new TestApp();
        app.ExpectError("[LobbyContextApi] parse: ");
        ApiClientTests.Client(app);
        app.Http.On(HttpMethod.Get, "/api/lobby/5/my-permissions", 200, body);
        string? failed = null;
        ApiClientTests.Run(app, new LobbyContextApi().FetchMyPermissions(5, null, e => failed = e));
        Assert.Equal("خطا در پردازش پاسخ", failed);
    }

    [Fact]
    public void Without_a_rest_client_the_call_fails_at_once()
    {
        using var app = new TestApp();
        string? failed = null;
        ApiClientTests.Run(app, new LobbyContextApi().FetchMyPermissions(5, null, e => failed = e));
        Assert.Equal("ApiClient missing", failed);
    }

    [Fact]
    public void The_permission_cache_holds_one_lobby_for_30_seconds()
    {
        using var app = new TestApp();
        // A null list reads back as an empty array, while a miss gives null and version 0, so "no
        // permissions" and "not cached" stay distinct.
        LobbyPermissionsCache.Set(7, null, 2);
        Assert.True(LobbyPermissionsCache.TryGet(7, out var perms, out var version));
        Assert.Equal((0, 2), (perms!.Length, version));
        Assert.False(LobbyPermissionsCache.TryGet(8, out perms, out version));
        Assert.Equal((null, 0), (perms, version));

        LobbyPermissionsCache.Invalidate(8);
        app.Advance(29.9);
        Assert.True(LobbyPermissionsCache.TryGet(7, out _, out _));
        // 29.9 + 0.2 = 30.1 seconds since Set, so the successful read just before did not extend
        // the entry's life.
        app.Advance(0.2);
        Assert.False(LobbyPermissionsCache.TryGet(7, out _, out _));

        // A fresh entry is needed here, so that the miss below comes from Invalidate and not from
        // age.
        LobbyPermissionsCache.Set(7, ["cafe.kick"], 3);
        LobbyPermissionsCache.Invalidate(7);
        Assert.False(LobbyPermissionsCache.TryGet(7, out _, out _));
    }
}
