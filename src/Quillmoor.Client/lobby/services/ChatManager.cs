using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Services;

/// <summary>Sends chat lines through the lobby session, cut to 50 characters and refused while the host mutes the player; keeps the last 50 lines received.</summary>
public sealed class ChatManager : Component
{
    public const int MAX_HISTORY = 50;
    public const int MaxLength = 50;
    public const string MutedTitle = "چت قفل است";
    public const string MutedMessage = "ارسال پیام برای شما توسط هاست مسدود شده است.";

    private readonly List<ChatMessage> _messageHistory = [];

    /// <summary>A received line, after it entered the history: sender id, sender name, text.</summary>
    public event Action<long, string?, string?>? OnMessageReceived;

    public IReadOnlyList<ChatMessage> MessageHistory => _messageHistory;

    protected override void Awake() => LobbyServiceInstance.Claim(this);

    protected override void Start() => LobbyLocalEvents.Subscribe<LobbyEvents.ChatMessageReceived>(OnChatMessageReceived);

    protected override void OnDestroy() => LobbyLocalEvents.Unsubscribe<LobbyEvents.ChatMessageReceived>(OnChatMessageReceived);

    public async Task SendChatMessage(string? message)
    {
        if (string.IsNullOrWhiteSpace(message))
            return;
        if (GameServices.Get<LobbySessionManager>() is not { IsDestroyed: false, State.CurrentLobbyId: > 0 } session)
            return;
        var text = Cut(message);
        var me = GameServices.Get<PlayerDataManager>()?.Player?.id ?? 0;
        if (session.State.GetMember(me) is { IsChatMutedByHost: true })
        {
            LobbyPopup.Show(MutedTitle, MutedMessage);
            return;
        }
        await session.SendChatMessage(text);
    }

    public void ClearHistory() => _messageHistory.Clear();

    /// <summary>The first 50 UTF-16 units, one fewer when the 50th would leave half a surrogate pair behind.</summary>
    public static string Cut(string message)
    {
        if (message.Length <= MaxLength)
            return message;
        var length = char.IsHighSurrogate(message[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
        return message[..length];
    }

    private void OnChatMessageReceived(LobbyEvents.ChatMessageReceived evt)
    {
        _messageHistory.Add(new ChatMessage(evt.PlayerId, evt.DisplayName, evt.Message, (float)Engine.Time.Time));
        if (_messageHistory.Count > MAX_HISTORY)
            _messageHistory.RemoveAt(0);
        OnMessageReceived?.Invoke(evt.PlayerId, evt.DisplayName, evt.Message);
    }

    /// <summary>A received line; <see cref="Timestamp"/> is the game clock in seconds when it arrived.</summary>
    public sealed record ChatMessage(long PlayerId, string? DisplayName, string? Message, float Timestamp);
}
