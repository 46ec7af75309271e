namespace Quillmoor.LocalServer.Hosting;

/// <summary>One area of the server: its services and its endpoints. Listed in <see cref="ServerFeatures"/>.</summary>
public interface IServerFeature
{
    void AddServices(IServiceCollection services, LocalServerOptions options)
    {
    }

    void MapEndpoints(IEndpointRouteBuilder endpoints);
}
