namespace Quillmoor.Audio;

/// <summary>When a sound emitter plays.</summary>
public enum AudioTrigger
{
    OnClick = 0,
    OnPointerEnter = 1,
    OnPointerExit = 2,
    OnEnable = 3,
    OnDisable = 4,
    Manual = 5,
}
