namespace Quillmoor.Engine.Text.Bidi;

/// <summary>
/// The base direction of a paragraph: given, or found from its first strong character.
/// </summary>
public enum BidiDirection
{
    Auto,
    LeftToRight,
    RightToLeft,
}
