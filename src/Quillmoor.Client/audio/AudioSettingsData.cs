namespace Quillmoor.Audio;

/// <summary>
/// The player's audio settings, stored as one JSON object whose keys are these fields. The module's
/// setters keep the ranges; the record itself clamps only in <see cref="SetChannelVolume"/>.
/// </summary>
public sealed class AudioSettingsData
{
    public const float MinMicBoost = 1f;
    public const float MaxMicBoost = 3f;

    public float masterVolume = 1f;
    public bool masterMute;
    public float musicVolume = 0.7f;
    public bool musicMute;
    public float gameMusicVolume = 0.7f;
    public bool gameMusicMute;
    public float sfxVolume = 0.8f;
    public bool sfxMute;
    public float uiVolume = 0.8f;
    public bool uiMute;
    public float reactionsVolume = 0.8f;
    public bool reactionsMute;
    public float abilitiesVolume = 0.8f;
    public bool abilitiesMute;
    public bool micBoostEnabled;
    public float micBoostAmount = 1.5f;

    /// <summary>The channel's volume; 1 for a value outside the six channels.</summary>
    public float GetChannelVolume(AudioChannel ch) => ch switch
    {
        AudioChannel.Music => musicVolume,
        AudioChannel.GameMusic => gameMusicVolume,
        AudioChannel.SFX => sfxVolume,
        AudioChannel.UI => uiVolume,
        AudioChannel.Reactions => reactionsVolume,
        AudioChannel.Abilities => abilitiesVolume,
        _ => 1f,
    };

    /// <summary>The channel's mute; false for a value outside the six channels.</summary>
    public bool GetChannelMute(AudioChannel ch) => ch switch
    {
        AudioChannel.Music => musicMute,
        AudioChannel.GameMusic => gameMusicMute,
        AudioChannel.SFX => sfxMute,
        AudioChannel.UI => uiMute,
        AudioChannel.Reactions => reactionsMute,
        AudioChannel.Abilities => abilitiesMute,
        _ => false,
    };

    /// <summary>Stores the volume clamped to 0..1; a value outside the six channels changes nothing.</summary>
    public void SetChannelVolume(AudioChannel ch, float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        switch (ch)
        {
            case AudioChannel.Music: musicVolume = v; break;
            case AudioChannel.GameMusic: gameMusicVolume = v; break;
            case AudioChannel.SFX: sfxVolume = v; break;
            case AudioChannel.UI: uiVolume = v; break;
            case AudioChannel.Reactions: reactionsVolume = v; break;
            case AudioChannel.Abilities: abilitiesVolume = v; break;
        }
    }

    /// <summary>Stores the mute; a value outside the six channels changes nothing.</summary>
    public void SetChannelMute(AudioChannel ch, bool m)
    {
        switch (ch)
        {
            case AudioChannel.Music: musicMute = m; break;
            case AudioChannel.GameMusic: gameMusicMute = m; break;
            case AudioChannel.SFX: sfxMute = m; break;
            case AudioChannel.UI: uiMute = m; break;
            case AudioChannel.Reactions: reactionsMute = m; break;
            case AudioChannel.Abilities: abilitiesMute = m; break;
        }
    }
}
