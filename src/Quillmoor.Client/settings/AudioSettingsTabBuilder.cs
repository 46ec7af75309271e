/*
 * Creates the widgets of the sound page and joins them to the components that run them. Build
 * makes one group for the volumes and one for the microphone boost, gives each row its own
 * component, and returns an AudioSettingsTab holding them all. No audio values are read here:
 * names, volumes and mutes appear when the tab binds its rows on opening.
 */
using Quillmoor.Audio;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Settings;

/// <summary>The sound page: a panel of volume rows (the master first), the microphone boost, and the reset button.</summary>
public static class AudioSettingsTabBuilder
{
    public const string ResetCaption = "بازگردانی پیش‌فرض‌ها";
    public const string BoostHint = "صدای شما در اتاق بلندتر شنیده می‌شود، بی‌آنکه بشکند.";

    public static AudioSettingsTab Build(GameObject parent)
    {
        var page = Kit.Column(parent, "AudioPage", Spacing.M);
        var volumes = Group(page, "Volumes");
        var master = Row(volumes, "Master", TextKind.BodyBold);
        Kit.Fill(Kit.Size(Kit.Object(volumes, "MasterDivider"), height: 2), Palette.Line);
        // Makes one row per enum value, in the order of the values, and keeps them by channel for
        // the tab below. A new channel gets a row by itself, but it also needs a property on
        // AudioSettingsTab and a Setup call in BindAll; without them its name stays blank and its
        // controls do nothing.
        var channels = Enum.GetValues<AudioChannel>().ToDictionary(c => c, c => Row(volumes, c.ToString(), TextKind.Body));

        var boost = Group(page, "MicBoost");
        var toggle = Kit.Switch(boost, "MicBoostSwitch", AudioMicBoostRow.Caption);
        Kit.Text(boost, "MicBoostHint", BoostHint, TextKind.Small);
        var amount = Kit.Row(boost, "MicBoostAmountRow", Spacing.M);
        // The limits 1 and 3 match minAmount and maxAmount in AudioMicBoostRow, which sets them
        // again in Awake, so change both together. The starting 1.5 is replaced by the module's
        // factor in Setup.
        var slider = Kit.Size(Kit.Slider(amount, "MicBoostAmount", 1, 3, 1.5f), flexibleWidth: 1, height: 64);
        var value = Kit.Size(Kit.LatinLine(amount, "MicBoostValue", "", TextKind.BodyBold, Palette.Gold), width: 110);
        value.Align = TextAlign.Center;
        // The switch already has a caption; its label is looked up by name so the row can set the
        // text again.
        boost.AddComponent(new AudioMicBoostRow
        {
            labelText = toggle.GameObject.Find("Caption")?.GetComponent<Label>(),
            enableToggle = toggle,
            amountSlider = slider,
            amountValueText = value,
        });

        var reset = Kit.Button(page, "ResetAudioButton", ResetCaption, ButtonKind.Secondary, "refresh-cw", 96);
        // Rows are picked by channel, not by position, so reordering the enum moves them on the
        // page but does not mix up their bindings.
        return page.AddComponent(new AudioSettingsTab
        {
            masterRow = master,
            musicRow = channels[AudioChannel.Music],
            gameMusicRow = channels[AudioChannel.GameMusic],
            sfxRow = channels[AudioChannel.SFX],
            uiRow = channels[AudioChannel.UI],
            reactionsRow = channels[AudioChannel.Reactions],
            abilitiesRow = channels[AudioChannel.Abilities],
            micBoostRow = boost.GetComponent<AudioMicBoostRow>(),
            resetButton = reset,
        });
    }

    private static GameObject Group(GameObject page, string name)
    {
        var group = Kit.Column(page, name, Spacing.S, new Thickness(Spacing.M, Spacing.S));
        var back = Kit.Fill(group, Palette.SurfaceSunken, Radii.M);
        // An alpha of 120 out of 255 makes the outline a little under half opaque.
        back.OutlineColor = Palette.Line.WithAlpha(120);
        back.OutlineWidth = 2;
        return group;
    }

    /// <summary>Name, volume slider and mute button; the objects are named after the row ("MusicVolume", "MusicMute").</summary>
    private static AudioChannelRow Row(GameObject group, string name, TextKind kind)
    {
        var row = Kit.Row(group, name + "Row", Spacing.L);
        Kit.Size(row, height: 92);
        // The label is left empty here; the row's setup fills in the channel name.
        var label = Kit.Size(Kit.Line(row, name + "Label", "", kind), width: 230);
        var slider = Kit.Size(Kit.Slider(row, name + "Volume"), flexibleWidth: 1, height: 64);
        // The caption and colour are only a starting state, and Refresh replaces both with the
        // real mute state.
        var mute = Kit.Size(Kit.PillButton(row, name + "Mute", AudioChannelRow.UnmutedText, Palette.Tile, 72), width: 150, height: 72);
        // The image is taken from the mute button itself, and the two colours replace the
        // component's green and red defaults with the theme's own.
        return row.AddComponent(new AudioChannelRow
        {
            labelText = label,
            volumeSlider = slider,
            muteButton = mute,
            muteButtonImage = mute.GetComponent<Image>(),
            muteButtonLabel = mute.GameObject.Find("Label")?.GetComponent<Label>(),
            activeColor = Palette.Tile,
            mutedColor = Palette.Danger,
        });
    }
}
