using Quillmoor.Engine.Resources;
using SkiaSharp;

namespace Quillmoor.Engine.Text;

/// <summary>The faces by role and the fallbacks for characters they lack (colour emoji first).
/// Fallback faces are loaded on first need: the emoji face is large.</summary>
public sealed class FontLibrary
{
    private readonly ResourceStore _resources;
    private readonly Dictionary<FontRole, SKTypeface> _roles = [];
    private readonly List<(string Path, Lazy<SKTypeface?> Face)> _fallbacks = [];
    private readonly Dictionary<SKTypeface, SKFont> _probes = [];

    public FontLibrary(ResourceStore resources) => _resources = resources;

    public void SetRole(FontRole role, string resourcePath)
    {
        if (_resources.LoadTypeface(resourcePath) is { } face)
            _roles[role] = face;
    }

    public void AddFallback(string resourcePath) =>
        _fallbacks.Add((resourcePath, new Lazy<SKTypeface?>(() => _resources.LoadTypeface(resourcePath))));

    public SKTypeface Get(FontRole role) =>
        _roles.TryGetValue(role, out var face) ? face
        : _roles.TryGetValue(FontRole.Body, out var body) ? body
        : SKTypeface.Default;

    /// <summary>The face that draws a code point: the role's own unless it lacks the glyph or the
    /// character is an emoji that a fallback draws in colour.</summary>
    internal SKTypeface Pick(int codePoint, FontRole role, SKTypeface? previous)
    {
        if (previous is not null && CodePoints.ContinuesCluster(codePoint))
            return previous;
        var primary = Get(role);
        var emoji = CodePoints.PrefersEmoji(codePoint);
        if (!emoji && Has(primary, codePoint))
            return primary;
        foreach (var (_, lazy) in _fallbacks)
        {
            if (lazy.Value is { } face && Has(face, codePoint))
                return face;
        }
        return primary;
    }

    /// <summary>
    /// A character that no face holds, drawn with a near relative that one does: the light check mark
    /// of status lines becomes the colour face's check box. Both lie in the same plane, so the text's
    /// indices stay as they are.
    /// </summary>
    internal static int StandIn(int codePoint) => codePoint switch
    {
        0x2713 => 0x2705,
        _ => codePoint,
    };

    /// <summary>Whether some face, the role's own or a fallback, draws the code point.</summary>
    internal bool Draws(int codePoint, FontRole role)
    {
        if (Has(Get(role), codePoint))
            return true;
        foreach (var (_, lazy) in _fallbacks)
        {
            if (lazy.Value is { } face && Has(face, codePoint))
                return true;
        }
        return false;
    }

    private bool Has(SKTypeface face, int codePoint)
    {
        if (!_probes.TryGetValue(face, out var probe))
        {
            probe = new SKFont(face);
            _probes[face] = probe;
        }
        return probe.GetGlyph(codePoint) != 0;
    }
}
