using Quillmoor.Engine.Runtime;

namespace Quillmoor.Lobby.Network;

/// <summary>The last permission list a context reply brought, for one lobby, fresh for 30 seconds of real time.</summary>
public static class LobbyPermissionsCache
{
    public const float TtlSeconds = 30;

    private static Slot Current => GameEngine.Current.State.Get<Slot>();

    public static void Set(long lobbyId, string[]? perms, int version) =>
        Current.Entry = new Entry(lobbyId, perms ?? [], version, (float)GameEngine.Current.Time.RealTime);

    public static bool TryGet(long lobbyId, out string[]? perms, out int version)
    {
        perms = null;
        version = 0;
        if (Current.Entry is not { } entry || entry.LobbyId != lobbyId
            || GameEngine.Current.Time.RealTime - entry.FetchedAt > TtlSeconds)
            return false;
        perms = entry.Permissions;
        version = entry.Version;
        return true;
    }

    public static void Invalidate(long lobbyId)
    {
        if (Current.Entry?.LobbyId == lobbyId)
            Current.Entry = null;
    }

    public static void Clear() => Current.Entry = null;

    /// <summary>One stored list; <see cref="FetchedAt"/> is in seconds of the engine's unscaled clock.</summary>
    public sealed record Entry(long LobbyId, string[] Permissions, int Version, float FetchedAt);

    private sealed class Slot
    {
        public Entry? Entry { get; set; }
    }
}
