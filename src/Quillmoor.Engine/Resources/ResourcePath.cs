namespace Quillmoor.Engine.Resources;

/// <summary>Resource paths are plain names joined by "/": some come from the server (cosmetic keys),
/// so anything that could climb out of the packaged resources is rejected.</summary>
public static class ResourcePath
{
    public static string? Normalize(string? path)
    {
        // A rooted path names a place outside the resources, even if a packaged one shares its tail.
        if (string.IsNullOrWhiteSpace(path) || path.Length > 256 || path[0] is '/' or '\\')
            return null;
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        foreach (var part in parts)
        {
            if (part is "." or ".." || !part.All(IsAllowed))
                return null;
        }
        return string.Join('/', parts);
    }

    public static string WithoutExtension(string path)
    {
        var slash = path.LastIndexOf('/');
        var dot = path.LastIndexOf('.');
        return dot > slash + 1 ? path[..dot] : path;
    }

    private static bool IsAllowed(char c) =>
        char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or ' ' or '+' or '@';
}
