namespace Quillmoor.Modules.Shop;

/// <summary>The shop screen as the main menu opens it; the shop registers its screen under this interface.</summary>
public interface IShopPanel
{
    void Open();
}
