using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;

namespace Game.Client.Shop;

/// <summary>Hands a scene's own preview panel template to the preview overlay.</summary>
public sealed class ShopPreviewBinder : Component
{
    public Func<GameObject?, GameObject>? previewTemplate { get; set; }

    protected override void Awake() => GameServices.Register(this);

    protected override void OnEnable() => GameServices.Register(this);
}
