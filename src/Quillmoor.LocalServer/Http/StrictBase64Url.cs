using System.Buffers.Text;

namespace Quillmoor.LocalServer.Http;

/// <summary>
/// Base64url as this server writes it: no padding, no white space, unused trailing bits zero. The
/// framework's decoder also takes the other spellings of the same bytes; a signed token accepts
/// only the one it was issued with.
/// </summary>
public static class StrictBase64Url
{
    public static bool TryDecode(string text, out byte[] bytes)
    {
        bytes = [];
        if (text.Length == 0 || !Base64Url.IsValid(text))
            return false;
        var decoded = Base64Url.DecodeFromChars(text);
        if (!string.Equals(Base64Url.EncodeToString(decoded), text, StringComparison.Ordinal))
            return false;
        bytes = decoded;
        return true;
    }
}
