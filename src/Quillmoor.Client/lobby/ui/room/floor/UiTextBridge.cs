using Quillmoor.Core.UI;

namespace Quillmoor.Lobby.UI;

/// <summary>A chat line as the text facade writes it.</summary>
public static class UiTextBridge
{
    public static string Chat(string? user, string? message) => UiText.Chat(user, message);
}
