namespace Quillmoor.Engine.Net;

internal static class WebSocketAddress
{
    public static void Validate(Uri url, NetworkPolicy policy)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!url.IsAbsoluteUri || url.Scheme is not ("ws" or "wss"))
            throw new ArgumentException("A WebSocket address must be absolute and use ws or wss: " + TokenMask.Apply(url), nameof(url));
        if (policy.Check(url) is { } refusal)
            throw new InsecureConnectionException(refusal);
    }

    /// <summary>Whether a code may be sent in a close frame (1004 to 1006 and 1015 are reserved).</summary>
    public static bool IsSendableCloseCode(int code) =>
        code is >= 1000 and <= 4999 and not (>= 1004 and <= 1006) and not 1015;
}
