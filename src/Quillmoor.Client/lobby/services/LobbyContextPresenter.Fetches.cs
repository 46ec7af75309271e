/*
 * Runs the presenter's two server fetches as coroutines and publishes their outcome as local
 * events. FetchWithTimeout gets the player context through RunFetch, and FetchProfile gets a
 * public profile; both refuse at once outside a lobby. The callbacks fill a Result slot while
 * Await waits for it, and the code after the wait reads the slot to choose between the ready and
 * the failed event. A context that arrives also renews the permissions cache.
 */
using System.Collections;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Modules.Identity.Profile;

namespace Quillmoor.Lobby.Services;

// The two fetches. Each ends by publishing exactly one record, unless it is abandoned first.
public sealed partial class LobbyContextPresenter
{
    public IEnumerator FetchWithTimeout(ContextMenuRequested request)
    {
        var target = request.TargetPlayerId;
        if (GameServices.Get<LobbySessionManager>()?.State is not { CurrentLobbyId: > 0 } state)
        {
            PublishFailed(target, NoLobby);
            yield break;
        }
        // Taken before the wait, so the permissions are stored under the lobby they were requested
        // for, even if the player has moved on meanwhile.
        var lobbyId = state.CurrentLobbyId;
        var result = new Result<PlayerContextResponse>();
        yield return RunFetch(new LobbyContextApi(), lobbyId, target, result.Succeed, result.Fail);

        if (result.Value is { } context)
        {
            var permissions = context.MyPermissions?.ToArray() ?? [];
            Log.Info(Text("[Presenter] OK target={0} perms={1}", target, permissions.Length));
            // The cache is filled before either event goes out, so a subscriber that reads it gets
            // the new permissions. Success publishes two records, the refresh first and then the
            // menu.
            LobbyPermissionsCache.Set(lobbyId, permissions, context.Version);
            LobbyLocalEvents.Publish(new PermissionsRefreshed(lobbyId, permissions, context.Version));
            LobbyLocalEvents.Publish(new ContextMenuReady(target, request.LocalPlayerId, context));
        }
        else if (result.Done)
        {
            // Done without a value means the error callback ran; an empty error text is replaced
            // by UnknownError.
            Log.Warning(Text("[Presenter] Failed for target={0}: {1}", target, result.Error));
            PublishFailed(target, string.IsNullOrEmpty(result.Error) ? UnknownError : result.Error);
        }
        else
        {
            // Neither callback came before the wait ended, so the slot is still untouched.
            Log.Warning(Text("[Presenter] Timeout for target={0}", target));
            PublishFailed(target, TimedOut);
        }
    }

    /// <summary>One context call under the time limit, its two callbacks forwarded.</summary>
    public IEnumerator RunFetch(LobbyContextApi api, long lobbyId, long targetId, Action<PlayerContextResponse> onOk, Action<string> onErr)
    {
        // Set before the result is forwarded; it ends the wait and afterwards tells an answer from
        // a timeout.
        var done = false;
        yield return Await(
            api.FetchPlayerContext(lobbyId, targetId, context => { done = true; onOk(context); }, error => { done = true; onErr(error); }),
            () => done);
        if (!done)
            Log.Warning(Text("[Presenter] HTTP timeout after {0}s", TimeoutSeconds));
    }

    public IEnumerator FetchProfile(CafeProfilePopupRequested request)
    {
        var target = request.TargetPlayerId;
        if (GameServices.Get<LobbySessionManager>()?.State is not { CurrentLobbyId: > 0 } state)
        {
            PublishProfileFailed(target, NoLobby);
            yield break;
        }
        if (GameServices.Get<ProfileApiService>() is not { } profiles)
        {
            PublishProfileFailed(target, NoProfileService);
            yield break;
        }
        var result = new Result<PublicProfileDto>();
        yield return Await(profiles.FetchPublicProfile(target, result.Succeed, result.Fail), () => result.Done);

        // Reached after an error and after a timeout alike; a timeout leaves Error null, so
        // UnknownError is published.
        if (result.Value is not { } profile)
        {
            Log.Warning("[Presenter] Profile fetch failed: " + result.Error);
            PublishProfileFailed(target, string.IsNullOrEmpty(result.Error) ? UnknownError : result.Error);
            yield break;
        }
        // Looked up after the wait; a target who is no member gives null, hence the zero and false
        // defaults below.
        var member = state.GetMember(target);
        Log.Info(Text("[Presenter] Profile OK target={0} roles={1}", target, profile.systemRoles?.Count ?? 0));
        LobbyLocalEvents.Publish(new CafeProfilePopupReady(target, profile,
            member?.LikeCount ?? 0, member?.DislikeCount ?? 0, member?.PingMs ?? 0, member?.SeatNumber ?? 0, member?.IsConnected ?? false));
    }

    /// <summary>A fetch's result slot.</summary>
    private sealed class Result<T> where T : class
    {
        public T? Value { get; private set; }

        public string? Error { get; private set; }

        /// <summary>
        /// Tells a failure with an empty error from no answer at all. Each fetch makes its own
        /// slot, so a late callback cannot reach another fetch's result.
        /// </summary>
        public bool Done { get; private set; }

        public void Succeed(T value)
        {
            Value = value;
            Done = true;
        }

        public void Fail(string error)
        {
            Error = error;
            Done = true;
        }
    }
}
