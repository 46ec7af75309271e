namespace Quillmoor.Audio;

/// <summary>The channel of every sound: its volume and mute apply, and it counts the sounds playing on it.</summary>
public enum AudioChannel
{
    Music = 0,
    GameMusic = 1,
    SFX = 2,
    UI = 3,
    Reactions = 4,
    Abilities = 5,
}
