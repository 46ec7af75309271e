using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Quillmoor.Lobby.UI;

/// <summary>Puts the circle outline on its own image, over an avatar and its background, none of them catching taps.</summary>
public sealed class CafeAvatarLook : Component
{
    public Image? imgAvatarBg { get; set; }

    public Image? imgAvatar { get; set; }

    public Sprite? circleSprite { get; set; }

    public void Apply()
    {
        if (circleSprite is null || GetComponent<Image>() is not { } outline)
            return;
        outline.Sprite = circleSprite;
        outline.PreserveAspect = true;
        outline.RaycastTarget = false;
        if (imgAvatarBg is not null)
            imgAvatarBg.RaycastTarget = false;
        if (imgAvatar is not null)
            imgAvatar.RaycastTarget = false;
    }
}
