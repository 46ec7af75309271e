using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.UI.Layout;

/// <summary>Overrides what a layout group learns of an object: fixed or minimum sizes, a share of
/// the spare room, or no part in the layout at all. A negative size means "not set".</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    public float MinWidth { get; set; } = -1;

    public float MinHeight { get; set; } = -1;

    public float FlexibleWidth { get; set; }

    public float FlexibleHeight { get; set; }

    public bool IgnoreLayout { get; set; }
}
