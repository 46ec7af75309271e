namespace Quillmoor.Engine.Platform;

public static class UrlPolicy
{
    /// <summary>True for absolute http and https addresses, the only kinds handed to a browser.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
        !string.IsNullOrEmpty(uri.Host);
}
