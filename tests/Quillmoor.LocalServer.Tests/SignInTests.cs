/*
 * Covers signing in by registration and by password, and the replies to sign-ins that are refused.
 * Each test registers an account on its own server and then posts to the login endpoint.
 * Successful logins are checked by using the returned token, refused ones by their status, message
 * and error field.
 */
using System.Net;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

public sealed class SignInTests
{
    [Fact]
    public async Task Registration_signs_in_and_the_password_signs_in_again()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("Alice", "09120000001");

        var profile = await server.GetAsync("/api/playerProfile/profile", alice.Token);
        Assert.Equal(alice.PlayerId, profile.Data.GetProperty("identity").GetProperty("id").GetInt64());

        // The name is sent in lower case with spaces around it and must still find Alice. The
        // reply gives the name as it was registered, not as it was typed.
        var login = await server.PostAsync("/api/auth/login", """{"Username":" alice ","Password":"tea-at-night","deviceInfo":"Pixel"}""");
        Assert.True(login.Success, login.ToString());
        Assert.Equal("Alice", login.Data.GetProperty("username").GetString());
        Assert.Equal(alice.PlayerId, login.Data.GetProperty("playerId").GetInt64());
        var token = login.Data.GetProperty("accessToken").GetString();
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/api/me/full", token)).Status);
    }

    /// <summary>
    /// A wrong password, an unknown name and an empty password share one message, so the reply does
    /// not reveal which names exist. Property names are case-sensitive: lower-case username counts
    /// as missing. The last body is cut off after the colon, so it is not valid JSON, yet it must
    /// still be answered in the usual envelope.
    /// </summary>
    [Theory]
    [InlineData("""{"Username":"alice","Password":"not-the-one"}""", HttpStatusCode.Unauthorized, "Invalid username or password")]
    [InlineData("""{"Username":"nobody","Password":"tea-at-night"}""", HttpStatusCode.Unauthorized, "Invalid username or password")]
    [InlineData("""{"Username":"alice","Password":""}""", HttpStatusCode.Unauthorized, "Invalid username or password")]
    [InlineData("""{"Username":"  ","Password":"tea-at-night"}""", HttpStatusCode.BadRequest, "Username is required")]
    [InlineData("""{"username":"alice","password":"tea-at-night"}""", HttpStatusCode.BadRequest, "Username is required")]
    [InlineData("""{"Username":"alice","Password":""", HttpStatusCode.BadRequest, "درخواست نامعتبر است.")]
    public async Task A_refused_sign_in_says_why_in_the_envelope(string body, HttpStatusCode status, string message)
    {
        await using var server = await RunningServer.StartAsync();
        await server.RegisterAsync("alice", "09120000001");

        var reply = await server.PostAsync("/api/auth/login", body);

        Assert.Equal(status, reply.Status);
        Assert.False(reply.Success);
        Assert.Equal(message, reply.Message);
        Assert.False(string.IsNullOrEmpty(reply.Json.GetProperty("error").GetString()));
    }
}
