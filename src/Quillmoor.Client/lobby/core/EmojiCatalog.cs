using Quillmoor.Core.Services;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Core;

/// <summary>The sprites that the room shows for emoji reactions, by emoji id.</summary>
public sealed class EmojiCatalog : Component
{
    private readonly Dictionary<string, Sprite?> _emojiDict = new(StringComparer.Ordinal);

    /// <summary>Set by the scene. Entries added later have no sprite: the room shows them as emoji characters.</summary>
    public List<EmojiData> emojiList { get; set; } = [];

    public Sprite? GetEmojiSprite(string? id) => id is not null && _emojiDict.TryGetValue(id, out var sprite) ? sprite : null;

    /// <summary>The list itself, not a copy.</summary>
    public List<EmojiData> GetAllEmojis() => emojiList;

    protected override void Awake()
    {
        if (!OnlyInstance.Claim(this, surviveSceneLoads: true))
            return;
        // The first entry of an id wins; an entry without an id has nothing to be found by.
        foreach (var entry in emojiList)
        {
            if (!string.IsNullOrEmpty(entry.id))
                _emojiDict.TryAdd(entry.id, entry.sprite);
        }
    }

    public sealed record EmojiData(string? id, Sprite? sprite);
}
