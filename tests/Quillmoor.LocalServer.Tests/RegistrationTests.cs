/*
 * Exercises registration from the first name and phone check to the finished account, with a new
 * server for each test case. The path under test is send-otp, verify-otp, then set-credentials,
 * which uses the verification left by the step before it. The helpers differ in how much of that
 * path they cover: VerifyAsync needs a code already sent, SetCredentialsAsync makes only the last
 * call, and RegisterNamedAsync runs all three. Other tests look at races for one code and at which
 * characters survive in a display name.
 */
using System.Net;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

public sealed class RegistrationTests
{
    private const string Phone = "09120000002";

    /// <summary>
    /// Only alice with 09120000001 exists when these cases run. ALICE therefore shows that names
    /// are compared without regard to case, and each taken case changes just one of the two fields
    /// so that the error code points to it. The last case shows that a dot, an underscore and a
    /// digit are allowed, and a null code stands for no error.
    /// </summary>
    [Theory]
    [InlineData("ALICE", "09120000009", HttpStatusCode.Conflict, "USERNAME_TAKEN")]
    [InlineData("bobby", "09120000001", HttpStatusCode.Conflict, "PHONE_TAKEN")]
    [InlineData("abc", "09120000009", HttpStatusCode.BadRequest, "USERNAME_INVALID")]
    [InlineData("al ice", "09120000009", HttpStatusCode.BadRequest, "USERNAME_INVALID")]
    [InlineData("", "09120000009", HttpStatusCode.BadRequest, "USERNAME_REQUIRED")]
    [InlineData("bobby", "9120000009", HttpStatusCode.BadRequest, "PHONE_INVALID")]
    [InlineData("bobby", "0912000000x", HttpStatusCode.BadRequest, "PHONE_INVALID")]
    [InlineData("bob.by_2", "09120000009", HttpStatusCode.OK, null)]
    public async Task The_check_refuses_taken_and_malformed_names_and_phones(
        string username, string phone, HttpStatusCode status, string? code)
    {
        await using var server = await RunningServer.StartAsync();
        await server.RegisterAsync("alice", "09120000001");

        var reply = await server.PostAsync("/api/auth/register/check", $$"""{"Username":"{{username}}","PhoneNumber":"{{phone}}"}""");

        Assert.Equal(status, reply.Status);
        Assert.Equal(code, reply.Code);
    }

    [Fact]
    public async Task A_registered_phone_gets_no_registration_code()
    {
        await using var server = await RunningServer.StartAsync();
        await server.RegisterAsync("alice", "09120000001");

        var reply = await server.PostAsync("/api/auth/register/send-otp", """{"PhoneNumber":"09120000001"}""");

        Assert.Equal(HttpStatusCode.Conflict, reply.Status);
        Assert.Equal("Phone number already registered", reply.Message);
    }

    [Fact]
    public async Task Credentials_need_a_verified_code_that_is_fresh_and_unused()
    {
        await using var server = await RunningServer.StartAsync();
        // No code was ever asked for. The next attempt comes after sending but before verifying,
        // and both must give the same refusal.
        Assert.Equal("OTP_NOT_VERIFIED", (await SetCredentialsAsync(server, "bobby")).Code);

        await server.PostAsync("/api/auth/register/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");
        Assert.Equal("OTP_NOT_VERIFIED", (await SetCredentialsAsync(server, "bobby")).Code);

        await VerifyAsync(server);
        // The server's clock is moved, so no real time passes. A verification that is 11 minutes
        // old must be refused, although it was never used.
        server.Clock.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal(HttpStatusCode.Forbidden, (await SetCredentialsAsync(server, "bobby")).Status);

        // The stale verification cannot be revived, so the flow starts again with a new code.
        await server.PostAsync("/api/auth/register/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");
        await VerifyAsync(server);
        Assert.True((await SetCredentialsAsync(server, "bobby")).Success);
        // A different user name is used so that the refusal comes from the spent code and not from
        // a taken name.
        Assert.Equal("OTP_NOT_VERIFIED", (await SetCredentialsAsync(server, "carol")).Code);
    }

    /// <summary>
    /// Each case breaks one field after the phone has been verified. The gender is pasted into the
    /// JSON as raw text: 3 arrives as a number outside the accepted values, while "1" in quotes
    /// arrives as a string and fails as a malformed request with BAD_REQUEST instead of
    /// GENDER_INVALID.
    /// </summary>
    [Theory]
    [InlineData("short", "1991-03-21", "1", "PASSWORD_INVALID")]
    [InlineData("long-enough", "21/03/1991", "1", "BIRTH_DATE_INVALID")]
    [InlineData("long-enough", "1991-03-21", "3", "GENDER_INVALID")]
    [InlineData("long-enough", "1991-03-21", "\"1\"", "BAD_REQUEST")]
    public async Task Credentials_are_checked_after_the_code(string password, string birthDate, string gender, string code)
    {
        await using var server = await RunningServer.StartAsync();
        await server.PostAsync("/api/auth/register/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");
        await VerifyAsync(server);

        var reply = await server.PostAsync("/api/auth/register/set-credentials", $$"""
            {"PhoneNumber":"{{Phone}}","Username":"bobby","Password":"{{password}}","DisplayName":"باب",
             "BirthDate":"{{birthDate}}","Gender":{{gender}},"deviceInfo":"test"}
            """);

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal(code, reply.Code);
    }

    private static async Task VerifyAsync(RunningServer server)
    {
        // LastCode reads the most recent code for this phone and purpose, so send-otp must have
        // been called first.
        var code = server.LastCode(Phone, "register");
        var reply = await server.PostAsync("/api/auth/register/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{code}}"}""");
        // Failing here keeps a broken verification from showing up later as a misleading
        // credentials error.
        Assert.True(reply.Success, reply.ToString());
    }

    /// <summary>
    /// Everything but the user name is fixed and valid, so a refusal can only concern the name, the
    /// phone or its verification. The reply is returned unchecked because several callers expect a
    /// failure.
    /// </summary>
    private static Task<ServerReply> SetCredentialsAsync(RunningServer server, string username)
        => server.PostAsync("/api/auth/register/set-credentials", $$"""
            {"PhoneNumber":"{{Phone}}","Username":"{{username}}","Password":"long-enough","DisplayName":"باب",
             "BirthDate":"1991-03-21","Gender":2,"deviceInfo":"test"}
            """);

    /// <summary>
    /// Direction marks, tag characters, noncharacters and the Hangul filler are dropped, while
    /// ordinary spaces stay. U+200C is invisible too but must be kept inside a word, because
    /// Persian spelling uses it. The tag characters and the rose emoji both take two UTF-16 units,
    /// so the filter has to judge whole code points: dropping every surrogate would lose the rose
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("\u202Eرضا\u202C", "رضا")]
    [InlineData("\u2067علی\u2069 \u200Fنو", "علی نو")]
    [InlineData("نیلوفر\u200Cها", "نیلوفر\u200Cها")]
    [InlineData("رضا\U000E0041\U000E0042\U000E007F", "رضا")]
    [InlineData("\U0001D173رضا\uFFFF\uFFFE\u3164", "رضا")]
    [InlineData("گل \U0001F339", "گل \U0001F339")]
    public async Task A_display_name_loses_its_direction_controls_and_invisible_characters(string sent, string kept)
    {
        await using var server = await RunningServer.StartAsync();

        var registered = await RegisterNamedAsync(server, sent);
        // The name is read back through the profile, so the check covers what was stored and not
        // just an echo in the registration reply.
        var me = await server.GetAsync("/api/me/full", registered.Data.GetProperty("accessToken").GetString());

        Assert.Equal(kept, me.Data.GetProperty("displayName").GetString());
    }

    [Fact]
    public async Task Parallel_registrations_with_one_verified_code_make_one_account_and_refuse_the_rest_plainly()
    {
        await using var server = await RunningServer.StartAsync();
        await server.PostAsync("/api/auth/register/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");
        await server.PostAsync("/api/auth/register/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{server.LastCode(Phone, "register")}}"}""");

        // The user names player0 to player9 all differ, so a name clash cannot explain a refusal;
        // the requests compete only for the phone and its single verification.
        var replies = await Task.WhenAll(Enumerable.Range(0, 10).Select(i => SetCredentialsAsync(server, "player" + i)));

        Assert.Single(replies, reply => reply.Success);
        // Which refusal a loser gets depends on timing: it may find the verification spent or the
        // phone already registered. Both are acceptable, and any other code fails.
        Assert.All(replies.Where(reply => !reply.Success), reply => Assert.Contains(reply.Code, new[] { "OTP_NOT_VERIFIED", "PHONE_TAKEN" }));
    }

    /// <summary>
    /// Names that look empty although their length is not zero: tag characters, fillers,
    /// noncharacters, combining marks with no base letter, and a blank braille cell with a space
    /// and U+200C. The last case shows that U+200C, kept within a real name, does not count as
    /// visible by itself.
    /// </summary>
    public static TheoryData<string> InvisibleNames => new()
    {
        string.Concat(Enumerable.Repeat("\U000E0041", 16)),
        "\u3164\u3164",
        "\uFFFF\uFFFE\U0001D173",
        "\u0651\u0301",
        "\u2800 \u200C",
    };

    [Theory]
    [MemberData(nameof(InvisibleNames))]
    public async Task A_display_name_with_nothing_visible_is_refused(string sent)
    {
        await using var server = await RunningServer.StartAsync();

        var refused = await RegisterNamedAsync(server, sent);

        Assert.Equal((HttpStatusCode.BadRequest, "DISPLAY_NAME_INVALID"), (refused.Status, refused.Code));
    }

    /// <summary>
    /// Returns only the reply to set-credentials; a failure in the two earlier calls would surface
    /// there as an unverified code. The display name goes into the JSON without escaping, so it
    /// must hold no quotes or backslashes.
    /// </summary>
    private static async Task<ServerReply> RegisterNamedAsync(RunningServer server, string displayName)
    {
        await server.PostAsync("/api/auth/register/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");
        await server.PostAsync("/api/auth/register/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{server.LastCode(Phone, "register")}}"}""");
        return await server.PostAsync("/api/auth/register/set-credentials", $$"""
            {"PhoneNumber":"{{Phone}}","Username":"reza_n","Password":"tea-at-night","DisplayName":"{{displayName}}",
             "BirthDate":"1991-03-21","Gender":1,"deviceInfo":"test"}
            """);
    }
}
