using System.Globalization;
using System.Text;

namespace Quillmoor.Core.Json;

/// <summary>
/// JSON text may escape half of a surrogate pair ("\ud800") with no other half. The reader refuses
/// to make a string of it, which would throw away a whole message for one broken name; such halves
/// become U+FFFD instead, as broken UTF-8 does.
/// </summary>
internal static class LoneSurrogates
{
    private const string Replacement = "\\ufffd";

    public static string Mend(string json)
    {
        if (!json.Contains("\\u", StringComparison.Ordinal))
            return json;
        StringBuilder? mended = null;
        var copied = 0;
        for (var i = 0; i < json.Length - 1; i++)
        {
            if (json[i] != '\\')
                continue;
            if (json[i + 1] != 'u' || !TryUnit(json, i, out var unit))
            {
                i++;
                continue;
            }
            if (char.IsHighSurrogate(unit) && TryUnit(json, i + 6, out var next) && char.IsLowSurrogate(next))
            {
                i += 11;
                continue;
            }
            if (char.IsSurrogate(unit))
            {
                mended ??= new StringBuilder(json.Length);
                mended.Append(json, copied, i - copied).Append(Replacement);
                copied = i + 6;
            }
            i += 5;
        }
        return mended is null ? json : mended.Append(json, copied, json.Length - copied).ToString();
    }

    /// <summary>The UTF-16 unit that a "\uXXXX" escape at <paramref name="at"/> stands for.</summary>
    private static bool TryUnit(string json, int at, out char unit)
    {
        unit = '\0';
        if (at + 6 > json.Length || json[at] != '\\' || json[at + 1] != 'u'
            || !ushort.TryParse(json.AsSpan(at + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        unit = (char)value;
        return true;
    }
}
