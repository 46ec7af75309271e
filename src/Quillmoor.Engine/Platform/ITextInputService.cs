using SkiaSharp;

namespace Quillmoor.Engine.Platform;

/// <summary>The system's text entry: on while a field is focused, with the field's place for the input method's window.</summary>
public interface ITextInputService
{
    void Start(SKRectI areaInPixels);

    void Stop();
}

public sealed class NullTextInputService : ITextInputService
{
    public bool IsActive { get; private set; }

    public void Start(SKRectI areaInPixels) => IsActive = true;

    public void Stop() => IsActive = false;
}
