using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Controls;

namespace Game.Client.Shop;

/// <summary>Makes the button on its object open the shop.</summary>
public sealed class ShopMenuButton : Component
{
    protected override void Awake()
    {
        if (GetComponent<Button>() is not { } button)
            return;
        button.RemoveAllListeners();
        button.AddListener(OpenShop);
    }

    public void OpenShop() => ShopPanelController.Ensure().Open();
}
