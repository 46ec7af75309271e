/*
 * Connects one slider and one mute button to the AudioModule, which holds the real values.
 * SetupMaster or Setup chooses what the row controls and then calls Refresh to draw it. User input
 * goes the other way: the handlers write to the module and call Refresh, so the row shows what the
 * module now holds. Until one of the setup methods has run, input changes nothing.
 */
using Quillmoor.Audio;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Theme;
using SkiaSharp;

namespace Quillmoor.Settings;

/// <summary>One volume row of the sound page: a channel's (or the master's) volume slider and mute button.</summary>
public sealed class AudioChannelRow : Component
{
    public const string MasterName = "صدای کلی";
    public const string MutedText = "خاموش";
    public const string UnmutedText = "روشن";

    /// <summary>A slider moved above this unmutes the row.</summary>
    private const float AudibleVolume = 0.01f;

    /// <summary>
    /// Null both before setup and on the master row; _isMaster tells the two cases apart.
    /// </summary>
    private AudioChannel? _channel;
    private bool _isMaster;

    public Label? labelText { get; set; }
    public Slider? volumeSlider { get; set; }
    public Button? muteButton { get; set; }
    public Image? muteButtonImage { get; set; }
    public Label? muteButtonLabel { get; set; }

    /// <summary>Replaces the built-in name when not empty.</summary>
    public string? overrideLabel { get; set; }

    public SKColor activeColor { get; set; } = Palette.FromFloats(0.25f, 0.6f, 0.3f);
    public SKColor mutedColor { get; set; } = Palette.FromFloats(0.6f, 0.25f, 0.25f);

    public AudioChannel? Channel => _channel;

    public bool IsMaster => _isMaster;

    /// <summary>
    /// The slider and button must be assigned before this runs, since the handlers are attached
    /// only here.
    /// </summary>
    protected override void Awake()
    {
        if (volumeSlider is not null)
            volumeSlider.ValueChanged += OnSliderChanged;
        muteButton?.AddListener(OnMuteClicked);
    }

    public void SetupMaster(AudioModule mod)
    {
        _isMaster = true;
        _channel = null;
        UiText.Set(labelText, string.IsNullOrEmpty(overrideLabel) ? MasterName : overrideLabel);
        Refresh(mod);
    }

    public void Setup(AudioChannel channel, AudioModule mod)
    {
        _isMaster = false;
        _channel = channel;
        UiText.Set(labelText, string.IsNullOrEmpty(overrideLabel) ? ChannelNameFa(channel) : overrideLabel);
        Refresh(mod);
    }

    /// <summary>
    /// Does nothing when the module is gone or the row has not been set up, so it may be called at
    /// any time.
    /// </summary>
    public void Refresh(AudioModule? mod)
    {
        if (!mod.IsAlive() || (!_isMaster && _channel is null))
            return;
        var muted = _isMaster ? mod!.MasterMute : mod!.GetMute(_channel!.Value);
        // Set without notifying; otherwise drawing the value would call OnSliderChanged, which
        // writes to the module and refreshes again.
        volumeSlider?.SetValueWithoutNotify(_isMaster ? mod.MasterVolume : mod.GetVolume(_channel!.Value));
        // When the image is the button's own target graphic the colour is applied through the
        // button with Kit.Tint; a separate image is coloured directly.
        var color = muted ? mutedColor : activeColor;
        if (muteButton is not null && muteButtonImage is not null && muteButton.TargetGraphic == muteButtonImage)
            Kit.Tint(muteButton, color);
        else if (muteButtonImage is not null)
            muteButtonImage.Color = color;
        UiText.Set(muteButtonLabel, muted ? MutedText : UnmutedText);
    }

    public static string ChannelNameFa(AudioChannel ch) => ch switch
    {
        AudioChannel.Music => "موسیقی",
        AudioChannel.GameMusic => "موسیقی بازی",
        AudioChannel.SFX => "افکت‌ها",
        AudioChannel.UI => "رابط کاربری",
        AudioChannel.Reactions => "واکنش‌ها",
        AudioChannel.Abilities => "توانایی‌ها",
        _ => ch.ToString(),
    };

    /// <summary>
    /// The volume is stored first, then a muted row is unmuted if the value is above 0.01. Dragging
    /// a muted row to 0.3 makes it audible, while 0.01 or 0 leaves it muted. Moving the slider down
    /// to 0 does not set the mute.
    /// </summary>
    private void OnSliderChanged(float v)
    {
        if (Module() is not { } mod)
            return;
        if (_isMaster)
        {
            mod.MasterVolume = v;
            if (v > AudibleVolume && mod.MasterMute)
                mod.MasterMute = false;
        }
        else if (_channel is { } channel)
        {
            mod.SetVolume(channel, v);
            if (v > AudibleVolume && mod.GetMute(channel))
                mod.SetMute(channel, false);
        }
        Refresh(mod);
    }

    /// <summary>
    /// Flips the mute and does not write the volume, so the slider keeps its place.
    /// </summary>
    private void OnMuteClicked()
    {
        if (Module() is not { } mod)
            return;
        if (_isMaster)
            mod.MasterMute = !mod.MasterMute;
        else if (_channel is { } channel)
            mod.SetMute(channel, !mod.GetMute(channel));
        Refresh(mod);
    }

    /// <summary>
    /// Looked up on each use instead of being stored, so a module that has been destroyed is
    /// treated as missing.
    /// </summary>
    private static AudioModule? Module() => GameServices.Get<AudioModule>() is { } mod && mod.IsAlive() ? mod : null;
}
