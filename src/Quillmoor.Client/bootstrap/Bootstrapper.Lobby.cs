/*
 * Wraps two lobby session calls as routines, so that boot code can yield on them.
 */
using System.Collections;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.Core;

public sealed partial class Bootstrapper
{
    /// <summary>Opens the lobby socket; the callback hears false when the connection failed.</summary>
    public IEnumerator ConnectCafeWebSocketCoroutine(string token, Action<bool>? callback)
    {
        var task = LobbySessionManager.EnsureExists().ConnectAsync(token, LobbyHttp.CafeWsUrl());
        while (!task.IsCompleted)
            yield return null;
        // The success test comes first because GetResult would throw for a faulted or cancelled
        // task.
        callback?.Invoke(task.IsCompletedSuccessfully && task.GetAwaiter().GetResult());
    }

    public IEnumerator JoinSectionCoroutine(long sectionId)
    {
        LobbySessionManager.EnsureExists().JoinSection(sectionId, null);
        // Waits one frame, not for the join to complete.
        yield return null;
    }
}
