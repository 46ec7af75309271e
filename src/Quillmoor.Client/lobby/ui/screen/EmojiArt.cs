using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

/// <summary>The lobby's emoji as the app packages them: the eight of every lobby, each with its picture.</summary>
public static class EmojiArt
{
    public const string Pictures = "ShopIcons/emojis/em_";

    /// <summary>The emoji catalogue of the run, made with the packaged pictures when there is none yet.</summary>
    public static EmojiCatalog EnsureCatalog(GameEngine engine)
    {
        if (GameServices.Get<EmojiCatalog>(silent: true) is { IsDestroyed: false } live)
            return live;
        var entries = LobbyRoomPanelController_New.DefaultEmoji
            .Select(e => new EmojiCatalog.EmojiData(e.Id, engine.Resources.LoadSprite(Pictures + e.Id)));
        return new GameObject(engine, "EmojiCatalog").AddComponent(new EmojiCatalog { emojiList = [.. entries] });
    }
}
