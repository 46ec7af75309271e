using Quillmoor.Engine.Scenes;

namespace Quillmoor.Modules.Identity.Profile;

/// <summary>One tab of the profile panel: its caption, in which views it shows, and how it shows a profile.</summary>
public abstract class ProfileTab : Component
{
    public abstract string TabDisplayName { get; }

    public virtual bool ShowInSelfView => true;

    public virtual bool ShowInPublicView => true;

    public virtual void Bind(PublicProfileDto profile, bool isSelf)
    {
    }

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }

    protected static string Number(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
