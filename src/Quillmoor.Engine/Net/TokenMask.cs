using System.Text.RegularExpressions;

namespace Quillmoor.Engine.Net;

/// <summary>
/// Hides credentials in text that may be logged or shown: the values of query parameters named
/// token (access_token and the like) or jwt, and bearer tokens.
/// </summary>
public static partial class TokenMask
{
    public const string Mask = "***";

    public static string Apply(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return BearerToken().Replace(TokenParameter().Replace(text, Mask), Mask);
    }

    public static string Apply(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return Apply(uri.IsAbsoluteUri ? uri.AbsoluteUri : uri.OriginalString);
    }

    [GeneratedRegex(@"(?<=(?<![\w-])(?:\w*token|jwt)=)[^&#\s""'<>]+", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex TokenParameter();

    [GeneratedRegex(@"(?<=\bBearer\s+)[^\s""',;]+", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex BearerToken();
}
