/*
 * Supplies the saved avatar key and its default to CosmeticImageLoader, which does the drawing;
 * RefreshAll redraws all loaders found in the scenes, inactive ones included.
 */
using Game.Client.Lobby;
using Quillmoor.Engine.Runtime;

/// <summary>Shows the local player's avatar on its image.</summary>
public sealed class AvatarLoader : CosmeticImageLoader
{
    protected override string CurrentKey => CosmeticsLook.LocalAvatarKey;

    protected override string Fallback => CosmeticsLook.DefaultAvatarKey;

    public static void RefreshAll()
    {
        foreach (var loader in GameEngine.Current.Scenes.FindAll<AvatarLoader>(includeInactive: true))
            loader.Refresh();
    }
}
