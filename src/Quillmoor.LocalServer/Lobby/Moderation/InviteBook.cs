using System.Buffers.Text;
using System.Security.Cryptography;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Rules;

namespace Quillmoor.LocalServer.Lobby.Moderation;

/// <summary>
/// Invitations into lobbies: an unguessable token that lets its holder in without the password
/// until it expires. Held in memory, like the lobbies they open. Each player holds at most
/// <see cref="MaxPerCreator"/> live invitations; a new one beyond that ends the oldest, so one
/// player can neither fill the server's memory nor slow everyone's invitations down.
/// </summary>
internal sealed class InviteBook(ServerClock clock)
{
    public const int MaxPerCreator = 10;

    private readonly Dictionary<string, Invite> _invites = new(StringComparer.Ordinal);
    private readonly Dictionary<long, Queue<Invite>> _byCreator = [];
    private readonly Lock _gate = new();

    public Invite Create(long lobbyId, long creatorId)
    {
        var now = clock.Now;
        var invite = new Invite(Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(18)), lobbyId, creatorId, now + LobbyRules.InviteLifetime);
        lock (_gate)
        {
            if (!_byCreator.TryGetValue(creatorId, out var own))
                _byCreator[creatorId] = own = new Queue<Invite>();
            // Oldest first: expired ones, then the oldest live one when the player is at the cap.
            while (own.TryPeek(out var oldest) && (oldest.ExpiresAt <= now || own.Count >= MaxPerCreator))
                _invites.Remove(own.Dequeue().Token);
            own.Enqueue(invite);
            _invites[invite.Token] = invite;
        }
        return invite;
    }

    public Invite? Find(string? token)
    {
        if (token is null)
            return null;
        lock (_gate)
            return _invites.TryGetValue(token, out var invite) ? invite : null;
    }

    public sealed record Invite(string Token, long LobbyId, long CreatorId, DateTimeOffset ExpiresAt);
}
