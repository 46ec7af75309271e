using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Audio;

/// <summary>Plays a sound id when its button is clicked, when its object turns on or off, or when asked.</summary>
public sealed class AudioEmitter : Component
{
    private Button? _button;

    public string? soundId { get; set; }

    public AudioTrigger trigger { get; set; } = AudioTrigger.OnClick;

    public float volumeScale { get; set; } = 1f;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable()
    {
        if (_button is not null && trigger == AudioTrigger.OnClick)
            _button.AddListener(Play);
        if (trigger == AudioTrigger.OnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        if (_button is not null && trigger == AudioTrigger.OnClick)
            _button.RemoveListener(Play);
        if (trigger == AudioTrigger.OnDisable)
            Play();
    }

    /// <summary>For a scene's pointer hooks: plays when the trigger is <see cref="AudioTrigger.OnPointerEnter"/>.</summary>
    public void OnPointerEnter()
    {
        if (trigger == AudioTrigger.OnPointerEnter)
            Play();
    }

    public void OnPointerExit()
    {
        if (trigger == AudioTrigger.OnPointerExit)
            Play();
    }

    public void Play()
    {
        if (string.IsNullOrEmpty(soundId))
            return;
        if (GameServices.Get<AudioModule>() is { } audio && audio.IsAlive())
            audio.Play(soundId, volumeScale);
    }
}
