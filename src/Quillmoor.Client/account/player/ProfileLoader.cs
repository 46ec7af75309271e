/*
 * Fetches the own profile and stores the mapped result. It has to be run as a routine, and the
 * optional callback gets one true or false at the end of each path.
 */
using System.Collections;
using Quillmoor.Core.Json;

/// <summary>Loads the own profile into the player data store, as a routine.</summary>
public static class ProfileLoader
{
    public const string Endpoint = "/api/playerProfile/profile";

    public static IEnumerator LoadProfile(Action<bool>? callback)
    {
        if (ApiClient.Instance is not { } client)
        {
            callback?.Invoke(false);
            yield break;
        }
        // The token is handed to the client again before the request; without a login the client
        // keeps what it has.
        if (TokenManager.HasLogin())
            client.SetJwtToken(TokenManager.GetToken());
        string? body = null;
        var failed = false;
        // The routine resumes here after the request, when one of the two handlers has set body or
        // failed.
        yield return client.Get(Endpoint, reply => body = reply, _ => failed = true);
        var reply = failed ? null : Json.Deserialize<ApiProfileResponse>(body);
        // A failed request, an empty result and a reply without success all end as false, and the
        // stored player stays as it was.
        if (reply is not { success: true })
        {
            callback?.Invoke(false);
            yield break;
        }
        if (PlayerDataManager.Current is { } store)
            store.Player = ProfileMapper.Map(reply.data);
        callback?.Invoke(true);
    }
}
