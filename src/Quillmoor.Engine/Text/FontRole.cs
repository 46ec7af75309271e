namespace Quillmoor.Engine.Text;

/// <summary>Which face a text uses: the body face, its bold, or the display face for titles.</summary>
public enum FontRole
{
    Body,
    Bold,
    Title,
}
