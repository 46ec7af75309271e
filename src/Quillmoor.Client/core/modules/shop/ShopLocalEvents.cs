using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Shop;

/// <summary>The shop area's own hub; its bridge forwards selected records to the global bus.</summary>
public sealed class ShopLocalEvents : AreaHub<ShopLocalEvents>
{
    private ShopLocalEvents()
    {
    }
}
