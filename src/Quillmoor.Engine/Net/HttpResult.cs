namespace Quillmoor.Engine.Net;

/// <summary>
/// What became of an HTTP request: a response with its status and body text, or an error
/// ("timeout", "Insecure connection", an oversized body, or the network's own message).
/// </summary>
public sealed class HttpResult
{
    private HttpResult(int statusCode, string text, string? error)
    {
        StatusCode = statusCode;
        Text = text;
        Error = error;
    }

    /// <summary>The response status, or 0 when no response arrived.</summary>
    public int StatusCode { get; }

    /// <summary>The response body as text; empty when there is an error.</summary>
    public string Text { get; }

    public string? Error { get; }

    /// <summary>No usable response: the request could not be made, or it failed on the way.</summary>
    public bool IsNetworkError => Error is not null;

    public bool IsHttpError => StatusCode >= 400;

    public bool Succeeded => Error is null && StatusCode is >= 200 and < 300;

    public static HttpResult Response(int statusCode, string text)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(statusCode, 100);
        ArgumentNullException.ThrowIfNull(text);
        return new HttpResult(statusCode, text, null);
    }

    /// <param name="error">The error text; any token in it is masked.</param>
    /// <param name="statusCode">The status, when a response had begun to arrive.</param>
    public static HttpResult Failure(string error, int statusCode = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(error);
        return new HttpResult(statusCode, "", TokenMask.Apply(error));
    }

    public override string ToString() => Error is null ? $"HTTP {StatusCode}" : $"HTTP {StatusCode}: {Error}";
}
