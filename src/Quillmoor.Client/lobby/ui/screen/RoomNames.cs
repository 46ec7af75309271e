using System.Globalization;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

/// <summary>How the room names a player: the member's display name, else "player" and the id.</summary>
public static class RoomNames
{
    public const string Unnamed = "بازیکن {0}";
    public const string Someone = "بازیکن";

    /// <summary>What the session writes for a newcomer whose name it has not read yet.</summary>
    public const string Pending = "...";

    /// <summary>
    /// The member's display name, else "player" and the id. Names go into the room's sentences, so a
    /// direction a name opens is closed at its end.
    /// </summary>
    public static string Resolve(long playerId)
    {
        return Named(GameServices.Get<LobbySessionManager>(silent: true)?.State?.GetMember(playerId)?.DisplayName, playerId);
    }

    /// <summary>A name a record carries, else "player" and the id.</summary>
    public static string Named(string? name, long playerId) =>
        string.IsNullOrEmpty(name) ? string.Format(CultureInfo.InvariantCulture, Unnamed, playerId) : UiText.Contained(name);

    /// <summary>A newcomer's name as the join record carries it, else as the lobby state knows it.</summary>
    public static string Joining(LobbyMemberData? member)
    {
        if (member is null)
            return Someone;
        return string.IsNullOrEmpty(member.DisplayName) || member.DisplayName == Pending ? Resolve(member.PlayerId) : UiText.Contained(member.DisplayName);
    }

    public static string OrSomeone(string? name) => string.IsNullOrEmpty(name) ? Someone : UiText.Contained(name);
}
