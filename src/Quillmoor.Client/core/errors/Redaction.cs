using System.Text.RegularExpressions;
using Quillmoor.Engine.Net;

namespace Quillmoor.Core.Errors;

/// <summary>Hides secrets in a text bound for the log: bearer tokens, token parameters, and the
/// values of JSON members that hold tokens or passwords.</summary>
public static partial class Redaction
{
    public static string Apply(string text) => SecretMember().Replace(TokenMask.Apply(text), "$1\"" + TokenMask.Mask + "\"");

    [GeneratedRegex(@"(""(?:\w*token|\w*password|jwt)""\s*:\s*)""(?:[^""\\]|\\.)*""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex SecretMember();
}
