/*
 * Writes numbers as text in the invariant culture, so the device's locale does not change signs or
 * decimal points. Each formatter ends in Digits, which swaps in Persian digits when the caller
 * asks or, with no choice given, when Config says so.
 */
using System.Globalization;
using System.Text;

namespace Quillmoor.Core.UI;

public static partial class UiText
{
    public static string Number(long value, bool? persianDigits = null) =>
        Digits(value.ToString(CultureInfo.InvariantCulture), persianDigits);

    public static string Number(int value, bool? persianDigits = null) => Number((long)value, persianDigits);

    public static string Decimal(double value, int places, bool? persianDigits = null) =>
        Digits(value.ToString("F" + Math.Max(0, places).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture), persianDigits);

    /// <summary>
    /// Takes a ratio, not a percentage: 0.256 with one place gives "25.6%". A negative places
    /// counts as 0.
    /// </summary>
    public static string Percent(double ratio, int places, bool? persianDigits = null) =>
        Digits((ratio * 100).ToString("F" + Math.Max(0, places).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) + "%", persianDigits);

    /// <summary>
    /// Adds no digit grouping: 1500 with "IRR" gives "1500 IRR".
    /// </summary>
    public static string Currency(long amount, string? currencyCode, bool? persianDigits = null)
    {
        var text = amount.ToString(CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(currencyCode))
            text += " " + currencyCode;
        return Digits(text, persianDigits);
    }

    /// <summary>Turns ASCII digits into Persian digits; every other character stays.</summary>
    public static string ToPersianDigits(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        var builder = new StringBuilder(text.Length);
        // The offset takes '0' (U+0030) to U+06F0 and '9' (U+0039) to U+06F9.
        foreach (var c in text)
            builder.Append(c is >= '0' and <= '9' ? (char)(c + 0x06C0) : c);
        return builder.ToString();
    }

    private static string Digits(string text, bool? persianDigits) =>
        (persianDigits ?? Config.UsePersianDigits) ? ToPersianDigits(text) : text;
}
