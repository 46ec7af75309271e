/*
 * Hides the push service behind one contract; the token is nullable because a provider can be
 * initialized before it has one.
 */
namespace Quillmoor.Modules.Notifications;

/// <summary>Push notifications as the app's modules see them.</summary>
public interface INotificationProvider
{
    string ProviderName { get; }

    bool IsInitialized { get; }

    bool HasToken { get; }

    string? CurrentToken { get; }

    Task<bool> InitializeAsync();

    Task<string?> RequestTokenAsync();

    Task<bool> SubscribeTopicAsync(string? topic);

    Task<bool> UnsubscribeTopicAsync(string? topic);
}
