/*
 * Drives two complete client apps and a scripted watcher against one running server, taking a
 * private lobby from creation through a refused join, an accepted join and a settings change. Both
 * apps share one HTTP transport and one socket factory and advance only while the test steps them,
 * so progress is awaited with Until and not by blocking on tasks. AtTheMenu boots a signed-in app
 * and OpenSection takes it into section 1, where the watcher already listens. Session makes its
 * app the current one before looking up a service, which is why state is read through it.
 */
using System.Text.Json;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Core.App;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Client.Tests.LobbyList;

/// <summary>Two new players against the real local server, over real sockets, with a scripted third watching the section.</summary>
public sealed class LobbyEndToEndTests
{
    /// <summary>
    /// Four ASCII digits, the only length the settings form accepts for a private lobby, and
    /// different from the 0000 that the guest tries first.
    /// </summary>
    private const string Password = "2580";

    [Fact]
    public async Task A_private_lobby_made_from_the_form_is_listed_and_a_second_player_joins_it_with_its_password()
    {
        await using var server = await RunningServer.StartAsync();
        var sara = await server.RegisterAsync("sara", PhoneNumbers.Next());
        var nima = await server.RegisterAsync("nima", PhoneNumbers.Next());
        await using var watcher = await ScriptedPlayer.SignUpAsync(server, "watcher");
        // The watcher joins section 1 before a lobby exists there, so the push that announces the
        // new one reaches it. Both apps enter the same section through Server1.
        await watcher.SendAsync("JoinSection", new { sectionId = 1, search = (string?)null });
        var policy = new NetworkPolicy();
        using var http = new SystemHttpTransport(policy);
        var sockets = new SystemWebSocketFactory(policy);

        using var host = AtTheMenu(server, sara, http, sockets);
        OpenSection(host);
        host.Click("CreateLobbyButton");
        host.Until(() => Form(host).dropdownLobbyName!.Options.Count > 0 && Form(host).Scenarios.Count > 0, "the titles and scenarios");
        // The single name on offer contains the username, and it becomes the lobby's name because
        // the test never picks another.
        Assert.Equal(["کافه sara"], Form(host).dropdownLobbyName!.Options);
        host.Click("PrivateSwitch");
        host.Type("inputPassword", Password);
        host.Click("btnConfirmCreate");
        host.Until(() => Session(host).State.CurrentLobbyId > 0, "the new lobby");
        var lobbyId = Session(host).State.CurrentLobbyId;
        Assert.Equal(("کافه sara", true), (Session(host).State.LobbyName, Session(host).State.IsPrivate));

        // The apps' frames run this thread's continuations, so the watcher is waited for between frames.
        var listing = watcher.NextPushAsync("SectionLobbyList", push => Cards(push).Any(c => c.GetProperty("lobbyId").GetInt64() == lobbyId));
        // Completion is only polled here while the host's frames run. The predicate passes over
        // section pushes that do not yet hold this lobby's id.
        host.Until(() => listing.IsCompleted, "the watcher seeing the lobby");
        // The task has already completed, so this returns at once, or rethrows if waiting for the
        // push failed.
        var listed = await listing;
        var card = Cards(listed).Single(c => c.GetProperty("lobbyId").GetInt64() == lobbyId);
        Assert.True(card.GetProperty("isPrivate").GetBoolean());

        using var guest = AtTheMenu(server, nima, http, sockets);
        OpenSection(guest);
        guest.Until(() => guest.IsShown("LobbyRow"), "the lobby in the list");
        guest.Click("LobbyRow");
        Assert.True(guest.IsShown("PasswordPopup"));
        guest.Type("PasswordInput", "0000");
        guest.Click("PasswordConfirm");
        guest.Until(() => guest.IsShown("Popup"), "the refusal of a wrong password");
        Assert.Equal(("ورود به لابی", "رمز لابی نادرست است."), (guest.Text("TitleText"), guest.Text("MessageText")));
        // The refusal popup is confirmed first; the second attempt then starts again from the row
        // and types the whole password anew.
        guest.Click("ConfirmButton");

        guest.Click("LobbyRow");
        guest.Type("PasswordInput", Password);
        guest.Click("PasswordConfirm");
        guest.Until(() => Session(guest).State.CurrentLobbyId == lobbyId, "the join");
        Assert.False(guest.IsShown("LobbyListPanel"));
        Assert.Equal(2, Session(guest).State.Members.Count);
        // The host learns of the new member over its own socket, so its count is awaited
        // separately even though the guest already sees two.
        host.Until(() => Session(host).State.Members.Count == 2, "the host seeing the guest");

        host.Until(() => host.IsShown("btnOpenSettings"), "the host's room");
        host.Click("btnOpenSettings");
        var settings = host.Engine.Scenes.FindFirst<LobbySettingsPanelController_New>()!;
        settings.sliderBackgroundSkin!.Value = 3;
        settings.sliderTableDesign!.Value = 2;
        // Skins count from one while the series counts from zero, so skin 3 previews the sprite at
        // index 2.
        Assert.Same(LobbySkinArt.Series(host.Engine.Resources, LobbySkinArt.Rooms)[2], settings.imgRoomPreview!.Sprite);
        // The password is typed again because the form does not apply changes to a private lobby
        // while this field is blank.
        settings.inputPassword!.Text = Password;
        host.Click("btnApplySettings");
        host.Until(() => !settings.settingsPanel!.ActiveSelf, "the settings taken");
        // Both values must hold in the same state, so a change of one skin alone does not end the
        // wait.
        guest.Until(() => Session(guest).State is { BackgroundSkin: 3, TableDesign: 2 }, "the guest seeing the new skins");
        Assert.Equal(("کافه sara", true), (Session(guest).State.LobbyName, Session(guest).State.IsPrivate));

        // Quitting closes the lobby sockets, so the server stops without waiting for them.
        foreach (var app in new[] { guest, host })
        {
            app.Engine.Quit();
            app.Step();
        }
    }

    /// <summary>The app of a registered player, signed in, at the main menu, on the real network.</summary>
    private static TestApp AtTheMenu(RunningServer server, SignedIn player, IHttpTransport http, IWebSocketFactory sockets)
    {
        var app = new TestApp(options: new AppOptions { ServerUrls = [server.BaseAddress.ToString().TrimEnd('/')] }, network: http, socketNetwork: sockets);
        // The login is stored before BootScene loads, so the boot finds a signed-in player and
        // goes on to the main menu.
        TokenManager.SaveLogin(player.Token, player.PlayerId, player.Username);
        app.Load("BootScene");
        app.Until(() => app.IsShown("StartGameButton"), "the main menu");
        return app;
    }

    private static void OpenSection(TestApp app)
    {
        app.Click("StartGameButton");
        // Section entry waits for an open socket here, so the list's first request can go out at
        // once.
        app.Until(() => Session(app).IsConnected, "the lobby socket");
        app.Click("Server1");
        app.Step();
    }

    /// <summary>
    /// Services are looked up statically while two apps live in this process. Without MakeCurrent
    /// the lookup could return the other player's session.
    /// </summary>
    private static LobbySessionManager Session(TestApp app)
    {
        app.Engine.MakeCurrent();
        return GameServices.Get<LobbySessionManager>()!;
    }

    /// <summary>
    /// Inactive objects are searched too, so the form is found whether or not its panel is showing.
    /// </summary>
    private static CreateLobbyPanelController_New Form(TestApp app) =>
        app.Engine.Scenes.FindFirst<CreateLobbyPanelController_New>(includeInactive: true)!;

    /// <summary>
    /// The push data is read in two shapes: a bare array of cards, or an object holding them under
    /// "lobbies". An object without that key makes GetProperty throw.
    /// </summary>
    private static IEnumerable<JsonElement> Cards(CafePush push) =>
        push.Data.ValueKind == JsonValueKind.Array ? push.Data.EnumerateArray() : push.Data.GetProperty("lobbies").EnumerateArray();
}
