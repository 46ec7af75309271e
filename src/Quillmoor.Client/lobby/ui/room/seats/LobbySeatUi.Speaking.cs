using System.Numerics;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbySeatUi
{
    private const float BarRadius = 62;
    private const float ShownAbove = 0.02f;
    private float _speakLevel;
    private GameObject? _speakBarsRoot;
    private Image[]? _speakBars;
    private Image? _speakGlow;

    /// <summary>A glow drawn under the bars while the occupant speaks; none draws only the bars.</summary>
    public Sprite? speakGlowSprite { get; set; }

    /// <summary>How loud the occupant is, 0..1; the bars show above 0.02.</summary>
    public float SpeakLevel => _speakLevel;

    public GameObject? SpeakBarsRoot => _speakBarsRoot;

    public IReadOnlyList<Image> SpeakBars => _speakBars ?? [];

    public void SetSpeakingLevel(float level)
    {
        BuildBars();
        _speakLevel = Math.Clamp(level, 0, 1);
        _speakBarsRoot?.SetActive(_speakLevel > ShownAbove && occupantRoot is not { ActiveSelf: false });
        imgSpeakerIndicator?.SetActive(false);
    }

    public void SetSpeakingState(bool isSpeaking) => SetSpeakingLevel(isSpeaking ? 1 : 0);

    protected override void LateUpdate()
    {
        if (_speakBars is null || _speakBarsRoot is not { ActiveSelf: true })
            return;
        var t = (float)Engine.Time.RealTime;
        for (var i = 0; i < _speakBars.Length; i++)
        {
            var s = MathF.Sin((t * ((1.7f * i) + 6)) + i);
            var height = barMin + (Math.Clamp(((0.5f * s) + 0.5f) * _speakLevel, 0, 1) * (barMax - barMin));
            var bar = _speakBars[i].Rect;
            bar.Scale = bar.Scale with { Y = height };
        }
        if (_speakGlow is not null)
            _speakGlow.Color = SKColors.White.WithAlpha((byte)(255 * (0.45f + (0.55f * _speakLevel))));
    }

    private void BuildBars()
    {
        if (_speakBarsRoot is not null)
            return;
        // Beside the occupant rather than in it: the bars move every frame, the occupant's drawing is kept.
        var root = new GameObject(Engine, "SpeakBars", GameObject);
        root.Rect.Place(0.5f, 0.5f, 120, 120);
        // Under the occupant: the avatar hides the bars' feet, and its counts, crown and name stay readable over them.
        if (occupantRoot is { } occupant && occupant.Parent == GameObject)
            root.SetSiblingIndex(occupant.SiblingIndex);
        else
            root.SetAsLastSibling();

        if (speakGlowSprite is not null)
        {
            var glow = new GameObject(Engine, "Glow", root);
            glow.Rect.Place(0.5f, 0.5f, 136, 136);
            _speakGlow = glow.AddComponent<Image>();
            _speakGlow.Sprite = speakGlowSprite;
            _speakGlow.RaycastTarget = false;
        }

        var count = Math.Max(6, speakBarCount);
        _speakBars = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var angle = 2 * MathF.PI * i / count;
            var bar = new GameObject(Engine, "Bar_" + i, root);
            bar.Rect.AnchorMin = bar.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
            // The foot of the bar sits on the ring and it grows outward; clockwise from straight up.
            bar.Rect.Pivot = new Vector2(0.5f, 1);
            bar.Rect.Size = new Vector2(8, barLength);
            bar.Rect.Position = new Vector2(BarRadius * MathF.Sin(angle), -BarRadius * MathF.Cos(angle));
            bar.Rect.Rotation = 360f / count * i;
            // A plain white shape: art would be resampled at a new height every frame.
            var image = bar.AddComponent<Image>();
            image.CornerRadius = 4;
            image.RaycastTarget = false;
            _speakBars[i] = image;
        }
        root.SetActive(false);
        _speakBarsRoot = root;
    }
}
