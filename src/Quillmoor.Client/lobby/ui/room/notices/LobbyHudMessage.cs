using Quillmoor.Core.UI;
using Quillmoor.Engine.Runtime;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

/// <summary>One line of room news. <see cref="RaisedAt"/> is the engine's real time when it was made.</summary>
public readonly record struct LobbyHudMessage
{
    public const int FrontPriority = 50;

    public static readonly SKColor CriticalColor = new(255, 128, 128);

    public LobbyHudMessage(string text, LobbyHudCategory category, int priority, float duration, SKColor? color = null)
    {
        Text = text;
        Category = category;
        Priority = priority;
        Duration = duration;
        TextColor = color ?? SKColors.White;
        RaisedAt = (float)GameEngine.Current.Time.RealTime;
    }

    public string Text { get; init; }

    public LobbyHudCategory Category { get; init; }

    /// <summary><see cref="FrontPriority"/> or more puts the notice at the front of the queue.</summary>
    public int Priority { get; init; }

    /// <summary>Seconds on screen; 0 or less lets the queue choose by category.</summary>
    public float Duration { get; init; }

    public SKColor TextColor { get; init; }

    public float RaisedAt { get; init; }

    /// <summary>The end of the room: it outlives a clear of the queue, so it is seen after the room closes.</summary>
    public bool IsCritical => Category == LobbyHudCategory.Critical;

    public static LobbyHudMessage Chat(string? user, string? msg) => new(UiText.Chat(user, msg), LobbyHudCategory.Chat, 10, 0);

    public static LobbyHudMessage Join(string? name) => new(name + " وارد لابی شد", LobbyHudCategory.Join, 20, 0);

    public static LobbyHudMessage Leave(string? name) => new(name + " از لابی خارج شد", LobbyHudCategory.Leave, 20, 0);

    public static LobbyHudMessage System(string? text) => new(text ?? "", LobbyHudCategory.System, 30, 0);

    public static LobbyHudMessage Critical(string? text) => new(text ?? "", LobbyHudCategory.Critical, 100, 3.5f, CriticalColor);
}
