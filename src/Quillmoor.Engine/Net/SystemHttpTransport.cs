using System.Net;

namespace Quillmoor.Engine.Net;

/// <summary>
/// The HTTP transport over <see cref="HttpClient"/>. Every address, redirects included, passes the
/// <see cref="NetworkPolicy"/> first; an exchange that makes no progress for the stall time ends with
/// "timeout"; a body over the size limit is an error. Nothing but cancellation throws.
/// </summary>
public sealed class SystemHttpTransport : IHttpTransport, IDisposable
{
    private const int MaxRedirects = 5;

    private readonly NetworkPolicy _policy;
    private readonly HttpClient _client;

    public SystemHttpTransport(NetworkPolicy policy)
    {
        ArgumentNullException.ThrowIfNull(policy);
        _policy = policy;
        var handler = new SocketsHttpHandler
        {
            // Redirects are followed here so that each hop is checked against the policy.
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            UseCookies = false,
        };
        _client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public async Task<HttpResult> SendAsync(HttpRequestMessageSpec request, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(request);
        cancellationToken.ThrowIfCancellationRequested();
        using var watchdog = new StallWatchdog(_policy.StallTimeout, request.Timeout, cancellationToken);
        try
        {
            return await SendFollowingRedirectsAsync(request, watchdog).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception exception) when (cancellationToken.IsCancellationRequested)
        {
            // Cancelling can surface as a broken read; it is still the caller's cancellation.
            throw new OperationCanceledException("The request was cancelled.", exception, cancellationToken);
        }
        catch (Exception) when (watchdog.HasFired)
        {
            return HttpResult.Failure(NetworkErrors.Timeout);
        }
        catch (Exception exception)
        {
            return HttpResult.Failure(NetworkFailure.Describe(exception));
        }
    }

    public void Dispose() => _client.Dispose();

    private async Task<HttpResult> SendFollowingRedirectsAsync(HttpRequestMessageSpec request, StallWatchdog watchdog)
    {
        var hop = new HttpHop(request.Method, request.Url, request.Body, new Dictionary<string, string>(request.Headers, StringComparer.OrdinalIgnoreCase));
        for (var redirects = 0; ; redirects++)
        {
            if (Refusal(hop.Url) is { } refusal)
                return HttpResult.Failure(refusal);

            using var message = hop.ToMessage(request.ContentType, watchdog.Progress);
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, watchdog.Token).ConfigureAwait(false);
            watchdog.Progress();

            if (hop.Redirect(response) is not { } next)
                return await ResponseBodyReader.ReadAsync(response, _policy.MaxMessageBytes, watchdog).ConfigureAwait(false);
            if (redirects == MaxRedirects)
                return HttpResult.Failure("Too many redirects", (int)response.StatusCode);
            hop = next;
        }
    }

    private string? Refusal(Uri url)
    {
        if (!url.IsAbsoluteUri || url.Scheme is not ("http" or "https"))
            return "Unsupported address: " + TokenMask.Apply(url);
        return _policy.Check(url);
    }
}
