using System.Collections;
using System.Globalization;
using System.Text.Json;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Lobby.Network;

/// <summary>
/// Asks the backend what the local player may do to a member of the lobby, and which permissions the
/// local player holds there. Each call is a routine that ends by calling exactly one of its callbacks.
/// </summary>
public sealed class LobbyContextApi
{
    public const string NoClientError = "ApiClient missing";
    public const string EmptyReplyError = "پاسخ خالی";
    public const string RefusedError = "parse fail";
    public const string UnreadableError = "خطا در پردازش پاسخ";

    /// <summary>Members are matched to the reply's keys without regard to letter case.</summary>
    private static readonly JsonSerializerOptions Reading = new(Json.Options) { PropertyNameCaseInsensitive = true };

    public IEnumerator FetchPlayerContext(long lobbyId, long targetPlayerId, Action<PlayerContextResponse>? onOk, Action<string>? onErr)
    {
        yield return Fetch(string.Format(CultureInfo.InvariantCulture, "/api/lobby/{0}/context?targetPlayerId={1}", lobbyId, targetPlayerId), onOk, onErr);
    }

    public IEnumerator FetchMyPermissions(long lobbyId, Action<MyPermissionsResponse>? onOk, Action<string>? onErr)
    {
        yield return Fetch(string.Format(CultureInfo.InvariantCulture, "/api/lobby/{0}/my-permissions", lobbyId), onOk, onErr);
    }

    private static IEnumerator Fetch<T>(string path, Action<T>? onOk, Action<string>? onErr) where T : class
    {
        if (GameServices.Get<ApiClient>() is not { IsDestroyed: false } client)
        {
            onErr?.Invoke(NoClientError);
            yield break;
        }
        string? body = null;
        string? error = null;
        yield return client.Get(path, text => body = text, text => error = text);
        if (error is not null)
        {
            onErr?.Invoke(error);
            yield break;
        }
        if (string.IsNullOrEmpty(body))
        {
            onErr?.Invoke(EmptyReplyError);
            yield break;
        }
        var reply = Json.Read<Envelope<T>>(body, out var unreadable, Reading);
        if (unreadable is not null)
        {
            Log.Error("[LobbyContextApi] parse: " + unreadable + " body=" + body);
            onErr?.Invoke(UnreadableError);
            yield break;
        }
        if (reply is { success: true, data: { } data })
            onOk?.Invoke(data);
        else
            onErr?.Invoke(reply?.error ?? RefusedError);
    }

    /// <summary>The backend's reply envelope around a payload of the call's type.</summary>
    private sealed class Envelope<T>
    {
        public bool success { get; set; }
        public T? data { get; set; }
        public string? error { get; set; }
        public JsonElement? code { get; set; }
    }
}
