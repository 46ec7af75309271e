using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.Services;

/// <summary>Sends reactions through the lobby session, refusing an emoji that the ownership service says is not owned.</summary>
public sealed class ReactionManager : Component
{
    public const string NotOwnedTitle = "خطا";
    public const string NotOwnedMessage = "شما مالک این ایموجی نیستید.";

    private IEmojiOwnershipService? _ownershipService;

    protected override void Awake() => LobbyServiceInstance.Claim(this);

    public void RegisterOwnershipService(IEmojiOwnershipService? service) => _ownershipService = service;

    public bool CanUseEmoji(string? emojiId) => _ownershipService is null || _ownershipService.IsEmojiOwned(emojiId ?? "");

    /// <summary>The catalogue's emoji in its order; ownership is not consulted.</summary>
    public List<EmojiCatalog.EmojiData> GetEmojisWithOwnership() =>
        GameServices.Get<EmojiCatalog>()?.emojiList is { } list ? [.. list] : [];

    public void SendReaction(long targetPlayerId, string? reactionType, string? emojiId)
    {
        if (reactionType == "emoji" && !string.IsNullOrEmpty(emojiId) && !CanUseEmoji(emojiId))
        {
            LobbyPopup.Show(NotOwnedTitle, NotOwnedMessage);
            return;
        }
        if (GameServices.Get<LobbySessionManager>() is { IsDestroyed: false } session)
            session.SendReaction(targetPlayerId, reactionType, emojiId);
    }
}
