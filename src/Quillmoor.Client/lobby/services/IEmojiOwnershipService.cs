namespace Quillmoor.Lobby.Services;

/// <summary>Which emoji the local player owns; without one, every emoji may be sent.</summary>
public interface IEmojiOwnershipService
{
    bool IsEmojiOwned(string emojiId);

    List<string> GetOwnedEmojiIds();
}
