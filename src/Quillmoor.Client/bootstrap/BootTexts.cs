/// <summary>The boot's own popup and status texts.</summary>
public static class BootTexts
{
    public const string PermissionRefusedTitle = "Audio Permission";
    public const string PermissionRefusedMessage = "Without microphone access you cannot enter the game.\nPlease enable the permission in your device settings and restart the app.";
    /// <summary>
    /// Shared by two popups: after a refused microphone it reloads the active scene, after a failed
    /// server search it starts backend selection again.
    /// </summary>
    public const string Retry = "Retry";
    public const string ForcedUpdateTitle = "به‌روزرسانی اجباری";
    /// <summary>
    /// Fallback wording, shown when the version reply carries no message of its own.
    /// </summary>
    public const string ForcedUpdateMessage = "نسخه جدید اپلیکیشن موجود است. لطفاً به‌روزرسانی کنید.";
    /// <summary>
    /// Joined straight between the update message and the version number, so the leading line
    /// breaks and the trailing space belong to the layout.
    /// </summary>
    public const string YourVersion = "\n\nنسخه شما: ";
    public const string Update = "به‌روزرسانی";
    public const string NoServerTitle = "Network Error";
    public const string NoServerMessage = "Could not connect to any game server.\nPlease check your internet connection.";
    public const string BannedTitle = "مسدود";
    public const string BannedMessage = "حساب شما از بازی مسدود شده است.\nاگر فکر می‌کنید اشتباهی رخ داده، با پشتیبانی تماس بگیرید.";
    public const string Quit = "خروج";
    public const string CheckingVersion = "بررسی نسخه...";
    public const string ConnectingServer = "Connecting to voice server...";
}
