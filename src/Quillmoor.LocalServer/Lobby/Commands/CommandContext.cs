using Game.Shared.Contracts;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Socket;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>One command being handled: who sent it, its data, and the way into their lobby.</summary>
internal sealed class CommandContext(CafeConnection connection, CommandData data, LobbyServices services, CancellationToken cancellation)
{
    public CafeConnection Connection => connection;

    public PlayerCard Player => connection.Player;

    public CommandData Data => data;

    public LobbyServices Services => services;

    public LobbyHub Hub => services.Hub;

    public DateTimeOffset Now => services.Clock.Now;

    public CancellationToken Cancellation => cancellation;

    /// <summary>Reads the player's card from the account again, so that a lobby shows the look put on since the socket opened.</summary>
    public async Task RefreshPlayerAsync()
    {
        await using var db = await services.Databases.CreateDbContextAsync(cancellation);
        if (await db.Accounts.AsNoTracking().FirstOrDefaultAsync(a => a.Id == Player.Id, cancellation) is { } account)
            connection.Player = PlayerCard.Of(account);
    }

    /// <summary>Runs <paramref name="body"/> in the lobby of the data's <c>lobbyId</c>, for a member of it.</summary>
    public CommandReply InLobby(Func<LobbyRoom, LobbyMember, CommandReply> body) => InLobby(data.Long("lobbyId"), body);

    public CommandReply InLobby(long lobbyId, Func<LobbyRoom, LobbyMember, CommandReply> body)
    {
        if (Hub.Find(lobbyId) is not { } lobby)
            return CommandReply.Fail(CafeErrors.NotFound);
        return lobby.Run(() =>
        {
            if (lobby.IsClosed)
                return CommandReply.Fail(CafeErrors.NotFound);
            if (lobby.Find(Player.Id) is not { } me)
                return lobby.TakeMissedPutOut(Player.Id) is { } news ? TellMissedPutOut(news) : CommandReply.Fail(CafeErrors.NotMember);
            // Commands come only from the player's newest socket, so one from another shows they are back.
            if (!ReferenceEquals(me.Connection, connection))
                lobby.Rebind(me, connection);
            return body(lobby, me);
        });
    }

    /// <summary>A player kicked or banned while away hears of it on return, before the refusal that names it.</summary>
    private CommandReply TellMissedPutOut(KickedPush news)
    {
        connection.Enqueue(CafeFrames.Push(CafeEvents.Private.Kicked, news));
        return CommandReply.Fail(news.Kind == "ban" ? CafeErrors.Banned : CafeErrorTexts.Kicked);
    }
}
