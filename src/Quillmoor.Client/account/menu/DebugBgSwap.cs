using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Input;

/// <summary>A developer aid on the main menu: the space key shows the next of the backdrops.</summary>
public sealed class DebugBgSwap : Component
{
    public Image? target { get; set; }

    public Sprite[] sprites { get; set; } = [];

    public int idx { get; set; }

    protected override void Update()
    {
        if (target is null || sprites.Length == 0 || !Engine.Ui.KeyWentDown(Key.Space))
            return;
        idx = (idx + 1) % sprites.Length;
        target.Sprite = sprites[idx];
        Engine.Ui.EnsureLayout();
        Log.Info("[Debug] Swapped to " + sprites[idx].Name);
    }
}
