namespace Quillmoor.Engine.Text;

/// <summary>Horizontal alignment relative to the reading direction: Start is the right edge of a
/// right-to-left paragraph and the left edge of a left-to-right one.</summary>
public enum TextAlign
{
    Start,
    Center,
    End,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
