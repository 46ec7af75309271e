/*
 * Asks the server for one profile in a coroutine and ends in one of two callbacks. A failed
 * request, an unreadable reply and a refused or empty one go to onError; a profile goes to
 * onSuccess. The callbacks run before the coroutine ends, so a caller that yields on it can read
 * their results next.
 */
using System.Collections;
using System.Globalization;
using Quillmoor.Core.Json;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Modules.Identity.Profile;

/// <summary>Fetches a player's profile; the identity module makes one and registers it.</summary>
public sealed class ProfileApiService
{
    public const string Missing = "خطا در دریافت پروفایل.";
    public const string Unreadable = "خطا در پردازش پاسخ.";

    public IEnumerator FetchPublicProfile(long playerId, Action<PublicProfileDto>? onSuccess, Action<string>? onError)
    {
        if (ApiClient.Instance is not { } client)
        {
            onError?.Invoke("ApiClient missing");
            yield break;
        }
        // Filled by the lambdas while the request runs, and read only after the yield.
        string? body = null, failure = null;
        yield return client.Get("/api/profile/" + playerId.ToString(CultureInfo.InvariantCulture), reply => body = reply, error => failure = error);
        if (failure is not null)
        {
            onError?.Invoke(failure);
            yield break;
        }
        string? unreadable = null;
        // A blank body leaves both envelope and unreadable null, so it ends as Missing.
        var envelope = string.IsNullOrWhiteSpace(body) ? null : Json.Read<ProfileEnvelope>(body, out unreadable);
        if (unreadable is not null)
        {
            Log.Error("[ProfileApi] parse: " + unreadable + " body=" + body);
            onError?.Invoke(Unreadable);
            yield break;
        }
        // A success without data counts as a failure too.
        if (envelope is { success: true, data: { } profile })
            onSuccess?.Invoke(profile);
        else
            onError?.Invoke(string.IsNullOrEmpty(envelope?.error) ? Missing : envelope.error);
    }

    private sealed class ProfileEnvelope
    {
        public bool success { get; set; }

        public PublicProfileDto? data { get; set; }

        public string? error { get; set; }
    }
}
