using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.UI;

/// <summary>Groups fields: Enter in any of them submits the form, which presses its default button.</summary>
public sealed class Form : Component
{
    public Controls.Button? DefaultButton { get; set; }

    public event Action? Submitted;

    public void Submit()
    {
        Submitted?.Invoke();
        if (DefaultButton is { } button && button.IsInteractable())
            button.Click();
    }
}
