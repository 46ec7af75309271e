/*
 * Decides who may enter a lobby and holds its bans, swap requests and recent chat, all in memory
 * on the room. EntryRefusal runs its checks in a fixed order and reaches PasswordRefusal, which
 * counts wrong guesses per player, only for a private lobby entered without an invite or bypass
 * permission. The collections have no lock of their own, so calls belong inside Run.
 */
using System.Security.Cryptography;
using System.Text;
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>Who may come in (bans, password, room), swap requests, and the chat history.</summary>
internal sealed partial class LobbyRoom
{
    private readonly Dictionary<long, (long BanId, DateTimeOffset? ExpiresAt)> _bans = [];
    private readonly Dictionary<long, (int Count, DateTimeOffset Since)> _passwordMisses = [];
    private readonly List<SwapRequest> _swaps = [];
    private readonly Queue<ChatLineView> _recentChat = new();
    private long _chatCounter;

    public int MaxMembers => CafeSeatCount + LobbyRules.MaxSpectators;

    /// <summary>Why a player may not come in, or null; a member coming back is always let in.</summary>
    public string? EntryRefusal(PlayerCard player, string? password, bool byInvite)
    {
        if (IsClosed)
            return CafeErrors.NotFound;
        if (Find(player.Id) is not null)
            return null;
        if (IsBanned(player.Id))
            return CafeErrors.Banned;
        // Tested before the password, so a try at a full lobby never counts as a miss.
        if (_members.Count >= MaxMembers)
            return CafeErrors.Full;
        if (!Settings.IsPrivate || byInvite || PermissionRules.OutsideLobby(player.StaffLevel).Contains(CafePerms.BypassPassword))
            return null;
        return PasswordRefusal(player.Id, password);
    }

    /// <summary>
    /// A null expiry never ends; a dated ban stops holding at the exact moment it expires, though
    /// its entry stays.
    /// </summary>
    public bool IsBanned(long playerId)
        => _bans.TryGetValue(playerId, out var ban) && (ban.ExpiresAt is null || ban.ExpiresAt > Now);

    public void AddBan(long playerId, long banId, DateTimeOffset? expiresAt) => _bans[playerId] = (banId, expiresAt);

    public void LiftBan(long banId)
    {
        foreach (var (player, ban) in _bans.Where(b => b.Value.BanId == banId).ToList())
            _bans.Remove(player);
    }

    public void AddSwap(SwapRequest request)
    {
        // A requester has at most one open swap; a new one replaces the old, whoever its holder
        // was.
        _swaps.RemoveAll(s => s.RequesterId == request.RequesterId);
        _swaps.Add(request);
    }

    public SwapRequest? TakeSwap(long requesterId, long holderId)
    {
        var request = _swaps.Find(s => s.RequesterId == requesterId && s.HolderId == holderId);
        if (request is not null)
            _swaps.Remove(request);
        return request;
    }

    public ChatLineView AddChat(LobbyMember sender, string text)
    {
        var line = new ChatLineView(++_chatCounter, Id, sender.PlayerId, sender.Card.DisplayName, text, Now);
        _recentChat.Enqueue(line);
        // Drops the oldest lines first, so snapshots carry at most ChatHistoryPageSize lines.
        while (_recentChat.Count > CafeLimits.ChatHistoryPageSize)
            _recentChat.Dequeue();
        return line;
    }

    private string? PasswordRefusal(long playerId, string? password)
    {
        var now = Now;
        // The window runs from the first miss and later misses do not extend it. Removing the
        // entry makes the next lookup yield a zero count.
        if (_passwordMisses.TryGetValue(playerId, out var misses) && now - misses.Since >= LobbyRules.PasswordWindow)
            _passwordMisses.Remove(playerId);
        if (_passwordMisses.TryGetValue(playerId, out misses) && misses.Count >= LobbyRules.PasswordAttempts)
            return CafeErrors.Rate;
        if (string.IsNullOrEmpty(password))
            return CafeErrors.PasswordRequired;
        if (!CafeRules.IsValidLobbyPassword(password))
            return CafeErrors.BadPasswordFormat;
        if (CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(password), Encoding.ASCII.GetBytes(Settings.Password!)))
            return null;
        // Only a well-formed wrong password gets here. A zero count starts a window at (1, now); a
        // second miss gives (2, first miss's time).
        _passwordMisses[playerId] = misses.Count == 0 ? (1, now) : (misses.Count + 1, misses.Since);
        return CafeErrors.BadPassword;
    }
}
