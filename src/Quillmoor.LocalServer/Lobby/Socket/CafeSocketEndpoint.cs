using System.Buffers;
using System.Net.WebSockets;
using Game.Shared.Contracts;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Http;
using Quillmoor.LocalServer.Lobby.Commands;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Socket;

/// <summary>
/// The lobby socket at /ws/v1/cafe: the token comes as the query parameter <c>token</c>. Each text
/// frame is one command, handled in order; the server's heartbeat pings every few seconds and
/// drops a socket that stops answering.
/// </summary>
internal static class CafeSocketEndpoint
{
    public const int MaxFrameBytes = 16 * 1024;

    private static readonly ApiError TooManySockets = new(
        StatusCodes.Status429TooManyRequests, "TOO_MANY_SOCKETS", "Too many attempts", "اتصال‌های این حساب بیش از حد مجاز است؛ کمی بعد دوباره تلاش کن.");

    public static void Map(IEndpointRouteBuilder endpoints) => endpoints.Map(CafeRoutes.WebSocketPath, AcceptAsync);

    private static async Task AcceptAsync(HttpContext context, LobbyServices services, CommandDispatcher dispatcher, IHostApplicationLifetime lifetime)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            await ApiReply.Fail(ServerErrors.BadRequest).ExecuteAsync(context);
            return;
        }
        // The voice token's address is built from the Host header; one that names no address (a port
        // past 65535, say) is refused here, before the upgrade, and not met later inside the socket.
        if (!Uri.TryCreate($"{context.Request.Scheme}://{context.Request.Host}", UriKind.Absolute, out var serverAddress))
        {
            await ApiReply.Fail(ServerErrors.BadRequest).ExecuteAsync(context);
            return;
        }
        if (context.GetAccount() is not { } account)
        {
            await ApiReply.Fail(ServerErrors.Unauthorized).ExecuteAsync(context);
            return;
        }
        await services.Bans.EnsureLoadedAsync();
        if (account.IsBanned || services.Bans.IsGloballyBanned(account.Id))
        {
            await ApiReply.Fail(ServerErrors.GlobalBanned).ExecuteAsync(context);
            return;
        }
        using var lease = services.Hub.Sockets.TryTake(account.Id);
        if (lease is null)
        {
            await ApiReply.Fail(TooManySockets).ExecuteAsync(context);
            return;
        }
        var player = await PlayerOfAsync(services, account.Id, context.RequestAborted);
        using var socket = await context.WebSockets.AcceptWebSocketAsync(new WebSocketAcceptContext
        {
            KeepAliveInterval = TimeSpan.FromSeconds(CafeLimits.HeartbeatSeconds),
            KeepAliveTimeout = TimeSpan.FromSeconds(CafeLimits.HeartbeatSeconds * CafeLimits.HeartbeatMisses),
        });
        var connection = new CafeConnection(socket, player, serverAddress);
        services.Hub.Attach(connection);
        // A stopping server waits for its requests; an open socket would hold the stop up until it times out.
        using var stopping = lifetime.ApplicationStopping.Register(connection.EndGoingAway);
        connection.Enqueue(CafeFrames.Push(CafeEvents.System.Connected, new ConnectedPush(
            player.Id, player.Username, player.DisplayName, CafeRoutes.Protocol, CafeLimits.HeartbeatSeconds, services.Clock.Now)));
        var sending = connection.SendLoopAsync();
        try
        {
            await ReceiveAsync(socket, connection, dispatcher, services);
        }
        finally
        {
            services.Hub.Detach(connection);
            connection.EndGracefully();
            await sending;
        }
    }

    private static async Task<PlayerCard> PlayerOfAsync(LobbyServices services, long accountId, CancellationToken cancellationToken)
    {
        await using var db = await services.Databases.CreateDbContextAsync(cancellationToken);
        return PlayerCard.Of(await db.Accounts.AsNoTracking().FirstAsync(a => a.Id == accountId, cancellationToken));
    }

    /// <summary>Reads frames until the client closes or the connection drops; an oversized or binary frame is refused and skipped.</summary>
    private static async Task ReceiveAsync(WebSocket socket, CafeConnection connection, CommandDispatcher dispatcher, LobbyServices services)
    {
        var buffer = new byte[4096];
        var frame = new ArrayBufferWriter<byte>(buffer.Length);
        var oversized = false;
        try
        {
            while (true)
            {
                var received = await socket.ReceiveAsync(buffer.AsMemory(), connection.Closing);
                if (received.MessageType == WebSocketMessageType.Close)
                    return;
                oversized |= frame.WrittenCount + received.Count > MaxFrameBytes;
                if (!oversized)
                    frame.Write(buffer.AsSpan(0, received.Count));
                if (!received.EndOfMessage)
                    continue;
                if (connection.IsEnding)
                    return;
                if (oversized || received.MessageType == WebSocketMessageType.Binary)
                    connection.Enqueue(CafeFrames.Result(null, CommandReply.Fail(CafeErrors.BadJson)));
                else
                    await dispatcher.HandleAsync(connection, frame.WrittenMemory);
                frame.ResetWrittenCount();
                oversized = false;
            }
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or ObjectDisposedException or IOException)
        {
            // The client went away or was dropped; the caller tidies up.
        }
        catch (Exception failure)
        {
            services.Console.Write($"[Lobby] The socket of player {connection.PlayerId} failed: {failure.GetType().Name}: {failure.Message}");
        }
    }
}
