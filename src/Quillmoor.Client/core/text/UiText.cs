/*
 * Sets label texts and builds display strings for mixed Persian and Latin content. Set analyses a
 * text and switches a label's right-to-left handling on, leaving the text itself unshaped; Format
 * instead returns a shaped string, going through the cache, the analysis and then Shape. Config
 * and Cache come from the running engine, or from shared fallbacks on a thread without one, while
 * the language listeners need an engine. NotifyLanguageChanged ties these together by emptying the
 * cache before it calls the listeners.
 */
using System.Globalization;
using System.Text;
using Quillmoor.Core.Localization;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;

namespace Quillmoor.Core.UI;

/// <summary>
/// The one way screens set and format text: direction analysis, the label's right-to-left switches,
/// chat lines with direction marks, a cached display-form formatter and numbers with optional Persian digits.
/// </summary>
public static partial class UiText
{
    private const char Rlm = '\u200F';
    private const char Lrm = '\u200E';

    /// <summary>
    /// One buffer per thread, so shaping needs no lock. It is created at first use in Shape,
    /// because an initializer on a thread-static field would run for one thread only.
    /// </summary>
    [ThreadStatic]
    private static StringBuilder? _shapeBuffer;

    private static readonly UiTextConfig DefaultConfig = new();

    /// <summary>The running engine's settings; a thread without an engine formats with the defaults.</summary>
    public static UiTextConfig Config => GameEngine.CurrentOrNull?.State.Get<UiTextConfig>() ?? DefaultConfig;

    private static FormatCache Cache => GameEngine.CurrentOrNull?.State.Get<FormatCache>() ?? FormatCache.Shared;

    /// <summary>
    /// Handlers are kept in the current engine's state, so add and remove must run under the same
    /// engine to match.
    /// </summary>
    public static event Action? OnLanguageChanged
    {
        add => GameEngine.Current.State.Get<Listeners>().LanguageChanged += value;
        remove => GameEngine.Current.State.Get<Listeners>().LanguageChanged -= value;
    }

    public static void Set(Label? target, string? text)
    {
        if (target is null)
            return;
        if (string.IsNullOrEmpty(text))
        {
            target.Text = "";
            return;
        }
        // Empty here means text of whitespace or tags alone, since a zero-length text has returned
        // above. Latin and neutral texts leave both switches as they stand.
        if (UiTextContent.Analyze(text).Direction is UiTextDirection.Empty or UiTextDirection.Rtl or UiTextDirection.Mixed)
        {
            target.PersianShaping = true;
            target.ForceFix = true;
        }
        target.Text = text;
    }

    public static void SetEmpty(Label? target)
    {
        if (target is not null)
            target.Text = "";
    }

    public static void SetLocalized(Label? target, string key) => Set(target, UILocalization.Get(key));

    public static void SetLocalized(Label? target, string key, params object?[] args) => Set(target, UILocalization.Get(key, args));

    /// <summary>The display form of a text (joined letter forms, visual order), cached by source text.</summary>
    public static string Format(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var cache = Cache;
        var config = Config;
        // With the cache off, neither this lookup nor the insert below takes place.
        if (config.EnableCache && cache.TryGet(text, out var hit))
            return hit;
        var content = UiTextContent.Analyze(text);
        // Text with direction marks or presentation forms is taken as already prepared and
        // returned unchanged; shaping it again would disturb its order. Hebrew goes through Shape
        // as Persian does.
        var result = (content.HasPersian || content.HasHebrew) && !content.HasBidiMarks && !content.HasPresentationForm
            ? Shape(text)
            : text;
        // Unchanged texts are stored too, which saves their analysis next time.
        if (config.EnableCache)
            cache.Insert(text, result, config.CacheSize);
        return result;
    }

    /// <summary>
    /// Arguments are filled in before shaping, so the cache key is the finished text: "{0} x" with
    /// 5 is stored under "5 x". Without arguments the template is not parsed, and its braces stay.
    /// </summary>
    public static string Format(string? template, params object?[]? args)
    {
        if (string.IsNullOrEmpty(template))
            return "";
        var filled = template;
        if (args is { Length: > 0 })
        {
            try
            {
                filled = string.Format(CultureInfo.InvariantCulture, template, args);
            }
            catch (FormatException)
            {
                // filled still holds the raw template here, so the screen shows that instead of
                // failing.
                Log.Warning("[UiText] Format failed: " + template);
            }
        }
        return Format(filled);
    }

    /// <summary>
    /// The right-to-left mark closes the Persian part and the left-to-right mark opens the Latin
    /// one, so the space between them does not drift to the wrong side. With one part missing, the
    /// other is returned without marks.
    /// </summary>
    public static string Mixed(string? persianPart, string? latinPart)
    {
        if (!string.IsNullOrEmpty(persianPart))
            return string.IsNullOrEmpty(latinPart) ? persianPart : persianPart + Rlm + " " + Lrm + latinPart;
        return latinPart ?? "";
    }

    /// <summary>A chat line: the message, a separator with the marks its directions need, then the name.</summary>
    public static string Chat(string? username, string? message)
    {
        if (string.IsNullOrEmpty(username))
            return message ?? "";
        if (string.IsNullOrEmpty(message))
            return username;
        (username, message) = (Contained(username), Contained(message));
        var messageRtl = UiTextContent.Analyze(message).IsRtlContext;
        var nameRtl = UiTextContent.Analyze(username).IsRtlContext;
        // A Persian message with the name "Ali" gets the mark, ": " and the opposite mark; a Latin
        // message with a Persian name gets a single mark after ": ". Mixed text counts as right to
        // left, and equal directions need no mark.
        var separator = messageRtl && !nameRtl ? Rlm + ": " + Lrm
            : nameRtl && !messageRtl ? ": " + Rlm
            : ": ";
        return message + separator + username;
    }

    public static string Mention(string? username) => string.IsNullOrEmpty(username) ? "@" : "@" + username;

    /// <summary>
    /// True for any Persian letter, so a mixed text is both Persian and Latin; Persian digits alone
    /// do not count.
    /// </summary>
    public static bool IsPersian(string? text) => !string.IsNullOrEmpty(text) && UiTextContent.Analyze(text).HasPersian;

    public static bool IsLatin(string? text) => !string.IsNullOrEmpty(text) && UiTextContent.Analyze(text).HasLatin;

    public static UiTextDirection DetectDirection(string? text) => UiTextContent.Analyze(text).Direction;

    public static UiTextContent Analyze(string? text) => UiTextContent.Analyze(text);

    /// <summary>0 neutral, 1 left to right, 2 right to left.</summary>
    public static int ClassifyChar(char c) => c switch
    {
        '\u2066' or '\u2067' or '\u2069' or '\u200E' or '\u200F' => 0,
        >= '0' and <= '9' or >= '\u06F0' and <= '\u06F9' or >= '\u0660' and <= '\u0669' => 0,
        >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '\u00C0' and <= '\u024F' => 1,
        >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF' => 2,
        _ => 0,
    };

    public static void ClearCache() => Cache.Clear();

    public static void NotifyLanguageChanged()
    {
        // Cleared first, so that listeners which format texts again do not get entries from before
        // the change.
        ClearCache();
        GameEngine.Current.State.Get<Listeners>().LanguageChanged?.Invoke();
    }

    private static string Shape(string text)
    {
        try
        {
            var buffer = _shapeBuffer ??= new StringBuilder(256);
            // Clearing at the start also drops what a failed earlier call left behind.
            buffer.Clear();
            DisplayForm.Write(text, buffer, new DisplayFormOptions(PersianForms: true, RichTextTags: true, PreserveNumbers: true));
            return buffer.ToString();
        }
        catch (Exception e)
        {
            Log.Exception("[UiText] Shape failed: " + e.Message, e);
            return text;
        }
    }

    private sealed class Listeners
    {
        public Action? LanguageChanged;
    }
}

/// <summary>The formatter's settings; the app leaves them as they are.</summary>
public sealed class UiTextConfig
{
    /// <summary>
    /// Applies when a number formatter is called without its own persianDigits choice.
    /// </summary>
    public bool UsePersianDigits { get; set; }

    public bool EnableCache { get; set; } = true;

    /// <summary>
    /// Counts entries, not characters. It is checked when a new text is inserted, which evicts at
    /// most one, so lowering it does not shrink a filled cache.
    /// </summary>
    public int CacheSize { get; set; } = 512;

    public bool DebugLog { get; set; }
}
