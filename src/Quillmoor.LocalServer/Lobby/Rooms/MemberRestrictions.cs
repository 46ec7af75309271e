/*
 * Captures a member's four restriction flags as a value that LobbyRoom stores by player id, when
 * Any is true, and writes back onto the member later.
 */
namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>The host's holds on a member that outlive leaving and joining again.</summary>
internal readonly record struct MemberRestrictions(bool MicLocked, bool ChatMuted, bool EmojiMuted, bool HeldBehindGlass)
{
    public bool Any => MicLocked || ChatMuted || EmojiMuted || HeldBehindGlass;

    public static MemberRestrictions Of(LobbyMember member)
        => new(member.MicLocked, member.ChatMuted, member.EmojiMuted, member.HeldBehindGlass);

    /// <summary>
    /// Overwrites all four flags, so a false here also clears one already set.
    /// </summary>
    public void ApplyTo(LobbyMember member)
    {
        member.MicLocked = MicLocked;
        member.ChatMuted = ChatMuted;
        member.EmojiMuted = EmojiMuted;
        member.HeldBehindGlass = HeldBehindGlass;
    }
}
