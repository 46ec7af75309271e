/// <summary>A received push message: its data map and, optionally, a visible notification part.</summary>
public sealed record PushMessage(IReadOnlyDictionary<string, string>? Data, PushNotificationPart? Notification = null);

public sealed record PushNotificationPart(string? Title, string? Body);

/// <summary>A notification channel as the platform registers it.</summary>
public sealed record PushChannel(
    string Id,
    string Name,
    string Description,
    string? Group,
    int Importance,
    int LockScreenVisibility,
    bool CanBypassDnd,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration,
    long[]? VibrationPattern);

/// <summary>The body of the push token upload; keys in this order.</summary>
public sealed class RegisterTokenPayload
{
    public string? fcmToken;
    public string? deviceName;
    public string? deviceModel;
    public string? osVersion;
}
