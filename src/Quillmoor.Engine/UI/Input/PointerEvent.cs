using System.Numerics;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.UI.Input;

/// <summary>A pointer happening in layout units, handed to the object under it and its parents.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel movement in lines; positive is up or away from the user.</summary>
    public Vector2 Scroll { get; internal set; }

    public GameObject? PressTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Set by a handler that used the event; parents further up are not told.</summary>
    public bool Used { get; set; }
}
