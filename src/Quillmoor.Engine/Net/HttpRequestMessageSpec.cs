namespace Quillmoor.Engine.Net;

/// <summary>One HTTP request as the app describes it; the transport turns it into wire traffic.</summary>
public sealed class HttpRequestMessageSpec
{
    public HttpMethod Method { get; init; } = HttpMethod.Get;

    public required Uri Url { get; init; }

    /// <summary>Extra headers, such as "Authorization"; names compare without regard to case.</summary>
    public IDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    /// <summary>The body, sent as UTF-8; null sends none.</summary>
    public string? Body { get; init; }

    public string ContentType { get; init; } = "application/json";

    /// <summary>An overall limit for the whole exchange, reported as "timeout"; null sets none.</summary>
    public TimeSpan? Timeout
    {
        get;
        init => field = value is null || value > TimeSpan.Zero ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>The method and address with any token masked, for logs.</summary>
    public override string ToString() => $"{Method} {TokenMask.Apply(Url)}";
}
