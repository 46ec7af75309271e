namespace Quillmoor.Engine.Text.Shaping;

/// <summary>A rich-text tag in a text: its characters, where it stands among the visible
/// characters, and the tag that closes or opens it.</summary>
/// <param name="Before">The index of the visible code point that the tag stands before.</param>
internal sealed record RichTextTag(int Start, int Length, int Before, string Name, bool Opens, bool Closes)
{
    /// <summary>The index of the matching tag, or -1 for a tag that stands alone.</summary>
    public int Partner { get; set; } = -1;

    /// <summary>An opening tag that nothing closes applies to the rest of the text, unless it names something that stands alone (a line break, a sprite, a space).</summary>
    public bool AppliesToTheRest => Opens && Partner < 0 && Name is not ("br" or "sprite" or "space" or "page");
}
