using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    public const string ChatMutedTitle = "چت بسته";
    public const string ChatMutedMessage = "سخن گفتن در چت برای شما مسدود شده است.";

    /// <summary>The longest chat line sent, in UTF-16 units.</summary>
    public const int ChatLimit = 50;

    private readonly List<string> _chatLines = [];
    private readonly List<float> _chatHeights = [];
    private float _chatHeightsWidth = -1;

    /// <summary>The height of a chat row holding a text, for a row width; the builder gives it, knowing the row's look.</summary>
    public Func<string, float, float>? chatLineMeasure { get; set; }

    /// <summary>The width the chat's rows will have, so that lines are measured as they arrive.</summary>
    public float chatRowWidth { get; set; }

    public IReadOnlyList<string> ChatLines => _chatLines;

    public void OnSendChatClicked()
    {
        var typed = inputChatMessage?.Text;
        if (string.IsNullOrWhiteSpace(typed))
            return;
        if (LocalMember(State) is { IsChatMutedByHost: true })
        {
            LobbyPopup.Show(ChatMutedTitle, ChatMutedMessage);
            return;
        }
        var text = ChatText.Cut(typed.Trim(), ChatLimit);
        Send(Session?.SendChatMessage(text), "SendChat");
        inputChatMessage!.SetTextWithoutNotify("");
    }

    /// <summary>
    /// A line of the chat, as the server delivered it; the view follows the newest line while it is at
    /// the end. The room keeps as many lines as the chat service's history, dropping the oldest.
    /// </summary>
    public void AddChatMessage(string? username, string? message)
    {
        var line = UiText.Chat(username, message);
        var following = chatView is null || chatView.IsAtEnd;
        _chatLines.Add(line);
        if (chatRowWidth > 0)
            MeasureChatRow(_chatLines.Count - 1, chatRowWidth);
        chatContent?.SetCount(_chatLines.Count);
        var over = _chatLines.Count - ChatManager.MAX_HISTORY;
        if (over > 0)
        {
            _chatLines.RemoveRange(0, over);
            _chatHeights.RemoveRange(0, Math.Min(over, _chatHeights.Count));
            chatContent?.RemoveFirst(over);
        }
        chatEmptyState?.SetActive(false);
        if (following && chatView is { IsActiveAndEnabled: true })
            chatView.ScrollToEnd();
    }

    public void ClearChat()
    {
        _chatLines.Clear();
        ForgetChatHeights(_chatHeightsWidth);
        chatContent?.SetCount(0);
        chatEmptyState?.SetActive(true);
    }

    public void OpenQuickChat() => Show(panelQuickChat, true);

    public void CloseQuickChat() => Show(panelQuickChat, false);

    /// <summary>A ready phrase, sent as it is.</summary>
    public void SendQuick(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;
        Send(Session?.SendChatMessage(text.Trim()), "SendChat");
        Show(panelQuickChat, false);
    }

    /// <summary>Fills a chat row that comes into sight.</summary>
    public void BindChatRow(GameObject row, int index) =>
        UiText.Set(row.GetComponentInChildren<Label>(includeInactive: true), index < _chatLines.Count ? _chatLines[index] : "");

    /// <summary>A row's height, measured once per width.</summary>
    public float MeasureChatRow(int index, float width)
    {
        if (chatLineMeasure is null || index >= _chatLines.Count)
            return 0;
        if (Math.Abs(width - _chatHeightsWidth) > 0.5f)
            ForgetChatHeights(width);
        while (_chatHeights.Count <= index)
            _chatHeights.Add(chatLineMeasure(_chatLines[_chatHeights.Count], width));
        return _chatHeights[index];
    }

    private void OpenChat()
    {
        Show(chatPanel, true);
        chatEmptyState?.SetActive(_chatLines.Count == 0);
        chatView?.ScrollToEnd();
    }

    private void ForgetChatHeights(float width)
    {
        _chatHeights.Clear();
        _chatHeightsWidth = width;
    }
}
