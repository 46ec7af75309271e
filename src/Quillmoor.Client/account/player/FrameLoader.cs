/*
 * Supplies the saved frame key and its default to CosmeticImageLoader, which does the drawing;
 * RefreshAll redraws all loaders found in the scenes, inactive ones included.
 */
using Game.Client.Lobby;
using Quillmoor.Engine.Runtime;

/// <summary>Shows the local player's frame on its image.</summary>
public sealed class FrameLoader : CosmeticImageLoader
{
    protected override string CurrentKey => CosmeticsLook.LocalFrameKey;

    protected override string Fallback => CosmeticsLook.DefaultFrameKey;

    public static void RefreshAll()
    {
        foreach (var loader in GameEngine.Current.Scenes.FindAll<FrameLoader>(includeInactive: true))
            loader.Refresh();
    }
}
