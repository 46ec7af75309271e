using Quillmoor.Engine.Net;

namespace Quillmoor.Client.Tests.Lobby.Live;

/// <summary>The real HTTP client, noting each request's path and bearer token on the way out.</summary>
internal sealed class Recorded(IHttpTransport inner, List<string> heard) : IHttpTransport
{
    public Task<HttpResult> SendAsync(HttpRequestMessageSpec request, CancellationToken cancellationToken = default)
    {
        lock (heard)
            heard.Add(request.Url + " " + (request.Headers.TryGetValue("Authorization", out var bearer) ? bearer : ""));
        return inner.SendAsync(request, cancellationToken);
    }
}

/// <summary>The real socket client, noting each address it opens (the token rides in it).</summary>
internal sealed class RecordedSockets(IWebSocketFactory inner, List<string> heard) : IWebSocketFactory
{
    public IWebSocketConnection Create(Uri url, IReadOnlyDictionary<string, string>? headers = null)
    {
        lock (heard)
            heard.Add(url.ToString());
        return inner.Create(url, headers);
    }
}
