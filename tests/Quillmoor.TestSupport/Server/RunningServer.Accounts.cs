/*
 * Registers an account over the server's REST endpoints in four posts, where a refusal ends the
 * run at that step. The one-time code is read from the kept console lines, and the token and
 * player id from the last reply.
 */
namespace Quillmoor.TestSupport.Server;

public sealed partial class RunningServer
{
    public const string DefaultPassword = "tea-at-night";

    /// <summary>Registers an account the way the app does: check, code, verify, credentials.</summary>
    public async Task<SignedIn> RegisterAsync(string username, string phone, string password = DefaultPassword)
    {
        // The arguments go into the JSON unescaped, so they must hold no quotes or backslashes.
        Expect(await PostAsync("/api/auth/register/check", $$"""{"Username":"{{username}}","PhoneNumber":"{{phone}}"}"""));
        Expect(await PostAsync("/api/auth/register/send-otp", $$"""{"PhoneNumber":"{{phone}}"}"""));
        // Must follow send-otp, since the code's console line is printed by then.
        var code = LastCode(phone, "register");
        Expect(await PostAsync("/api/auth/register/verify-otp", $$"""{"PhoneNumber":"{{phone}}","Code":"{{code}}"}"""));
        var reply = Expect(await PostAsync("/api/auth/register/set-credentials", $$"""
            {"PhoneNumber":"{{phone}}","Username":"{{username}}","Password":"{{password}}","DisplayName":"{{username}} کافه",
             "BirthDate":"1991-03-21","Gender":1,"deviceInfo":"test"}
            """));
        return new SignedIn(
            reply.Data.GetProperty("accessToken").GetString()!,
            reply.Data.GetProperty("playerId").GetInt64(),
            username,
            phone,
            password);
    }

    private static ServerReply Expect(ServerReply reply)
        => reply.Success ? reply : throw new InvalidOperationException($"The server refused: {reply}");
}
