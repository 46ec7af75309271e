using System.Globalization;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Lobby.Core;

/// <summary>The local player as the lobby code knows it.</summary>
public static class LocalPlayer
{
    private const string SavedIdKey = "player_id";

    /// <summary>The saved login's player id; 0 when there is none or it does not read as a number.</summary>
    public static long SavedId() =>
        long.TryParse(GameEngine.Current.Preferences.GetString(SavedIdKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;

    /// <summary>The signed-in player's id; 0 when nobody is signed in.</summary>
    public static long Id() => SavedId();
}
