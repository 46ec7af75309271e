/*
 * Pins the sentence that ApiErrorParser.GetMessage gives a player for an empty text, a full "HTTP
 * / Error / Body" report, bare JSON or a plain message.
 */
namespace Quillmoor.Client.Tests.Backend;

public sealed class ApiErrorParserTests
{
    /// <summary>
    /// Status 0 outranks the text after it: "Insecure connection" has its own sentence when alone,
    /// but reads as no connection behind "HTTP:0". Known messages match by exact case, so "invalid
    /// otp" comes back unchanged. The message may sit in "message", in "error" as a string, or
    /// inside an "error" object. With "success":true a top-level message is ignored, yet one inside
    /// an "error" object still counts. HTML and empty bodies end in the general sentence.
    /// </summary>
    [Theory]
    [InlineData("", ApiErrorParser.General)]
    [InlineData("HTTP:0\nCannot connect: Connection refused (127.0.0.1:5280)\nBody:", ApiErrorParser.NoConnection)]
    [InlineData("HTTP:0\nError: timeout\nBody:", ApiErrorParser.NoConnection)]
    [InlineData("HTTP:0\nError: Insecure connection\nBody:", ApiErrorParser.NoConnection)]
    [InlineData("Insecure connection", ApiErrorParser.Insecure)]
    [InlineData("HTTP:401\nError: status 401\nBody:{\"success\":false,\"message\":\"Invalid username or password\",\"code\":\"INVALID_CREDENTIALS\",\"error\":\"x\"}", "نام کاربری یا رمز عبور اشتباه است.")]
    [InlineData("HTTP:400\nError: status 400\nBody:{\"error\":{\"code\":\"E1\",\"message\":\"OTP expired\"}}", "کد تأیید منقضی شده است.")]
    [InlineData("HTTP:403\nError: status 403\nBody:{\"success\":false,\"error\":\"حساب شما از بازی مسدود شده است.\"}", "حساب شما از بازی مسدود شده است.")]
    [InlineData("HTTP:502\nError: status 502\nBody:<html><body>Bad gateway</body></html>", ApiErrorParser.General)]
    [InlineData("HTTP:500\nError: status 500\nBody:", ApiErrorParser.General)]
    [InlineData("Invalid OTP", "کد تأیید اشتباه است.")]
    [InlineData("invalid otp", "invalid otp")]
    [InlineData("{\"success\":false,\"message\":\"OTP expired\"}", "کد تأیید منقضی شده است.")]
    [InlineData("{\"success\":true}", ApiErrorParser.General)]
    [InlineData("{\"message\":\"Invalid OTP\"}", "کد تأیید اشتباه است.")]
    [InlineData("{\"success\":true,\"message\":\"Invalid OTP\"}", ApiErrorParser.General)]
    [InlineData("{\"success\":true,\"error\":{\"message\":\"Too many attempts\"}}", "تعداد تلاش‌های شما بیش از حد مجاز است.")]
    [InlineData("سرور در دسترس نیست", "سرور در دسترس نیست")]
    public void A_failure_or_a_server_message_becomes_the_players_sentence(string text, string expected)
        => Assert.Equal(expected, ApiErrorParser.GetMessage(text));
}
