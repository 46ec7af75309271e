using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.UI.Layout;

/// <summary>Overrides what a layout group learns of an object: fixed or minimum sizes, a share of
/// the spare room, or no part in the layout at all. A negative size means "not set".</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set => LayoutEngine.Changed(this, ref field, value); } = -1;

    public float PreferredHeight { get; set => LayoutEngine.Changed(this, ref field, value); } = -1;

    public float MinWidth { get; set => LayoutEngine.Changed(this, ref field, value); } = -1;

    public float MinHeight { get; set => LayoutEngine.Changed(this, ref field, value); } = -1;

    public float FlexibleWidth { get; set => LayoutEngine.Changed(this, ref field, value); }

    public float FlexibleHeight { get; set => LayoutEngine.Changed(this, ref field, value); }

    public bool IgnoreLayout { get; set => LayoutEngine.Changed(this, ref field, value); }
}
