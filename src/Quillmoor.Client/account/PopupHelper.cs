/*
 * Finds the live popup and shows a message under one of three fixed titles; without a popup the
 * call does nothing.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;

/// <summary>Shortcuts that show the scene's popup with the fixed titles.</summary>
public static class PopupHelper
{
    public const string ErrorTitle = "خطا";
    public const string SuccessTitle = "موفق";
    public const string InfoTitle = "اطلاع";

    public static void Error(string? message)
    {
        if (Popup() is not { } popup)
            return;
        // Hiding first gives the keyboard back to its earlier owner, so Show can note that owner
        // again before focusing the button.
        popup.Hide();
        popup.Show(ErrorTitle, message);
    }

    public static void Success(string? message, string? code = null) => Popup()?.Show(SuccessTitle, message, code);

    public static void Info(string? message, string? code = null) => Popup()?.Show(InfoTitle, message, code);

    private static PopupUI? Popup() => PopupUI.Registered ?? (GameServices.Get<PopupUI>() is { IsDestroyed: false } popup ? popup : null);
}
