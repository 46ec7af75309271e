namespace Quillmoor.Lobby.Network;

/// <summary>What the local player may do to the target; the menu offers only what is true here.</summary>
public sealed class CanFlagsResponse
{
    public bool Kick { get; set; }
    public bool Ban { get; set; }
    public bool Unban { get; set; }
    public bool ViewBans { get; set; }
    public bool MicMute { get; set; }
    public bool MicUnmute { get; set; }
    public bool MicLock { get; set; }
    public bool MicUnlock { get; set; }
    public bool ChatMute { get; set; }
    public bool ChatUnmute { get; set; }
    public bool EmojiMute { get; set; }
    public bool EmojiUnmute { get; set; }
    public bool ForceSpectator { get; set; }
    public bool BringBackSeat { get; set; }
    public bool TransferHost { get; set; }
    public bool SetGod1 { get; set; }
    public bool SetGod2 { get; set; }
    public bool ViewProfile { get; set; }
    public bool Report { get; set; }
}
