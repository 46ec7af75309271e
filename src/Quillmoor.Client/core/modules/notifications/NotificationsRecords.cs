/*
 * Reports provider set-up, token arrival and token syncing as values; FirebaseNotificationProvider
 * publishes the first two.
 */
namespace Quillmoor.Modules.Notifications;

public record struct NotificationProviderInitializedEvent(string? ProviderName, bool Success, DateTime ChangedAtUtc);

public record struct NotificationTokenReceivedEvent(string? ProviderName, string? Token, DateTime ChangedAtUtc);

public record struct NotificationTokenSyncedEvent(string? ProviderName, string? Token, bool Success, DateTime ChangedAtUtc);
