using System.Globalization;
using Quillmoor.Engine.Runtime;
using Quillmoor.Modules.Identity;

/// <summary>
/// The saved session: the login token (in the <see cref="TokenVault"/>), the user name and the player
/// id (in the stored preferences). It outlives every scene.
/// </summary>
public static class TokenManager
{
    public const string KEY_TOKEN = "auth_token";
    public const string KEY_USERNAME = "username";
    public const string KEY_PLAYER_ID = "player_id";

    public static bool HasLogin()
    {
        MoveClearTextToken();
        return TokenVault.Has;
    }

    public static string GetToken()
    {
        MoveClearTextToken();
        return TokenVault.Read() ?? "";
    }

    public static string GetUsername() => GameEngine.Current.Preferences.GetString(KEY_USERNAME);

    public static long GetPlayerId() =>
        long.TryParse(GameEngine.Current.Preferences.GetString(KEY_PLAYER_ID, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;

    public static void SaveLogin(string? token, long playerId, string? username)
    {
        var engine = GameEngine.Current;
        TokenVault.Write(token ?? "");
        engine.Preferences.SetString(KEY_USERNAME, username ?? "");
        engine.Preferences.SetString(KEY_PLAYER_ID, playerId.ToString(CultureInfo.InvariantCulture));
        engine.Preferences.Save();
        IdentityLocalEvents.Publish(new TokenSavedEvent(token, playerId, username, engine.Time.UtcNow));
    }

    /// <summary>Forgets the saved session; false when the system's key store kept the token.</summary>
    public static bool ClearLogin()
    {
        var engine = GameEngine.Current;
        var cleared = TokenVault.Clear();
        engine.Preferences.DeleteKey(KEY_TOKEN);
        engine.Preferences.DeleteKey(KEY_USERNAME);
        engine.Preferences.DeleteKey(KEY_PLAYER_ID);
        engine.Preferences.Save();
        IdentityLocalEvents.Publish(new TokenClearedEvent(engine.Time.UtcNow));
        return cleared;
    }

    public static bool Logout() => ClearLogin();

    /// <summary>A token that an older build left in the stored preferences moves into the vault.</summary>
    private static void MoveClearTextToken()
    {
        var preferences = GameEngine.Current.Preferences;
        if (!preferences.HasKey(KEY_TOKEN))
            return;
        TokenVault.Write(preferences.GetString(KEY_TOKEN));
        preferences.DeleteKey(KEY_TOKEN);
        preferences.Save();
    }
}
