/*
 * Sets the numbers for chat, reactions, heartbeats, disconnects and lists; CafeRules reads
 * PasswordLength from here.
 */
namespace Game.Shared.Contracts;

/// <summary>Limits that client and server both hold to.</summary>
public static class CafeLimits
{
    public const int ChatMaxChars = 50;
    public const int ChatWindowSeconds = 5;
    public const int ChatMaxInWindow = 2;
    public const int ReactionMinSeconds = 3;
    public const int HostDisconnectGraceSeconds = 120;
    public const int PlayerDisconnectGraceSeconds = 15;
    public const int PingBroadcastDeltaMs = 20;
    public const int HeartbeatSeconds = 5;
    /// <summary>
    /// Three beats of 5 seconds make 15 seconds, the same length as PlayerDisconnectGraceSeconds.
    /// </summary>
    public const int HeartbeatMisses = 3;
    public const int PasswordLength = 4;
    public const int ChatHistoryPageSize = 15;
    public const int MaxLobbyListItems = 100;
}
