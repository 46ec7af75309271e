/*
 * Finds the player's sentence in stages: connection trouble is recognised by words in the text, a
 * composed failure text is cut down to its reply body, and other text is read as JSON or taken as
 * the message itself. MessageOf digs the explanation out of a JSON object, and Translate swaps it
 * for its Persian sentence.
 */
using System.Text.Json.Nodes;
using Quillmoor.Core.Json;

/// <summary>Turns a REST failure text or a server message into the Persian sentence shown to the player.</summary>
public static class ApiErrorParser
{
    public const string General = "خطایی در ارتباط با سرور رخ داد.";
    public const string NoConnection = "ارتباط با سرور برقرار نشد. اینترنت را بررسی کن و دوباره تلاش کن.";
    public const string Insecure = "اتصال ناامن مسدود است. در ادیتور: برنامه را با گزینه‌ی --allow-plain-http اجرا کن تا اتصال http همیشه مجاز باشد.";

    /// <summary>
    /// Keys must match the whole server message, case included; a message not listed here reaches
    /// the player unchanged.
    /// </summary>
    private static readonly Dictionary<string, string> Known = new(StringComparer.Ordinal)
    {
        ["Username already taken"] = "این نام کاربری قبلاً انتخاب شده است.",
        ["Phone number already registered"] = "این شماره موبایل قبلاً ثبت شده است.",
        ["Invalid username or password"] = "نام کاربری یا رمز عبور اشتباه است.",
        ["Username is required"] = "نام کاربری الزامی است.",
        ["Invalid OTP"] = "کد تأیید اشتباه است.",
        ["Phone number is not registered"] = "این شماره موبایل در سیستم ثبت نشده است.",
        ["Too many attempts"] = "تعداد تلاش‌های شما بیش از حد مجاز است.",
        ["OTP expired"] = "کد تأیید منقضی شده است.",
        ["OTP not found"] = "کد تأیید معتبر نیست.",
    };

    public static string GetMessage(string? errorText)
    {
        if (string.IsNullOrEmpty(errorText))
            return General;
        // This runs before the body is cut out, because a text with status 0 has a body part too
        // and with an empty one would end as General.
        if (errorText.Contains("timeout", StringComparison.OrdinalIgnoreCase)
            || errorText.Contains("HTTP:0", StringComparison.Ordinal)
            || errorText.Contains("Cannot connect", StringComparison.OrdinalIgnoreCase))
            return NoConnection;
        if (errorText.Contains("Insecure connection", StringComparison.OrdinalIgnoreCase))
            return Insecure;
        // A failure text counts as a refusal whatever its success field says. Status 409 with the
        // body {"message":"Username already taken"} yields that message and then its translation;
        // a body that is no JSON object, such as an HTML page, yields General instead of being
        // shown.
        if (ApiFailureText.BodyOf(errorText) is { } body)
            return MessageOf(Json.Parse(body), refusal: true) is { } refused ? Translate(refused) : General;
        var node = Json.Parse(errorText);
        if (node is not JsonObject)
            return Translate(errorText);
        return MessageOf(node, refusal: false) is { } message ? Translate(message) : General;
    }

    public static string Translate(string? serverMessage) =>
        serverMessage is not null && Known.TryGetValue(serverMessage, out var text) ? text : serverMessage ?? "";

    /// <summary>
    /// A reply's own explanation: its <c>message</c> (for a refusal, or when <c>success</c> is false or
    /// absent, as a reply read without it counts as refused), else <c>error.message</c>, else <c>error</c> as text.
    /// </summary>
    private static string? MessageOf(JsonNode? reply, bool refusal)
    {
        if (reply is not JsonObject)
            return null;
        // The message of an accepted reply is no error: {"success":true,"message":"ok"} skips it,
        // finds no error member either and returns null, which the caller turns into General.
        var refused = refusal || reply.Member("success") is not { } success || !success.AsBool(fallback: true);
        if (refused && reply.Member("message").AsText() is { Length: > 0 } message)
            return message;
        var error = reply.Member("error");
        if (error is JsonObject && error.Member("message").AsText() is { Length: > 0 } nested)
            return nested;
        return error is JsonValue && error.AsText() is { Length: > 0 } plain ? plain : null;
    }
}
