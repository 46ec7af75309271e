/*
 * Checks what ApiClient sends and which callback gets which text, against replies that a TestApp
 * is given beforehand. A test registers a reply with Http.On, makes the component with Client,
 * lets Run step the app until the request routine has ended, and then reads the callbacks or the
 * recorded requests. Run also serves BackendSelectorTests.
 */
using System.Collections;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Scenes;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Backend;

public sealed class ApiClientTests
{
    private const string Server = "http://127.0.0.1:5280";

    [Fact]
    public void Requests_carry_the_token_only_when_one_is_set_and_bodies_use_the_record_names()
    {
        using var app = new TestApp();
        var client = Client(app);
        app.Http.On(HttpMethod.Post, "/api/auth/login", 200, """{"success":true}""");
        Run(app, client.Post("/api/auth/login", new { Username = "sara", Password = "p" }, null, null));
        // Set between two otherwise equal calls, so the token alone accounts for the difference in
        // their headers.
        client.SetJwtToken("abc.def");
        Run(app, client.Post("/api/auth/login", new { Username = "sara", Password = "p" }, null, null));

        var (first, second) = (app.Http.Requests[0], app.Http.Requests[1]);
        Assert.False(first.Headers.ContainsKey("Authorization"));
        Assert.Equal("Bearer abc.def", second.Headers["Authorization"]);
        // Property names go out as written, with their capitals; a camel-case policy in the
        // serializer would break this.
        Assert.Equal("""{"Username":"sara","Password":"p"}""", first.Body);
        Assert.Equal(Server + "/api/auth/login", first.Url.ToString());
    }

    /// <summary>
    /// An empty 204 still reaches the success callback, with "" and not null. A 403 reaches the
    /// other one as three parts: "HTTP:403", the error line and the body after "Body:".
    /// </summary>
    [Theory]
    [InlineData(204, "", true, "")]
    [InlineData(200, """{"success":true}""", true, """{"success":true}""")]
    [InlineData(403, """{"success":false,"code":"GLOBAL_BANNED"}""", false, "HTTP:403\nError: status 403\nBody:{\"success\":false,\"code\":\"GLOBAL_BANNED\"}")]
    public void A_reply_goes_to_the_callback_its_status_calls_for(int status, string body, bool succeeds, string expected)
    {
        using var app = new TestApp();
        var client = Client(app);
        app.Http.On(HttpMethod.Get, "/api/me/full", status, body);
        string? ok = null, failed = null;
        Run(app, client.Get("/api/me/full", s => ok = s, e => failed = e));
        // The callback that was not due must have stayed untouched, hence the null on one side in
        // each case.
        Assert.Equal(succeeds ? expected : null, ok);
        Assert.Equal(succeeds ? null : expected, failed);
    }

    [Fact]
    public void An_unreachable_server_reads_as_no_connection_and_put_and_delete_report_the_body_only()
    {
        using var app = new TestApp();
        var client = Client(app);
        // A request that gets no reply has no status, which the report shows as "HTTP:0";
        // ApiErrorParser turns that into its no-connection sentence.
        app.Http.On(HttpMethod.Get, "/api/me/full", _ => HttpResult.Failure("Connection refused (127.0.0.1:5280)"));
        app.Http.On(HttpMethod.Delete, "/api/thing", 409, """{"success":false}""");
        string? failed = null, deleted = null;
        Run(app, client.Get("/api/me/full", null, e => failed = e));
        Run(app, client.Delete("/api/thing", null, e => deleted = e));

        Assert.StartsWith("HTTP:0\nCannot connect: Connection refused", failed);
        Assert.Equal(ApiErrorParser.NoConnection, ApiErrorParser.GetMessage(failed));
        // Unlike the GET report above, this one has neither a status line nor a "Body:" prefix.
        Assert.Equal("""{"success":false}""", deleted);
    }

    internal static ApiClient Client(TestApp app, params string[] servers)
    {
        // The configuration is static, so it is set anew here, before the component exists.
        BackendSelector.ConfigInstance = BackendConfig.For(servers.Length > 0 ? servers : [Server]);
        return new GameObject(app.Engine, "Api").AddComponent<ApiClient>();
    }

    internal static void Run(TestApp app, IEnumerator routine)
    {
        // Callbacks fire while the app is stepped, so their results may be read once this method
        // returns.
        var running = app.Engine.StartRoutine(routine);
        app.StepUntil(() => !running.IsRunning);
    }
}
