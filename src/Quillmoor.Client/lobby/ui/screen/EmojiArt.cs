using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

/// <summary>The lobby's emoji as the app packages them: the eight of every lobby, each with its picture.</summary>
public static class EmojiArt
{
    public const string Pictures = "ShopIcons/emojis/em_";

    /// <summary>The emoji every lobby offers when its catalogue has none, with the characters that stand for them.</summary>
    public static readonly IReadOnlyList<(string Id, string Glyph)> DefaultEmoji =
    [
        ("smile", "😊"), ("laugh", "😂"), ("wow", "😮"), ("sad", "😢"),
        ("angry", "😡"), ("heart", "❤️"), ("clap", "👏"), ("ok", "👍"),
    ];

    /// <summary>The character of an emoji id; an id the app does not know shows as itself.</summary>
    public static string Glyph(string id) => DefaultEmoji.FirstOrDefault(e => e.Id == id).Glyph ?? id;

    /// <summary>The catalogue of the run, made when missing (kept across scenes), with the default ids when it has no entries.</summary>
    public static EmojiCatalog CatalogWithEntries(GameEngine engine)
    {
        if (GameServices.Get<EmojiCatalog>(silent: true) is not { IsDestroyed: false } catalog)
        {
            var host = new GameObject(engine, "EmojiCatalog");
            engine.Scenes.DontDestroyOnLoad(host);
            catalog = host.AddComponent<EmojiCatalog>();
        }
        if (catalog.emojiList is not { Count: > 0 })
            catalog.emojiList = [.. DefaultEmoji.Select(e => new EmojiCatalog.EmojiData(e.Id, null))];
        return catalog;
    }

    /// <summary>The emoji catalogue of the run, made with the packaged pictures when there is none yet.</summary>
    public static EmojiCatalog EnsureCatalog(GameEngine engine)
    {
        if (GameServices.Get<EmojiCatalog>(silent: true) is { IsDestroyed: false } live)
            return live;
        var entries = DefaultEmoji
            .Select(e => new EmojiCatalog.EmojiData(e.Id, engine.Resources.LoadSprite(Pictures + e.Id)));
        return new GameObject(engine, "EmojiCatalog").AddComponent(new EmojiCatalog { emojiList = [.. entries] });
    }
}
