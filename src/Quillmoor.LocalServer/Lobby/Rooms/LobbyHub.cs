using System.Collections.Concurrent;
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Socket;
using Quillmoor.LocalServer.Lobby.Voice;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>
/// Every live lobby and lobby socket: which lobby each player is in, which socket speaks for
/// each player (a newer one replaces an older one), and who watches which section's list.
/// </summary>
internal sealed class LobbyHub(ServerClock clock, IVoiceRoomControl voice, ServerConsole console, LocalServerOptions options)
{
    private readonly ConcurrentDictionary<long, LobbyRoom> _lobbies = new();
    private readonly ConcurrentDictionary<long, LobbyRoom> _lobbyOfPlayer = new();
    private readonly ConcurrentDictionary<long, CafeConnection> _connections = new();

    public ServerClock Clock => clock;

    public IVoiceRoomControl Voice => voice;

    public ServerConsole Console => console;

    public ServerLimits Limits => options.Limits;

    /// <summary>The lobby sockets each account holds, within <see cref="ServerLimits.LobbySocketsPerAccount"/>.</summary>
    public SocketLeases Sockets { get; } = new(() => options.Limits.LobbySocketsPerAccount);

    public SectionBoard Sections { get; } = new();

    public ICollection<LobbyRoom> Lobbies => _lobbies.Values;

    public int ConnectionCount => _connections.Count;

    public LobbyRoom? Find(long lobbyId) => _lobbies.TryGetValue(lobbyId, out var lobby) ? lobby : null;

    public LobbyRoom? LobbyOf(long playerId) => _lobbyOfPlayer.TryGetValue(playerId, out var lobby) ? lobby : null;

    public CafeConnection? ConnectionOf(long playerId) => _connections.TryGetValue(playerId, out var connection) ? connection : null;

    public bool IsShortCodeTaken(string code) => _lobbies.Values.Any(l => l.ShortCode == code);

    public void Add(LobbyRoom lobby)
    {
        _lobbies[lobby.Id] = lobby;
        SectionChanged(lobby.SectionId);
    }

    /// <summary>
    /// Makes this socket the player's; an older one is told why and closed, and the device behind it
    /// is taken out of the lobby's voice room, which the newer sign-in joins afresh.
    /// </summary>
    public void Attach(CafeConnection connection)
    {
        CafeConnection? replaced = null;
        _connections.AddOrUpdate(connection.PlayerId, connection, (_, old) =>
        {
            replaced = old;
            return connection;
        });
        if (replaced is not null && replaced != connection)
        {
            Sections.Unwatch(replaced);
            replaced.EndWith(CafeFrames.HubError(CafeErrors.SessionReplaced), System.Net.WebSockets.WebSocketCloseStatus.PolicyViolation);
            if (LobbyOf(connection.PlayerId) is { } lobby)
                voice.Disconnect(lobby.VoiceRoom, connection.Player.Username);
        }
    }

    /// <summary>
    /// The account's password changed: its socket is told why and closed, and all its voice ends
    /// (every room, test rooms too, and every voice token issued so far). A member is away at once
    /// and keeps their place for the grace, to come back signed in anew.
    /// </summary>
    public void EndSessionsOf(long accountId)
    {
        voice.EndAccount(accountId);
        var connection = ConnectionOf(accountId);
        if (connection is not null)
        {
            Sections.Unwatch(connection);
            connection.EndWith(CafeFrames.HubError(CafeErrorTexts.SessionEnded), System.Net.WebSockets.WebSocketCloseStatus.PolicyViolation);
        }
        if (LobbyOf(accountId) is not { } lobby)
            return;
        // Away from now, not when the client answers the close, so the voice room admits it no more.
        var identity = lobby.Run(() =>
        {
            if (lobby.Find(accountId) is not { } member)
                return null;
            if (connection is not null)
                lobby.MarkDisconnected(member, connection);
            return member.Card.Username;
        });
        if (identity is not null)
            voice.Disconnect(lobby.VoiceRoom, identity);
    }

    /// <summary>The socket ended: its player, if still in a lobby through it, enters the grace.</summary>
    public void Detach(CafeConnection connection)
    {
        _connections.TryRemove(new KeyValuePair<long, CafeConnection>(connection.PlayerId, connection));
        Sections.Unwatch(connection);
        if (connection.DropReason is { } reason)
            console.Write($"[Lobby] Dropped the socket of player {connection.PlayerId}: {reason}");
        if (LobbyOf(connection.PlayerId) is not { } lobby)
            return;
        lobby.Run(() =>
        {
            if (lobby.Find(connection.PlayerId) is { } member)
                lobby.MarkDisconnected(member, connection);
            return 0;
        });
    }

    public void Place(long playerId, LobbyRoom lobby) => _lobbyOfPlayer[playerId] = lobby;

    public void Unplace(long playerId, LobbyRoom lobby)
        => _lobbyOfPlayer.TryRemove(new KeyValuePair<long, LobbyRoom>(playerId, lobby));

    public void Forget(LobbyRoom lobby)
    {
        _lobbies.TryRemove(new KeyValuePair<long, LobbyRoom>(lobby.Id, lobby));
        SectionChanged(lobby.SectionId);
    }

    public void SectionChanged(long sectionId) => Sections.MarkChanged(sectionId);

    /// <summary>One pass of the clock: graces and requests that ran out, then the section lists that changed.</summary>
    public void Sweep()
    {
        foreach (var lobby in _lobbies.Values)
        {
            lobby.Run(() =>
            {
                if (!lobby.IsClosed)
                    lobby.Sweep();
                return 0;
            });
        }
        Sections.SendChanged(_lobbies.Values);
    }
}
