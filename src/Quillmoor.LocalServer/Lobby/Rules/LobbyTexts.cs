namespace Quillmoor.LocalServer.Lobby.Rules;

/// <summary>The Persian messages the lobby sends with its private pushes.</summary>
internal static class LobbyTexts
{
    public const string Kicked = "شما از لابی اخراج شدید.";
    public const string BannedFromLobby = "شما از این لابی محروم شدید.";
    public const string BannedFromGame = "حساب شما از بازی مسدود شد.";
    public const string MovedBehindGlass = "شما به پشت شیشه منتقل شدید.";
}
