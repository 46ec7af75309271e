using Quillmoor.Engine.Scenes;

namespace Quillmoor.Settings;

/// <summary>One page of the settings panel, named on its tab button.</summary>
public abstract class SettingsTab : Component
{
    public abstract string TabDisplayName { get; }

    /// <summary>The page is shown.</summary>
    public virtual void OnOpen()
    {
    }

    /// <summary>Another page is shown in its place.</summary>
    public virtual void OnClose()
    {
    }

    public virtual void RefreshUI()
    {
    }
}
