namespace Quillmoor.SoundGen.Output;

/// <summary>The app's audio channels; the registry stores them by name.</summary>
internal enum Channel
{
    Music = 0,
    GameMusic = 1,
    SFX = 2,
    UI = 3,
    Reactions = 4,
    Abilities = 5,
}
