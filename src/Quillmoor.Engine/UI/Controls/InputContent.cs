using System.Globalization;
using System.Text;

namespace Quillmoor.Engine.UI.Controls;

public enum InputContentType
{
    Standard,

    /// <summary>ASCII digits only; Persian and Arabic digits typed are taken as ASCII.</summary>
    IntegerNumber,

    /// <summary>Shown masked.</summary>
    Password,

    /// <summary>Digits, shown masked.</summary>
    Pin,
}

/// <summary>What a field accepts and how it shows it.</summary>
internal static class InputContent
{
    public const char Mask = '\u2022';

    public static string Filter(string typed, InputContentType type)
    {
        if (type is not (InputContentType.IntegerNumber or InputContentType.Pin))
            return new string(typed.Where(c => !char.IsControl(c)).ToArray());
        var digits = new StringBuilder();
        foreach (var c in typed)
        {
            if (c is >= '0' and <= '9')
                digits.Append(c);
            else if (c is >= '\u06F0' and <= '\u06F9' or >= '\u0660' and <= '\u0669')
                digits.Append((char)('0' + (int)CharUnicodeInfo.GetDecimalDigitValue(c)));
        }
        return digits.ToString();
    }

    public static bool IsMasked(InputContentType type) => type is InputContentType.Password or InputContentType.Pin;

    /// <summary>One mask character per character (a surrogate pair counts once).</summary>
    public static string MaskOf(string text)
    {
        var count = 0;
        foreach (var c in text)
        {
            if (!char.IsLowSurrogate(c))
                count++;
        }
        return new string(Mask, count);
    }

    /// <summary>The display index that a text index maps to once masked.</summary>
    public static int MaskedIndex(string text, int index)
    {
        var count = 0;
        for (var i = 0; i < index && i < text.Length; i++)
        {
            if (!char.IsLowSurrogate(text[i]))
                count++;
        }
        return count;
    }

    public static int MaskedToText(string text, int displayIndex)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (count == displayIndex && !char.IsLowSurrogate(text[i]))
                return i;
            if (!char.IsLowSurrogate(text[i]))
                count++;
        }
        return text.Length;
    }

    /// <summary>The caret stop at or before an index: never inside a surrogate pair or between a letter and its marks.</summary>
    public static int Snap(string text, int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        while (index > 0 && index < text.Length && (char.IsLowSurrogate(text[index]) || IsMark(text[index])))
            index--;
        return index;
    }

    /// <summary>The previous caret stop: never inside a surrogate pair or before a joining mark.</summary>
    public static int Previous(string text, int index)
    {
        if (index <= 0)
            return 0;
        index--;
        while (index > 0 && (char.IsLowSurrogate(text[index]) || IsMark(text[index])))
            index--;
        return index;
    }

    public static int Next(string text, int index)
    {
        if (index >= text.Length)
            return text.Length;
        index++;
        while (index < text.Length && (char.IsLowSurrogate(text[index]) || IsMark(text[index])))
            index++;
        return index;
    }

    private static bool IsMark(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark || c is '\uFE0F' or '\u200D';
}
