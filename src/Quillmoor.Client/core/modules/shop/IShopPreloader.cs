using System.Collections;

namespace Quillmoor.Modules.Shop;

/// <summary>
/// The store's boot preload: the boot waits for this routine after the profile is stored, whatever
/// its outcome. The shop registers it; without one the boot goes straight on.
/// </summary>
public interface IShopPreloader
{
    IEnumerator Preload();
}
