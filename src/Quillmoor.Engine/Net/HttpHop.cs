/*
 * Models one request in a redirect chain as a step that is copied, not changed. ToMessage builds
 * the message to send, and Redirect turns its response into the next step, or null when the chain
 * ends. Nothing here counts steps, so a limit has to come from the caller.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Quillmoor.Engine.Net;

/// <summary>One request of a chain of redirects, and the rule for the next one.</summary>
internal sealed record HttpHop(HttpMethod Method, Uri Url, string? Body, Dictionary<string, string> Headers)
{
    private static readonly string[] CredentialHeaders = ["Authorization", "Cookie", "Proxy-Authorization"];

    public HttpRequestMessage ToMessage(string contentType, Action progress)
    {
        var message = new HttpRequestMessage(Method, Url);
        if (Body is not null)
            message.Content = Content(Body, contentType, progress);
        foreach (var (name, value) in Headers)
        {
            // Content headers such as Content-Type are refused here and go on the body instead;
            // without a body they are dropped.
            if (message.Headers.TryAddWithoutValidation(name, value) || message.Content is null)
                continue;
            // Removing first lets the given value replace the one Content set.
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    /// <summary>The request that a redirect response asks for, or null when it is no redirect.</summary>
    public HttpHop? Redirect(HttpResponseMessage response)
    {
        var status = (int)response.StatusCode;
        if (status is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location)
            return null;

        var target = location.IsAbsoluteUri ? location : new Uri(Url, location);
        var headers = new Dictionary<string, string>(Headers, StringComparer.OrdinalIgnoreCase);
        if (!SameOrigin(Url, target))
        {
            // A change of scheme, host or port drops credentials; the copy ignores case, so
            // "authorization" goes too.
            foreach (var name in CredentialHeaders)
                headers.Remove(name);
        }
        // A POST answered 302 becomes a GET without body, while a PUT answered 302, or anything
        // answered 307, keeps method and body.
        var becomesGet = (status == 303 && Method != HttpMethod.Head) || (status is 301 or 302 && Method == HttpMethod.Post);
        return becomesGet
            ? new HttpHop(HttpMethod.Get, target, null, headers)
            : this with { Url = target, Headers = headers };
    }

    private static HttpContent Content(string body, string contentType, Action progress)
    {
        var content = new ProgressContent(Encoding.UTF8.GetBytes(body), progress);
        if (MediaTypeHeaderValue.TryParse(contentType, out var mediaType))
        {
            // A charset already named stays, though the bytes are UTF-8 regardless.
            mediaType.CharSet ??= "utf-8";
            content.Headers.ContentType = mediaType;
        }
        return content;
    }

    private static bool SameOrigin(Uri a, Uri b) =>
        Uri.Compare(a, b, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;
}
