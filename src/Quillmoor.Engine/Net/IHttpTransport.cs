namespace Quillmoor.Engine.Net;

/// <summary>Sends HTTP requests. Failures come back as <see cref="HttpResult.Error"/>; only cancellation throws.</summary>
public interface IHttpTransport
{
    Task<HttpResult> SendAsync(HttpRequestMessageSpec request, CancellationToken cancellationToken = default);
}
