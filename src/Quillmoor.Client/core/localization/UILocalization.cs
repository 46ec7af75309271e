/*
 * Gives screens static access to the localization manager, which is fetched from GameServices on
 * each use, so calls made before it is registered still work. Without a manager, texts come back
 * as "[key]" and the language counts as Persian. The Set methods put the looked-up text on a label
 * together with the shaping flag for the current language.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Core.Localization;

/// <summary>The way every screen looks fixed texts up by key.</summary>
public static class UILocalization
{
    public static LocalizationManager? Manager => GameServices.Get<LocalizationManager>();

    public static string Get(string key) => Manager?.Get(key) ?? "[" + key + "]";

    public static string Get(string key, params object?[] args) => Manager?.Get(key, args) ?? "[" + key + "]";

    public static bool Has(string key) => Manager?.Has(key) ?? false;

    public static LocalizationLanguage CurrentLanguage => Manager?.CurrentLanguage ?? LocalizationLanguage.Persian;

    public static bool IsRTL => Manager is not { } manager || manager.CurrentLanguage == LocalizationLanguage.Persian;

    /// <summary>
    /// Text and shaping are taken from the language at the time of the call and the key is not kept
    /// here. A null label is ignored.
    /// </summary>
    public static void Set(Label? target, string key)
    {
        if (target is null)
            return;
        target.PersianShaping = IsRTL;
        target.Text = Get(key);
    }

    public static void Set(Label? target, string key, params object?[] args)
    {
        if (target is null)
            return;
        target.PersianShaping = IsRTL;
        target.Text = Get(key, args);
    }

    /// <summary>
    /// Finds the label even when it is inactive; a null button ends as a null label, which Set
    /// ignores.
    /// </summary>
    public static void SetButtonLabel(Button? button, string key) =>
        Set(button?.GameObject.GetComponentInChildren<Label>(includeInactive: true), key);
}

/// <summary>Switched on and off by nothing; kept for the modules that expect it.</summary>
public static class LocalizationBridge
{
    public static bool IsInitialized => Events.BridgeSwitch.IsOn(nameof(LocalizationBridge));

    public static void Init() => Events.BridgeSwitch.Turn(nameof(LocalizationBridge), true);

    public static void Dispose() => Events.BridgeSwitch.Turn(nameof(LocalizationBridge), false);
}
