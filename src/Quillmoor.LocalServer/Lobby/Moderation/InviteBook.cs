using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Rules;

namespace Quillmoor.LocalServer.Lobby.Moderation;

/// <summary>
/// Invitations into lobbies: an unguessable token that lets its holder in without the password
/// until it expires. Held in memory, like the lobbies they open.
/// </summary>
internal sealed class InviteBook(ServerClock clock)
{
    private readonly ConcurrentDictionary<string, Invite> _invites = new(StringComparer.Ordinal);

    public Invite Create(long lobbyId, long creatorId)
    {
        var now = clock.Now;
        foreach (var (token, old) in _invites)
        {
            if (old.ExpiresAt <= now)
                _invites.TryRemove(token, out _);
        }
        var invite = new Invite(Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(18)), lobbyId, creatorId, now + LobbyRules.InviteLifetime);
        _invites[invite.Token] = invite;
        return invite;
    }

    public Invite? Find(string? token) => token is not null && _invites.TryGetValue(token, out var invite) ? invite : null;

    public sealed record Invite(string Token, long LobbyId, long CreatorId, DateTimeOffset ExpiresAt);
}
