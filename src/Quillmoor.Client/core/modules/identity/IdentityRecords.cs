/*
 * Carries login and profile changes; TokenClearedEvent names no player, so IdentityBridge forwards
 * 0 instead.
 */
namespace Quillmoor.Modules.Identity;

public record struct TokenSavedEvent(string? Token, long PlayerId, string? Username, DateTime ChangedAtUtc);

public record struct TokenClearedEvent(DateTime ChangedAtUtc);

public record struct ProfileLoadedEvent(long PlayerId, string? Username, string? DisplayName, DateTime LoadedAtUtc);
