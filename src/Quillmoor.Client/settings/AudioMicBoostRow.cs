/*
 * Connects the boost switch and the factor slider to the AudioModule. Awake sets the slider's
 * range and attaches the handlers; Setup then copies the module's state into the controls without
 * writing it back. After that, user changes go to the module through OnToggleChanged and
 * OnAmountChanged.
 */
using System.Globalization;
using Quillmoor.Audio;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Settings;

/// <summary>The microphone boost: a switch, and the factor's slider, which takes input only while the boost is on.</summary>
public sealed class AudioMicBoostRow : Component
{
    public const string Caption = "تقویت میکروفون";

    /// <summary>
    /// True only while Setup sets the switch; OnToggleChanged then returns without writing to the
    /// module.
    /// </summary>
    private bool _quiet;

    public Label? labelText { get; set; }
    public Toggle? enableToggle { get; set; }
    public Slider? amountSlider { get; set; }
    public Label? amountValueText { get; set; }
    public float minAmount { get; set; } = 1f;
    public float maxAmount { get; set; } = 3f;

    protected override void Awake()
    {
        if (enableToggle is not null)
            enableToggle.ValueChanged += OnToggleChanged;
        if (amountSlider is not null)
        {
            // The range is set before the handler is attached, so a value moved by the new limits
            // is not stored as a user's choice.
            amountSlider.MinValue = minAmount;
            amountSlider.MaxValue = maxAmount;
            amountSlider.WholeNumbers = false;
            amountSlider.ValueChanged += OnAmountChanged;
        }
    }

    public void Setup(AudioModule? mod)
    {
        if (!mod.IsAlive())
            return;
        UiText.Set(labelText, Caption);
        // Set quietly: the switch redraws itself only when told of a change.
        _quiet = true;
        if (enableToggle is not null)
            enableToggle.IsOn = mod!.MicBoostEnabled;
        _quiet = false;
        // No change event comes from this, so the number beside the slider has to be updated
        // separately.
        amountSlider?.SetValueWithoutNotify(mod!.MicBoostAmount);
        UpdateAmountText(mod!.MicBoostAmount);
        UpdateSliderInteractable(mod.MicBoostEnabled);
    }

    /// <summary>
    /// One decimal, with a point in every culture: 2 gives "×2.0".
    /// </summary>
    public static string AmountText(float v) => "×" + v.ToString("0.0", CultureInfo.InvariantCulture);

    private void UpdateAmountText(float v) => UiText.Set(amountValueText, AmountText(v));

    private void UpdateSliderInteractable(bool enabled)
    {
        if (amountSlider is not null)
            amountSlider.Interactable = enabled;
    }

    private void OnToggleChanged(bool on)
    {
        if (_quiet || Module() is not { } mod)
            return;
        // Only the switch is stored; the factor stays as it was for the next time the boost is on.
        mod.MicBoostEnabled = on;
        UpdateSliderInteractable(on);
    }

    private void OnAmountChanged(float v)
    {
        if (Module() is not { } mod)
            return;
        mod.MicBoostAmount = v;
        UpdateAmountText(v);
    }

    private static AudioModule? Module() => GameServices.Get<AudioModule>() is { } mod && mod.IsAlive() ? mod : null;
}
