namespace Quillmoor.Engine.Net.Fakes;

/// <summary>
/// An HTTP transport for tests: routes requests by method and path to handlers and records every
/// request it is given. A route that starts with a scheme ("https://a.test/health") matches the address
/// without its query; any other route matches the path alone. Unrouted requests get a 404. A handler
/// that throws fails the call, so that a broken test shows as one rather than as a network error.
/// </summary>
public sealed class FakeHttpTransport : IHttpTransport
{
    private readonly NetworkPolicy _policy;
    private readonly Lock _gate = new();
    private readonly Dictionary<(HttpMethod Method, string Route), Func<HttpRequestMessageSpec, Task<HttpResult>>> _routes = [];
    private readonly List<HttpRequestMessageSpec> _requests = [];

    /// <param name="policy">Refuses addresses as the real transport would; by default plain http only to loopback.</param>
    public FakeHttpTransport(NetworkPolicy? policy = null)
    {
        _policy = policy ?? new NetworkPolicy();
    }

    /// <summary>Every request given to the transport, in order, refused ones included.</summary>
    public IReadOnlyList<HttpRequestMessageSpec> Requests
    {
        get
        {
            lock (_gate)
                return [.. _requests];
        }
    }

    /// <summary>Answers the route with the handler's result; a later route for the same key replaces it.</summary>
    public FakeHttpTransport On(HttpMethod method, string route, Func<HttpRequestMessageSpec, Task<HttpResult>> handler)
    {
        ArgumentNullException.ThrowIfNull(method);
        ArgumentException.ThrowIfNullOrEmpty(route);
        ArgumentNullException.ThrowIfNull(handler);
        lock (_gate)
            _routes[(method, route)] = handler;
        return this;
    }

    public FakeHttpTransport On(HttpMethod method, string route, Func<HttpRequestMessageSpec, HttpResult> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return On(method, route, request => Task.FromResult(handler(request)));
    }

    /// <summary>Answers the route with a fixed status and body text, usually JSON.</summary>
    public FakeHttpTransport On(HttpMethod method, string route, int statusCode, string body) =>
        On(method, route, _ => HttpResult.Response(statusCode, body));

    public async Task<HttpResult> SendAsync(HttpRequestMessageSpec request, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(request);
        cancellationToken.ThrowIfCancellationRequested();
        Func<HttpRequestMessageSpec, Task<HttpResult>>? handler;
        lock (_gate)
        {
            _requests.Add(request);
            handler = Find(request);
        }
        if (_policy.Check(request.Url) is { } refusal)
            return HttpResult.Failure(refusal);
        if (handler is null)
            return HttpResult.Response(404, $"No fake route for {request}");
        return await handler(request).WaitAsync(cancellationToken).ConfigureAwait(false);
    }

    private Func<HttpRequestMessageSpec, Task<HttpResult>>? Find(HttpRequestMessageSpec request)
    {
        var url = request.Url;
        if (!url.IsAbsoluteUri)
            return null;
        return _routes.GetValueOrDefault((request.Method, url.GetLeftPart(UriPartial.Path)))
            ?? _routes.GetValueOrDefault((request.Method, url.AbsolutePath));
    }
}
