namespace Quillmoor.LocalServer.Http;

/// <summary>
/// A refusal: its HTTP status, a stable code, the reply's <c>message</c> and the Persian
/// <c>error</c> text. Where the app translates a server message itself, <see cref="Message"/> is
/// that English message; otherwise it is the Persian text too.
/// </summary>
public sealed record ApiError(int Status, string Code, string Message, string Text)
{
    public static ApiError Persian(int status, string code, string text) => new(status, code, text, text);
}
