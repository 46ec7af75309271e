/*
 * Places two images on a common centre and stacks them, each with its own scale and offset. Apply
 * runs whenever the component is enabled; after changing a property at run time, call it again to
 * see the effect.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Game.Client.Lobby;

/// <summary>Lays an avatar picture over its background picture, both centred at a common size.</summary>
public sealed class CircleAvatarMask : Component
{
    public Image? backgroundImage { get; set; }

    public Image? avatarImage { get; set; }

    public float baseSize { get; set; } = 200;

    public float backgroundScale { get; set; } = 1;

    public float avatarScale { get; set; } = 0.85f;

    public Vector2 backgroundOffset { get; set; }

    public Vector2 avatarOffset { get; set; }

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        Position(backgroundImage, backgroundScale, backgroundOffset, 0);
        Position(avatarImage, avatarScale, avatarOffset, 1);
    }

    public void Position(Image? image, float scale, Vector2 offset, int siblingIndex)
    {
        if (image is null)
            return;
        var rect = image.Rect;
        // Anchors and pivot share the middle, so the offset is measured from centre to centre.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Position = offset;
        // Scale works on top of baseSize: 200 at 0.85 shows the avatar 170 across.
        rect.Scale = new Vector2(scale, scale);
        rect.Size = new Vector2(baseSize, baseSize);
        image.GameObject.SetSiblingIndex(siblingIndex);
    }
}
