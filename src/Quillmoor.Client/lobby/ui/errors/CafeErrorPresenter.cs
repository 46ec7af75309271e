using Quillmoor.Core.Services;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// A lobby server's refusal in the player's words: the code's Persian sentence when the app knows the
/// code, else the server's own text, else a general one; shown in the scene's popup.
/// </summary>
public static class CafeErrorPresenter
{
    public const string DefaultTitle = "خطا";
    public const string Fallback = "خطای ناشناخته‌ای رخ داد.";

    /// <summary>Codes are matched exactly: another letter case or surrounding blanks is another code.</summary>
    public static IReadOnlyDictionary<string, string> Messages => CafeErrorMessages.ByCode;

    public static string Resolve(string? code, string? serverMessage)
    {
        if (!string.IsNullOrEmpty(code) && CafeErrorMessages.ByCode.TryGetValue(code, out var text))
            return text;
        return string.IsNullOrEmpty(serverMessage) ? Fallback : serverMessage;
    }

    public static void Show(string? code, string? serverMessage) => Show(DefaultTitle, code, serverMessage);

    public static void Show(string? title, string? code, string? serverMessage)
    {
        if (GameServices.Get<PopupUI>(silent: true) is { IsDestroyed: false } popup)
            popup.Show(title, Resolve(code, serverMessage));
    }
}
