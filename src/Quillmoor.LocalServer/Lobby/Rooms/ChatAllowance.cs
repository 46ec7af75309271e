using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rules;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>
/// A member's chat budget on the server's clock: <see cref="CafeLimits.ChatMaxInWindow"/> lines
/// in each <see cref="CafeLimits.ChatWindowSeconds"/>, and no line twice in a row within
/// <see cref="LobbyRules.RepeatedChatWindow"/>.
/// </summary>
internal sealed class ChatAllowance
{
    private readonly Queue<DateTimeOffset> _recent = new();
    private string? _lastText;
    private DateTimeOffset _lastAt;

    /// <summary>Null when the line may go (and counts it), else "RATE" or "DUP".</summary>
    public string? Admit(string text, DateTimeOffset now)
    {
        var window = TimeSpan.FromSeconds(CafeLimits.ChatWindowSeconds);
        while (_recent.Count > 0 && now - _recent.Peek() >= window)
            _recent.Dequeue();
        if (_recent.Count >= CafeLimits.ChatMaxInWindow)
            return CafeErrors.Rate;
        if (string.Equals(text, _lastText, StringComparison.Ordinal) && now - _lastAt < LobbyRules.RepeatedChatWindow)
            return CafeErrors.Dup;
        _recent.Enqueue(now);
        _lastText = text;
        _lastAt = now;
        return null;
    }
}
