/*
 * Supplies the saved background key and its default to CosmeticImageLoader, which does the drawing
 * and the redrawing on change.
 */
using Game.Client.Lobby;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Modules.Identity.UI;

/// <summary>Shows the local player's avatar background on its image, seat widgets included.</summary>
public sealed class AvatarBackgroundLoader : CosmeticImageLoader
{
    protected override string CurrentKey => CosmeticsLook.LocalAvatarBackgroundKey;

    protected override string Fallback => CosmeticsLook.DefaultBackgroundKey;

    /// <summary>
    /// False turns off the base class's seat check, so Refresh also draws on images inside a seat
    /// widget.
    /// </summary>
    protected override bool SkipsSeats => false;

    public static void RefreshAll()
    {
        foreach (var loader in GameEngine.Current.Scenes.FindAll<AvatarBackgroundLoader>(includeInactive: true))
            loader.Refresh();
    }
}
