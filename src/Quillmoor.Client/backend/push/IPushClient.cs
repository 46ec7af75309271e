/// <summary>
/// The platform's push-notification client: a dependency check, automatic token registration, a
/// token request, and events for a new token and for a received message, raised on the frame thread.
/// </summary>
public interface IPushClient
{
    Task<PushAvailability> CheckDependenciesAsync();

    bool TokenRegistrationOnInitEnabled { get; set; }

    /// <summary>The device's push token; fails when none can be had.</summary>
    Task<string> GetTokenAsync();

    void CreateNotificationChannel(PushChannel channel);

    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}

public enum PushAvailability
{
    Available,
    Unavailable,
}
