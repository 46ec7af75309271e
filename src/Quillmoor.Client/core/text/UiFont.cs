/*
 * Picks the font role whose face suits Persian and moves labels to it. Get caches what
 * FindPreferred finds among the engine's font roles; ApplyIfNeeded uses it for right-to-left text
 * still shown in a default Latin face, and ForceApply skips those checks. The preferred name,
 * cached role and switches live in the current engine's state. After the loaded fonts change,
 * ClearCache must run before a new search can replace a cached role.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;

namespace Quillmoor.Core.UI;

/// <summary>Finds the preferred Persian face among the loaded ones and gives it to labels that use a Latin default.</summary>
public static class UiFont
{
    public static readonly string[] DefaultLatinFontNames = ["Arial", "LiberationSans", "Roboto", "DejaVu Sans", "Tahoma", "Default", "Liberation Sans"];

    private static State Current => GameEngine.Current.State.Get<State>();

    public static string PreferredFontName => Current.PreferredFontName;

    public static bool AutoReplaceLatinFonts
    {
        get => Current.AutoReplaceLatinFonts;
        set => Current.AutoReplaceLatinFonts = value;
    }

    public static FontRole? Get()
    {
        var state = Current;
        // A miss stays null and is not remembered, so the next call searches again and can pick up
        // a font loaded since.
        return state.Cached ??= FindPreferred();
    }

    public static FontRole? FindPreferred()
    {
        var state = Current;
        if (string.IsNullOrEmpty(state.PreferredFontName))
            return null;
        var fonts = GameEngine.Current.Ui.Fonts;
        var roles = Enum.GetValues<FontRole>();
        // An exact family name wins over the looser search below, whatever the order of the roles.
        foreach (var role in roles)
        {
            if (fonts.Get(role).FamilyName == state.PreferredFontName)
                return role;
        }
        foreach (var role in roles)
        {
            var name = fonts.Get(role).FamilyName.ToLowerInvariant();
            if (name.Contains("lalezar") || name.Contains("vazir") || name.Contains("iran") || name.Contains("persian"))
                return role;
        }
        // Misses repeat the search, so this flag keeps the warning to one until SetPreferred or
        // ClearCache resets it.
        if (!state.NotFoundLogged)
        {
            state.NotFoundLogged = true;
            Log.Warning("[UiFont] Font '" + state.PreferredFontName + "' not found.");
        }
        return null;
    }

    public static void SetPreferred(string name)
    {
        var state = Current;
        state.PreferredFontName = name;
        state.Cached = null;
        state.NotFoundLogged = false;
    }

    /// <summary>
    /// Matches by part and ignores case: "Roboto-Bold" counts because it contains "Roboto", and a
    /// missing name counts too.
    /// </summary>
    public static bool IsDefaultLatinFont(string? fontName) =>
        string.IsNullOrEmpty(fontName) || DefaultLatinFontNames.Any(n => fontName.Contains(n, StringComparison.OrdinalIgnoreCase));

    public static void ApplyIfNeeded(Label? target, UiTextContent content)
    {
        // Text that already holds presentation forms is left in its present font.
        if (!AutoReplaceLatinFonts || target is null || !(content.HasPersian || content.HasHebrew) || content.HasPresentationForm)
            return;
        var current = GameEngine.Current.Ui.Fonts.Get(target.Role).FamilyName;
        if (!IsDefaultLatinFont(current))
            return;
        // The role is assigned only when it differs, so repeated calls do not set it again.
        if (Get() is { } preferred && preferred != target.Role)
            target.Role = preferred;
    }

    public static void ForceApply(Label? target)
    {
        if (target is not null && Get() is { } preferred)
            target.Role = preferred;
    }

    public static void ClearCache()
    {
        var state = Current;
        state.Cached = null;
        state.NotFoundLogged = false;
    }

    public static void RefreshAllInScene()
    {
        foreach (var label in GameEngine.Current.Scenes.FindAll<Label>(includeInactive: true))
            ApplyIfNeeded(label, UiTextContent.Analyze(label.Text));
    }

    private sealed class State
    {
        public string PreferredFontName { get; set; } = "1Lalezar Plus SDF";

        public FontRole? Cached { get; set; }

        public bool NotFoundLogged { get; set; }

        public bool AutoReplaceLatinFonts { get; set; } = true;
    }
}
