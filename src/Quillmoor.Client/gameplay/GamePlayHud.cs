using System.Globalization;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Game.Client.Gameplay;

/// <summary>The game table's head-up line: the phase, what the narrator says, and the seconds left.</summary>
public sealed class GamePlayHud : Component
{
    public Label? txtPhase { get; set; }
    public Label? txtNarrator { get; set; }
    public Label? txtTimer { get; set; }

    protected override void Awake() => GameServices.Register(this);

    public void SetPhase(string? phaseFa) => UiText.Set(txtPhase, phaseFa);

    public void SetNarrator(string? text) => UiText.Set(txtNarrator, text);

    /// <summary>Below 0 the timer is empty.</summary>
    public void SetTimer(int secondsLeft)
    {
        if (txtTimer is null)
            return;
        UiText.Set(txtTimer, secondsLeft < 0 ? "" : secondsLeft.ToString(CultureInfo.InvariantCulture));
    }

    public void Clear()
    {
        SetPhase("");
        SetNarrator("");
        SetTimer(-1);
    }
}
