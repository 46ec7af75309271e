/*
 * Registers the store's services and hangs its read and purchase endpoints under one route group.
 * The seeder runs at startup; the others are created per request.
 */
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Store;

/// <summary>The shop's backend under /api/store: catalogue, wallet, ownership, equipment, bundles and gem packs.</summary>
internal sealed class StoreFeature : IServerFeature
{
    public void AddServices(IServiceCollection services, LocalServerOptions options)
    {
        services.AddHostedService<StoreCatalogueSeeder>();
        services.AddScoped<WalletLedger>();
        services.AddScoped<StoreLooks>();
        // Scoped because WalletAfter belongs to one request; a shared instance would mix accounts'
        // wallets.
        services.AddScoped<StoreCheckout>();
        services.AddScoped<Wardrobe>();
    }

    public void MapEndpoints(IEndpointRouteBuilder endpoints)
    {
        // Set on the group, so it covers every store route.
        var store = endpoints.MapGroup("/api/store").RequireAccount();
        StoreReadEndpoints.Map(store);
        StorePurchaseEndpoints.Map(store);
    }
}
