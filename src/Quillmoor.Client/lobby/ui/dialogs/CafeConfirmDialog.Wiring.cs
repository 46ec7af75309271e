/*
 * Finds the confirm dialog's buttons and labels and connects the buttons. Awake and Show both call
 * TryWire, and _wired lets just the first call do the work. References already assigned are kept;
 * the others are searched by name, then by position for the buttons. Yes leads to OnYes, no leads
 * to Hide.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

public sealed partial class CafeConfirmDialog
{
    private static readonly string[] YesWords = ["yes", "confirm", "تایید", "بله"];
    private static readonly string[] NoWords = ["no", "cancel", "انصراف", "لغو"];

    /// <summary>The first component of the type among the dialog's children, inactive ones included, whose object has this name (any case).</summary>
    public T? FindChildByName<T>(string name) where T : class
    {
        foreach (var candidate in GameObject.GetComponentsInChildren<T>(includeInactive: true))
        {
            if (candidate is Engine.Scenes.Component component && string.Equals(component.GameObject.Name, name, StringComparison.OrdinalIgnoreCase))
                return candidate;
        }
        return null;
    }

    private void TryWire()
    {
        if (_wired)
            return;
        _wired = true;
        var buttons = GameObject.GetComponentsInChildren<Button>(includeInactive: true).ToList();
        // With no matching name the first button becomes yes. Yes must be settled before no, whose
        // search leaves it out: unnamed buttons A and B become yes and no, while a single button
        // becomes yes and no stays null.
        btnYes ??= buttons.Find(b => NameHas(b, YesWords)) ?? buttons.FirstOrDefault();
        btnNo ??= buttons.Find(b => b != btnYes && NameHas(b, NoWords)) ?? (buttons.Count >= 2 ? buttons.Find(b => b != btnYes) : null);
        txtTitle ??= FindChildByName<Label>("txtTitle") ?? FindChildByName<Label>("Title");
        txtMessage ??= FindChildByName<Label>("txtMessage") ?? FindChildByName<Label>("Message") ?? FindChildByName<Label>("txtBody");
        // The captions are looked up inside the buttons, so this has to follow the button search.
        if (btnYes is not null)
            txtYes ??= btnYes.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        if (btnNo is not null)
            txtNo ??= btnNo.GameObject.GetComponentInChildren<Label>(includeInactive: true);

        if (btnYes is not null)
        {
            // Earlier listeners are dropped so that one tap runs OnYes once.
            btnYes.RemoveAllListeners();
            btnYes.AddListener(OnYes);
            Log.Info("[ConfirmDialog] btnYes wired to '" + btnYes.Name + "'");
        }
        else
        {
            Log.Warning("[ConfirmDialog] btnYes NOT FOUND");
        }
        if (btnNo is not null)
        {
            btnNo.RemoveAllListeners();
            btnNo.AddListener(Hide);
            Log.Info("[ConfirmDialog] btnNo wired to '" + btnNo.Name + "'");
        }
        else
        {
            Log.Warning("[ConfirmDialog] btnNo NOT FOUND");
        }
    }

    /// <summary>
    /// Matches part of the name, so "btnYes", lowered to "btnyes", fits "yes"; the words must
    /// therefore be written in lower case.
    /// </summary>
    private static bool NameHas(Button button, string[] words)
    {
        var name = button.Name.ToLowerInvariant();
        return words.Any(name.Contains);
    }
}
