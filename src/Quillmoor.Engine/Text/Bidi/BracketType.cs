/*
 * FindBracketPairs stacks Open, matches Close against the stack and skips None.
 */
namespace Quillmoor.Engine.Text.Bidi;

/// <summary>The Bidi_Paired_Bracket_Type property.</summary>
internal enum BracketType : byte
{
    None,
    Open,
    Close,
}
