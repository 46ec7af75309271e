namespace Quillmoor.Lobby.Core;

/// <summary>The local player as the lobby code knows it.</summary>
public static class LocalPlayer
{
    /// <summary>The saved login's player id; 0 when there is none or it cannot be read.</summary>
    public static long SavedId()
    {
        try
        {
            return TokenManager.GetPlayerId();
        }
        catch (Exception)
        {
            return 0;
        }
    }

    /// <summary>The id of the signed-in player whose data is loaded; 0 when there is none.</summary>
    public static long Id() => PlayerDataManager.Current?.Player?.id ?? 0;
}
