using System.Globalization;

namespace Quillmoor.LocalServer.Lobby.Voice;

/// <summary>The name of a lobby's voice room, shared by the token and the relay.</summary>
public static class VoiceRooms
{
    public static string NameOf(long lobbyId) => "cafe-" + lobbyId.ToString(CultureInfo.InvariantCulture);
}
