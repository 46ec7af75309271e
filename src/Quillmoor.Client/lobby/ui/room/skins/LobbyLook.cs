using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Lobby.UI;

/// <summary>A sprite by resource path, else by path under the cosmetics folder.</summary>
public static class LobbyLook
{
    public static Sprite? Load(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        var resources = GameEngine.Current.Resources;
        return resources.LoadSprite(key) ?? resources.LoadSprite("ShopIcons/" + key);
    }
}
