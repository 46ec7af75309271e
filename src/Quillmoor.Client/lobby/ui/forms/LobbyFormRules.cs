using System.Globalization;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

/// <summary>The rules the create and settings forms share: password, timers and skin numbers.</summary>
public static class LobbyFormRules
{
    public const int MinPhaseSeconds = 5;
    public const int MaxPhaseSeconds = 300;

    /// <summary>A private lobby needs a valid password; otherwise the popup says so and the answer is false.</summary>
    public static bool PasswordAccepted(Toggle? isPrivate, InputField? password)
    {
        if (isPrivate is not { IsOn: true } || LobbyPasswordInput.IsValid(password?.Text ?? ""))
            return true;
        LobbyPopup.Show(LobbyListPanelController_New.PasswordTitle, LobbyListPanelController_New.PasswordRule);
        return false;
    }

    /// <summary>A timer field's seconds held between 5 and 300; the fallback for a missing, blank or non-numeric field.</summary>
    public static int ReadTimer(InputField? field, int fallback) => ReadTimer(field) ?? fallback;

    /// <summary>A timer field's seconds held between 5 and 300, or none for a missing, blank or non-numeric field.</summary>
    public static int? ReadTimer(InputField? field)
    {
        var text = field?.Text;
        if (string.IsNullOrWhiteSpace(text) || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
            return null;
        return Math.Clamp(seconds, MinPhaseSeconds, MaxPhaseSeconds);
    }

    /// <summary>A timer's seconds as a field shows them: empty for none.</summary>
    public static void SetTimer(InputField? field, int seconds) =>
        field?.SetTextWithoutNotify(seconds > 0 ? seconds.ToString(CultureInfo.InvariantCulture) : "");

    /// <summary>A slider's value as a whole design number, a half going to the even neighbour.</summary>
    public static int Rounded(Slider slider) => (int)MathF.Round(slider.Value, MidpointRounding.ToEven);
}
