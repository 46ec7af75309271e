using Quillmoor.Engine.Text.Bidi;

namespace Quillmoor.Engine.Text;

/// <summary>How a text is laid out. <see cref="MaxLines"/> 0 means no limit.</summary>
public readonly record struct TextStyle(
    FontRole Role,
    float Size,
    BidiDirection Direction = BidiDirection.Auto,
    TextAlign Align = TextAlign.Start,
    bool Wrap = true,
    int MaxLines = 0,
    float LineSpacing = 1f);
