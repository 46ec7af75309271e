/*
 * Runs REST calls as routines: the four verb methods return an enumerator that sends nothing until
 * a routine steps it. All of them go through Send, which yields the task of Exchange, waits for
 * its result and then picks the callback. Address and token are read when the enumerator first
 * runs, while Post and Put serialize their data at the call itself, so later changes to the object
 * are not sent.
 */
using System.Collections;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Scenes;

/// <summary>
/// The REST client of the active backend: JSON bodies, the signed-in player's bearer token and no
/// time-out of its own. Each request is a routine; its outcome comes back through one of two callbacks.
/// </summary>
public sealed class ApiClient : Component
{
    private string _jwtToken = "";

    public static ApiClient? Instance => GameServices.Get<ApiClient>(silent: true) is { IsDestroyed: false } client ? client : null;

    public static string BaseUrl => BackendSelector.ActiveBackend;

    /// <summary>Whether a bearer token is set (the token itself is never exposed).</summary>
    public bool HasToken => _jwtToken.Length > 0;

    protected override void Awake() => OnlyInstance.Claim(this, surviveSceneLoads: true);

    protected override void Start()
    {
        if (TokenManager.HasLogin())
            _jwtToken = TokenManager.GetToken();
    }

    public void SetJwtToken(string? token) => _jwtToken = token ?? "";

    /// <summary>
    /// Get and Post hand onError the composed failure text, Put and Delete only the reply body. A
    /// 404 with body "x" gives "HTTP:404", "Error: status 404" and "Body:x" on three lines here,
    /// but plain "x" from Delete.
    /// </summary>
    public IEnumerator Get(string endpoint, Action<string>? onSuccess, Action<string>? onError) =>
        Send(HttpMethod.Get, endpoint, null, onSuccess, onError, fullFailureText: true);

    public IEnumerator Post<T>(string endpoint, T data, Action<string>? onSuccess, Action<string>? onError) =>
        Send(HttpMethod.Post, endpoint, Json.Serialize(data), onSuccess, onError, fullFailureText: true);

    public IEnumerator Put<T>(string endpoint, T data, Action<string>? onSuccess, Action<string>? onError) =>
        Send(HttpMethod.Put, endpoint, Json.Serialize(data), onSuccess, onError, fullFailureText: false);

    public IEnumerator Delete(string endpoint, Action<string>? onSuccess, Action<string>? onError) =>
        Send(HttpMethod.Delete, endpoint, null, onSuccess, onError, fullFailureText: false);

    private IEnumerator Send(HttpMethod method, string endpoint, string? body, Action<string>? onSuccess, Action<string>? onError, bool fullFailureText)
    {
        HttpResult? result = null;
        yield return Exchange(Engine.Platform.Http, method, BaseUrl + endpoint, body, _jwtToken, r => result = r);
        // Only the done callback fills result, so an Exchange that throws before reaching it leads
        // to neither callback.
        if (result is null)
            yield break;
        if (result.Error is null && result.StatusCode < 400)
            onSuccess?.Invoke(result.Text);
        else
            onError?.Invoke(fullFailureText ? ApiFailureText.Of(result) : result.Text);
    }

    private static async Task Exchange(IHttpTransport http, HttpMethod method, string address, string? body, string token, Action<HttpResult> done)
    {
        // With no server chosen the address is the bare endpoint. On Unix such a rooted path
        // parses as an absolute file URI, which is why the scheme is tested as well.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
        {
            done(HttpResult.Failure(ApiFailureText.NoAddress));
            return;
        }
        var request = new HttpRequestMessageSpec { Method = method, Url = url, Body = body };
        if (token.Length > 0)
            request.Headers["Authorization"] = "Bearer " + token;
        done(await http.SendAsync(request));
    }
}
