/*
 * Runs one evening in a private lobby over real HTTP and WebSocket connections: the app plays the
 * host while a `ScriptedPlayer` with its own connection plays the guest. The steps build on each
 * other, from the lobby to the guest's join, seat, chat, like and departure, and each waits for
 * the result of the one before. Because the app moves only when stepped, waits go through `Until`
 * and calls made while it runs go through `Finish`. What the guest does is checked on the host's
 * screen, and the host's own line is checked at the guest.
 */
using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.DTOs;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>The room against the real local server: the app's player hosts, a scripted player comes in.</summary>
public sealed class RoomEndToEndTests
{
    /// <summary>
    /// Used both to make the lobby and to join it; the refused attempt sends a different one.
    /// </summary>
    private const string Password = "4826";

    [Fact]
    public async Task A_host_makes_a_private_lobby_a_guest_joins_with_the_password_sits_and_they_chat()
    {
        await using var server = await RunningServer.StartAsync();
        var sara = await server.RegisterAsync("sara", PhoneNumbers.Next());
        // The server's first lobby takes it a while (its database wakes), and the app's commands time out in 8 s.
        await using (var early = await ScriptedPlayer.SignUpAsync(server, "nima"))
            await early.CreateLobbyAsync();
        var title = await FirstTitle(server, sara);

        // The same policy serves HTTP requests and sockets. The app is declared after the
        // transport, so it is disposed first and never outlives the connection it uses.
        var policy = new NetworkPolicy();
        using var http = new SystemHttpTransport(policy);
        using var app = new TestApp(network: http, socketNetwork: new SystemWebSocketFactory(policy));
        // The app's local player has to be the account whose token opens the socket, or the host's
        // seat and lines would not be matched to `sara`.
        LocalPlayers.SignIn(app.Engine, sara.PlayerId, sara.Username);
        app.Load(LobbyRoomOpener.CafeScene);
        var session = LobbySessionManager.EnsureExists();
        var room = GameServices.Get<LobbyRoomPanelController_New>()!;
        // Keeps the server's host and port and replaces only the scheme and the path.
        var cafe = new UriBuilder(server.BaseAddress) { Scheme = "ws", Path = "/ws/v1/cafe" }.Uri.ToString();

        session.Connect(sara.Token, cafe);
        app.Until(() => session.IsConnected, "the lobby socket");
        // A bare await here would leave nobody to step the app, and the reply is handled in its
        // frames.
        await app.Finish(session.CreateLobby(new CreateLobbyFullRequest
        {
            lobbyName = title,
            hostPlayerId = sara.PlayerId,
            isPrivate = true,
            password = Password,
            scenarioName = "GodfatherClassic",
            scenarioCapacity = 12,
            serverId = 1,
            backgroundSkin = 2,
            seatDesign = 2,
        }), "the new lobby");
        room.OpenRoom();
        // A seat that cannot be found gives null, which equals no player id, so the wait goes on
        // until the room is both visible and filled.
        app.Until(() => room.GameObject.ActiveInHierarchy && room.FindSeatUi(1)?.GetOccupantId() == sara.PlayerId, "the host on seat 1");
        var lobbyId = session.State.CurrentLobbyId;
        Assert.Equal(title, room.txtLobbyName!.Text);

        var darya = await app.Finish(ScriptedPlayer.SignUpAsync(server, "darya"), "the guest's account");
        try
        {
            // The refusal must not shut the guest out: the same player joins with the right
            // password straight afterwards.
            Assert.False((await app.Finish(darya.JoinAsync(lobbyId, "1111"), "a wrong password")).Success);
            (await app.Finish(darya.JoinAsync(lobbyId, Password), "the guest's join")).EnsureSuccess();
            (await app.Finish(darya.SitAsync(5), "the guest's seat")).EnsureSuccess();
            // The guest's reply arrives on the guest's connection; the host's screen learns of the
            // seat from its own, a little later, hence a second wait.
            app.Until(() => room.FindSeatUi(5)?.GetOccupantId() == darya.PlayerId, "the guest on seat 5");
            // The account's display name is only sure to begin with the name asked for, so the
            // full one is read from the session and used in the comparisons below.
            var name = session.State.GetMember(darya.PlayerId)!.DisplayName!;
            Assert.StartsWith("darya", name, StringComparison.Ordinal);
            Assert.Equal(name, room.FindSeatUi(5)!.txtPlayerName!.Text);

            (await app.Finish(darya.SendAsync("SendChat", new { lobbyId, text = "سلام سارا! امشب بازی داریم؟" }), "the guest's line")).EnsureSuccess();
            app.Until(() => room.ChatLines.Count == 1, "the guest's line on screen");
            Assert.Equal(Quillmoor.Core.UI.UiText.Chat(name, "سلام سارا! امشب بازی داریم؟"), room.ChatLines[0]);

            app.Click("btnOpenChat");
            app.Type("inputChatMessage", "سلام! آره، بشین تا شروع کنیم 🌙");
            app.Click("btnSendChatMessage");
            // Filtering by the host's id passes over the guest's own earlier line, should that
            // come back as a push as well.
            var heard = await app.Finish(darya.NextPushAsync("CafeChat", p => p.Long("playerId") == sara.PlayerId), "the host's line at the guest");
            Assert.Equal("سلام! آره، بشین تا شروع کنیم 🌙", heard.Text("text"));
            app.Until(() => room.ChatLines.Count == 2, "the host's own line back");

            (await app.Finish(darya.SendAsync("Like", new { lobbyId, targetPlayerId = darya.PlayerId, reactionType = "like" }), "the guest's like")).EnsureSuccess();
            app.Until(() => room.FindSeatUi(5)!.reactionRoot!.ActiveSelf, "the guest's like on seat 5");

            (await app.Finish(darya.SendAsync("LeaveLobby", new { lobbyId }), "the guest leaving")).EnsureSuccess();
            // Comparing with false, not negating, keeps a missing seat (null) from counting as a
            // free one.
            app.Until(() => room.FindSeatUi(5)?.HasOccupant == false, "seat 5 free again");
        }
        finally
        {
            // Both closings need the app's frames, so they run before the app and the server are
            // disposed, even when an assertion has failed. `AsTask` is there because `Finish`
            // takes a `Task` and not a `ValueTask`.
            await app.Finish(darya.DisposeAsync().AsTask(), "the guest's socket closing");
            await app.Finish(GameServices.Get<Quillmoor.Lobby.Network.LobbyService>()!.Disconnect(), "the host's socket closing");
        }
    }

    /// <summary>
    /// Takes the first entry of the approved titles, and throws if the list is empty. It is called
    /// before the app exists, so it can be awaited without stepping frames.
    /// </summary>
    private static async Task<string> FirstTitle(RunningServer server, SignedIn player)
    {
        var reply = await server.GetAsync("/api/player/cafe-titles?approved=true", player.Token);
        return reply.Data[0].GetProperty("title").GetString()!;
    }
}
