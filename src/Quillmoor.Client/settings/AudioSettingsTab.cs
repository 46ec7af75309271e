/*
 * Binds the rows of the sound page to the current AudioModule. BindAll does all the drawing and
 * runs on opening, on RefreshUI and after a reset; the rows then handle their own input. Any row
 * may be null and is skipped.
 */
using Quillmoor.Audio;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Settings;

/// <summary>The sound page: the master and six channel volumes with their mutes, the microphone boost, and a reset.</summary>
public sealed class AudioSettingsTab : SettingsTab
{
    public const string TabName = "صدا";

    public AudioChannelRow? masterRow { get; set; }
    public AudioChannelRow? musicRow { get; set; }
    public AudioChannelRow? gameMusicRow { get; set; }
    public AudioChannelRow? sfxRow { get; set; }
    public AudioChannelRow? uiRow { get; set; }
    public AudioChannelRow? reactionsRow { get; set; }
    public AudioChannelRow? abilitiesRow { get; set; }
    public AudioMicBoostRow? micBoostRow { get; set; }
    public Button? resetButton { get; set; }

    public override string TabDisplayName => TabName;

    public override void OnOpen()
    {
        BindAll();
        if (resetButton is null)
            return;
        // OnOpen runs each time the panel switches to this page. Removing the handler first keeps
        // it attached once, so one click resets once.
        resetButton.RemoveListener(OnReset);
        resetButton.AddListener(OnReset);
    }

    public override void RefreshUI() => BindAll();

    private void BindAll()
    {
        // Without a live module the rows keep what they last showed.
        if (GameServices.Get<AudioModule>() is not { } mod || !mod.IsAlive())
            return;
        masterRow?.SetupMaster(mod);
        musicRow?.Setup(AudioChannel.Music, mod);
        gameMusicRow?.Setup(AudioChannel.GameMusic, mod);
        sfxRow?.Setup(AudioChannel.SFX, mod);
        uiRow?.Setup(AudioChannel.UI, mod);
        reactionsRow?.Setup(AudioChannel.Reactions, mod);
        abilitiesRow?.Setup(AudioChannel.Abilities, mod);
        micBoostRow?.Setup(mod);
    }

    private void OnReset()
    {
        if (GameServices.Get<AudioModule>() is { } mod && mod.IsAlive())
            mod.ResetAll();
        // The rows do not follow the module by themselves, so they are read again after the reset.
        BindAll();
    }
}
