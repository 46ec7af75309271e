/*
 * Covers how a player gets into the room, out of it and back, and what the room shows for that
 * player's place in it. The tests drive a `CafeRig`: snapshots, pushes and replies play the
 * server, and `rig.Voice` plays the voice service. Requests are answered by hand, so a test first
 * triggers or awaits the request, then replies, then steps the app a few frames for scenes and
 * panels to follow. Seat 0 means present without a seat, and a voice lobby id of 0 means that no
 * voice room is held.
 */
using Game.Shared.Contracts;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.UI;
using Quillmoor.Scenes;

namespace Quillmoor.Client.Tests.Cafe;

public sealed class RoomEntryTests
{
    /// <summary>
    /// Voice follows the seat: a snapshot that already seats the player must ask for a token with
    /// no tap on a seat. The test goes round twice, so a flag left over from the first visit would
    /// show as a missing second request.
    /// </summary>
    [Fact]
    public void Entering_the_room_already_seated_joins_its_voice_room_and_so_does_coming_back_to_it()
    {
        using var rig = new CafeRig(openedFromList: true);

        rig.Join(CafeJson.HostAndMe(mySeat: 4));
        Assert.Equal([CafeRig.LobbyId], rig.Voice.TokenRequests());
        Assert.Equal(CafeRig.LobbyId, rig.Room.VoiceLobbyId);
        // Asking for a token is only the first half; this completes the connection and returns the
        // voice room, whose `WasLeft` is checked after leaving.
        var first = rig.Voice.Join();
        Assert.True(rig.Voice.Session.IsConnected);

        rig.Click("btnLeaveRoom");
        rig.Click("panelCloseLobbyConfirmationYes");
        // Leaving changes the scene, which needs a few frames before the main menu is active.
        rig.App.Step(3);
        Assert.False(rig.RoomShown);
        Assert.Equal(0, rig.Room.VoiceLobbyId);
        Assert.True(first.WasLeft);
        Assert.Equal(Bootstrapper.MainMenuScene, rig.App.Engine.Scenes.Active.Name);
        var list = GameServices.Get<LobbyListPanelController_New>()!;
        Assert.True(list.GameObject.ActiveInHierarchy);
        Assert.Single(rig.Actions(), CafeActions.JoinSection);

        list.JoinAndOpen(CafeRig.LobbyId, null);
        // Dropping the snapshot's opening brace lets its members follow the success flag in one
        // object: {"a":1} becomes {"success":true,"a":1}.
        rig.Reply($$"""{"success":true,{{CafeJson.HostAndMe(mySeat: 4)[1..]}}""");
        rig.App.Step(3);
        Assert.Equal(LobbyRoomOpener.CafeScene, rig.App.Engine.Scenes.Active.Name);
        // The panel is looked up again because the café scene has been left and loaded anew since
        // the rig joined.
        Assert.True(GameServices.Get<LobbyRoomPanelController_New>()!.GameObject.ActiveInHierarchy);
        // Exactly one request for each visit; a third entry would mean that the screen asked
        // twice.
        Assert.Equal([CafeRig.LobbyId, CafeRig.LobbyId], rig.Voice.TokenRequests());
    }

    /// <summary>
    /// The player stays in the lobby and only loses the seat, so the voice room has to be left on a
    /// change of state, without the screen closing.
    /// </summary>
    [Fact]
    public void Standing_up_leaves_the_voice_room_the_screen_joined()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 4));
        var room = rig.Voice.Join();

        rig.PushState(CafeJson.HostAndMe(mySeat: 0));

        Assert.True(room.WasLeft);
        Assert.False(rig.Voice.Session.IsConnected);
        Assert.Equal(0, rig.Room.VoiceLobbyId);
    }

    /// <summary>
    /// Starts from a scene without any room controller, so the rejoin itself has to load the café
    /// scene and fill the panel from the reply.
    /// </summary>
    [Fact]
    public void A_rejoin_while_the_main_menu_shows_brings_the_room_up()
    {
        using var rig = new CafeRig();
        rig.App.Engine.Scenes.Register("Elsewhere", scene => ScreenShell.Create(scene, "Elsewhere"));
        rig.App.Load("Elsewhere");
        Assert.Null(rig.App.Engine.Scenes.FindFirst<LobbyRoomPanelController_New>());

        // The app starts again with a saved lobby: the socket opens and the session rejoins it.
        rig.App.Engine.Preferences.SetInt("LastLobbyId", (int)CafeRig.LobbyId);
        rig.Server.Drop();
        // Reconnecting shows either as a newer socket or as the present one connecting again;
        // either ends the wait.
        rig.App.StepUntil(() => rig.App.Sockets.Latest != rig.Server || rig.Server.IsConnecting, what: "a new connection");
        rig.Server.AcceptConnection();
        // The reply may only be given once the rejoin has been sent, since it answers that
        // request.
        rig.App.StepUntil(() => rig.Actions().Contains("ReconnectLobby"), what: "the rejoin");
        rig.Reply($$"""{"success":true,{{CafeJson.HostAndMe(mySeat: 6)[1..]}}""");
        rig.App.Step(3);

        var room = GameServices.Get<LobbyRoomPanelController_New>()!;
        Assert.Equal(LobbyRoomOpener.CafeScene, rig.App.Engine.Scenes.Active.Name);
        Assert.True(room.GameObject.ActiveInHierarchy);
        Assert.Equal("کافه‌ی شب‌نشینی دوستان قدیمی", room.txtLobbyName!.Text);
        Assert.True(room.FindSeatUi(6)!.HasOccupant);
    }

    /// <summary>
    /// The seat is fetched once and kept, so both changes must reach the seat already on screen.
    /// The disconnect replaces the ping with a word, and the presence message hides the mark and
    /// brings the number back, 133 as "133ms".
    /// </summary>
    [Fact]
    public void A_player_who_drops_and_comes_back_shows_it_on_the_seat_on_screen()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 4));
        var host = rig.Seat(1);

        rig.Push("MemberDisconnected", """{"lobbyId":77,"playerId":900}""");
        Assert.True(host.imgDisconnected!.ActiveSelf);
        Assert.Equal("قطع", host.txtPing!.Text);

        rig.Push("PresenceChanged", """{"lobbyId":77,"playerId":900,"state":"Online","pingMs":133}""");
        Assert.False(host.imgDisconnected.ActiveSelf);
        Assert.Equal("133ms", host.txtPing.Text);
    }

    /// <summary>
    /// Tools depend on three separate things: a seat gives invite and ready, hosting gives the four
    /// management buttons, and the narrator's game seat gives start. The host of the last case has
    /// no such game seat and so no start button.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, "")]
    [InlineData(false, 5, false, "btnInviteFriends btnReady")]
    [InlineData(false, 5, true, "btnInviteFriends btnReady btnStartGame")]
    [InlineData(true, 1, false, "btnCloseLobby btnOpenSettings btnOpenBanList btnOpenEventLog btnInviteFriends btnReady")]
    public void Each_player_sees_the_tools_of_their_place_in_the_room(bool host, int seat, bool narrator, string shown)
    {
        using var rig = new CafeRig();
        var me = CafeJson.Member(CafeRig.Me, "سارا", seat, narrator ? "\"gameSeatNumber\":102" : null);
        // Who hosts is decided by the id passed first to the snapshot, not by the seat number.
        rig.Join(host
            ? CafeJson.Snapshot(CafeRig.Me, [me, CafeJson.Member(901, "Darya", 3)])
            : CafeJson.Snapshot(900, [CafeJson.Member(900, "میزبان کافه", 1), me]));

        string[] tools = ["btnCloseLobby", "btnOpenSettings", "btnOpenBanList", "btnOpenEventLog", "btnInviteFriends", "btnReady", "btnStartGame"];
        // The filter keeps the array's order, so the expected strings in the cases must list their
        // buttons in that order.
        Assert.Equal(shown, string.Join(" ", tools.Where(rig.App.IsShown)));
        // Without a seat the microphone is disabled and the glass lock shows; with one it is the
        // other way round, and the reaction bar appears.
        Assert.Equal(seat > 0, rig.Room.btnMainMicToggle!.Interactable);
        Assert.Equal(seat == 0, rig.App.IsShown("behindGlassLock"));
        Assert.Equal(seat > 0, rig.App.IsShown("reactionBar"));
    }

    [Fact]
    public void Behind_the_glass_the_lock_shows_the_lobby_chair_and_how_to_sit()
    {
        using var rig = new CafeRig();
        // Rewrites the design in the snapshot's text. If the pattern were not found, the design
        // would stay 1 and the sprite check below would fail.
        rig.Join(CafeJson.HostAndMe(extra: null).Replace("\"seatDesign\":1", "\"seatDesign\":3", StringComparison.Ordinal));

        Assert.Equal(LobbyRoomPanelController_New.ChooseSeatHint, rig.App.Find("txtGlassHint").GetComponent<Engine.UI.Label>()!.Text);
        // Designs count from 1 and their pictures from 0, so design 3 uses picture 2.
        Assert.Same(rig.App.Engine.Resources.LoadSprite(LobbySkinArt.Seats + 2), rig.Room.imgSeatPreview!.Sprite);
        Assert.False(rig.Room.btnStartGame!.Interactable);
        // The lock's images, hidden ones included, must let taps through to what lies behind them,
        // or they would block choosing a seat.
        Assert.All(rig.Room.behindGlassLock!.GetComponentsInChildren<Engine.UI.Image>(includeInactive: true), i => Assert.False(i.RaycastTarget));
    }

    [Fact]
    public void The_header_names_the_lobby_s_game_as_the_scenario_catalogue_titles_it()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 2).Replace("\"scenarioName\":\"پدرخوانده کلاسیک\"", "\"scenarioName\":\"GodfatherClassic\"", StringComparison.Ordinal));
        // Until the catalogue is loaded, the header falls back on the name the lobby carries.
        Assert.Equal("GodfatherClassic", rig.Room.txtScenario!.Text);

        rig.App.Http.On(HttpMethod.Get, "/api/scenarios", 200,
            """{"success":true,"data":[{"id":"GodfatherClassic","title":"پدرخوانده کلاسیک","status":"Approved","maxPlayers":12,"coverImage":"sc_1"}]}""");
        var refresh = GameServices.Get<Quillmoor.Lobby.Catalog.LobbyScenarioCatalog>()!.Refresh();
        rig.App.StepUntil(() => refresh.IsCompleted, what: "the scenario catalogue");

        // No new room state has been pushed since, so the header has to react to the catalogue's
        // refresh on its own. The title is found by matching the lobby's scenario name with the
        // entry's id.
        Assert.Equal("پدرخوانده کلاسیک", rig.Room.txtScenario.Text);
    }

    [Fact]
    public void The_start_button_opens_no_placeholder_popup()
    {
        using var rig = new CafeRig();
        // The game seat number is needed here, since a host without one is not shown the start
        // button.
        rig.Join(CafeJson.Snapshot(CafeRig.Me, [CafeJson.Member(CafeRig.Me, "سارا", 1, "\"gameSeatNumber\":101")]));

        rig.Click("btnStartGame");

        Assert.Equal("", rig.PopupText());
    }

    /// <summary>
    /// The duplicate is given a frame to remove itself. The service lookup then has to return the
    /// first panel still, so the newcomer must neither replace nor clear that registration.
    /// </summary>
    [Fact]
    public void A_second_room_screen_destroys_itself_and_the_first_answers_the_session()
    {
        using var rig = new CafeRig();
        rig.Join(CafeJson.HostAndMe(mySeat: 4));

        var second = new GameObject(rig.App.Engine, "SecondRoom").AddComponent<LobbyRoomPanelController_New>();
        rig.App.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(rig.Room, GameServices.Get<ILobbyRoomPanel>());
    }
}
