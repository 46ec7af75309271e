namespace Quillmoor.Engine.Text;

/// <summary>Which face a text uses: the body face, its bold, the display face for titles, or a face for codes whose letters must not be mistaken (I and l, 0 and O).</summary>
public enum FontRole
{
    Body,
    Bold,
    Title,
    Code,
}
