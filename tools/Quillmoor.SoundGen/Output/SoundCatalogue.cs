using Quillmoor.SoundGen.Music;
using Quillmoor.SoundGen.Sounds;

namespace Quillmoor.SoundGen.Output;

/// <summary>Every sound id the app plays, in the order the registry lists them.</summary>
internal static class SoundCatalogue
{
    public static IReadOnlyList<ClipRecipe> All { get; } =
    [
        .. LobbyPresenceSounds.All,
        .. LobbySignalSounds.All,
        .. ReactionSounds.All,
        .. EmojiSounds.All,
        .. UiSounds.All,
        MenuMusic.Recipe,
    ];
}
