/*
 * Says what a purchase's ProductId refers to, since bundle 1 and pack 1 share a number.
 */
namespace Quillmoor.LocalServer.Store;

public enum StorePurchaseKind
{
    Item = 1,
    Bundle = 2,
    CurrencyPack = 3,
}
