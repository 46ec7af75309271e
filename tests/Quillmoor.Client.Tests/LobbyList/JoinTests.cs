/*
 * Follows a player from the lobby list into a room, through public and private lobbies, refusals,
 * time-outs and a dropped socket. AtTheList enters a section and pushes one public lobby, 11, and
 * one private lobby, 12. A public row sends JoinLobby at once, while a private one first stores
 * its id as PendingLobbyId and opens the password popup. The tests read the frames sent to the
 * fake server and play its replies, then check the popup texts, the visible panels and the session
 * state.
 */
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Lobby.UI;
using static Quillmoor.Client.Tests.LobbyList.LobbyScreens;

namespace Quillmoor.Client.Tests.LobbyList;

public sealed class JoinTests
{
    /// <summary>
    /// The text for a join that was sent but never answered; a join tried on a dropped socket shows
    /// the session's own message instead.
    /// </summary>
    private const string NoConnection = "ارتباط با سرور برقرار نشد. اینترنت را بررسی کن و دوباره تلاش کن.";

    private static LobbyScreens AtTheList()
    {
        var screens = new LobbyScreens();
        screens.EnterSection();
        screens.PushList(Card(11, "کافه شب"), Card(12, "چای و گپ", isPrivate: true));
        return screens;
    }

    [Fact]
    public void A_public_lobby_joins_at_once_and_the_list_gives_way()
    {
        using var screens = AtTheList();
        screens.App.Click("LobbyRow");

        // The request id is 2 because entering the section already sent JoinSection as the first
        // request. A public lobby sends a null password.
        Assert.Equal("""{"action":"JoinLobby","requestId":"2","data":{"lobbyId":11,"password":null}}""", screens.Server.Sent[^1]);
        screens.Reply("""{"success":true,"data":""" + Snapshot(11) + "}");

        Assert.Equal(11, screens.Session.State.CurrentLobbyId);
        Assert.False(screens.App.IsShown("LobbyListPanel"));
        Assert.False(screens.App.IsShown("Popup"));
    }

    [Fact]
    public void A_player_who_leaves_the_room_comes_back_to_the_list_of_the_same_section()
    {
        using var screens = AtTheList();
        var app = screens.App;
        app.Click("LobbyRow");
        screens.Reply("""{"success":true,"data":""" + Snapshot(11) + "}");
        // The room takes some frames to appear, so the test steps until its leave button is shown,
        // within a limit of 5.
        app.StepUntil(() => app.IsShown("btnLeaveRoom"), 5, "the room");

        app.Click("btnLeaveRoom");
        app.Click("panelCloseLobbyConfirmationYes");
        app.StepUntil(() => app.IsShown("LobbyListPanel"), 5, "the list again");

        Assert.Equal("سرور: کافه عمومی", app.Text("LobbyListPanelTitle"));
        // Coming back sends JoinSection again for section 2, so the list is requested anew for the
        // section the player was in.
        Assert.Equal("JoinSection", screens.LastAction);
        Assert.Equal(2, screens.LastSent["data"]!["sectionId"]!.GetValue<int>());
        app.Click("LobbyListPanelBack");
        // The sections reached by the back arrow mark the one the player's 31 games do not open.
        Assert.True(app.IsShown("Server3Lock"));
        Assert.False(app.IsShown("Server1Lock"));
        app.Click("ServerPanelBack");
        Assert.True(app.IsShown("StartGameButton"));
    }

    [Fact]
    public void A_second_click_while_the_join_waits_is_ignored()
    {
        using var screens = AtTheList();
        screens.App.Click("LobbyRow");
        screens.App.Click("LobbyRow");
        // Calling the controller directly checks that the join itself refuses to run twice,
        // whatever the row's button does.
        screens.App.Engine.Scenes.FindFirst<LobbyListPanelController_New>()!.JoinAndOpen(11, null);

        Assert.Single(screens.Actions, a => a == "JoinLobby");
    }

    [Fact]
    public void A_password_confirmed_while_another_join_waits_says_so_and_stays_for_a_second_try()
    {
        using var screens = AtTheList();
        var app = screens.App;
        var list = app.Engine.Scenes.FindFirst<LobbyListPanelController_New>()!;
        app.Click("LobbyRow");
        // The private lobby is the second child, so its join button is pressed directly, as the
        // click by name goes to the first row.
        app.Find("LobbyRowsContent").Children[1].GetComponent<LobbyRowItem>()!.btnJoin!.Click();
        app.Step();
        app.Type("PasswordInput", "1234");
        app.Click("PasswordConfirm");

        Assert.Equal("ورود به لابی دیگری هنوز در جریان است. کمی صبر کن و دوباره تلاش کن.", app.Text("MessageText"));
        app.Click("ConfirmButton");
        // Being blocked by another join must not cost the player the typed password or the pending
        // lobby, since both are needed for the retry.
        Assert.True(app.IsShown("PasswordPopup"));
        Assert.Equal("12", list.PendingLobbyId);
        Assert.Single(screens.Actions, a => a == "JoinLobby");

        // The refusal ends the join of lobby 11, which frees the way for the next one. Its popup
        // is dismissed before the password is confirmed again.
        screens.Reply("""{"success":false,"code":"LOBBY_FULL"}""");
        app.Click("ConfirmButton");
        app.Click("PasswordConfirm");
        // Request id 3 directly follows the join of lobby 11, so the blocked attempt used no
        // request, and the password was kept without retyping.
        Assert.Equal("""{"action":"JoinLobby","requestId":"3","data":{"lobbyId":12,"password":"1234"}}""", screens.Server.Sent[^1]);
    }

    [Fact]
    public void A_join_that_gets_no_reply_in_time_tells_of_the_connection_not_of_the_command()
    {
        using var screens = AtTheList();
        screens.App.Click("LobbyRow");
        screens.App.Advance(8.5);

        Assert.Equal(("ورود به لابی", NoConnection), (screens.App.Text("TitleText"), screens.App.Text("MessageText")));
        Assert.True(screens.App.IsShown("LobbyListPanel"));
        // After the time-out the list must accept a new click, so the count of two shows that the
        // waiting state was cleared.
        screens.App.Click("ConfirmButton");
        screens.App.Click("LobbyRow");
        Assert.Equal(2, screens.Actions.Count(a => a == "JoinLobby"));
    }

    /// <summary>
    /// A code the client knows uses the client's text and ignores the server's "full"; an unknown
    /// code falls back to the server's error.
    /// </summary>
    [Theory]
    [InlineData("""{"success":false,"errorCode":"FULL","error":"full"}""", "لابی پر است.")]
    [InlineData("""{"success":false,"errorCode":"SOMETHING_NEW","error":"سرور این را نمی‌پذیرد."}""", "سرور این را نمی‌پذیرد.")]
    public void A_refused_join_shows_the_codes_own_words_else_the_servers(string reply, string message)
    {
        using var screens = AtTheList();
        screens.App.Click("LobbyRow");
        screens.Reply(reply);

        Assert.Equal(("ورود به لابی", message), (screens.App.Text("TitleText"), screens.App.Text("MessageText")));
        // Zero is the state's value for being in no lobby, so a refusal must leave it there.
        Assert.Equal(0, screens.Session.State.CurrentLobbyId);
        Assert.True(screens.App.IsShown("LobbyListPanel"));
    }

    [Fact]
    public void A_join_with_the_socket_down_says_so_in_the_sessions_words()
    {
        using var screens = AtTheList();
        screens.Server.Drop();
        screens.App.Step();

        screens.App.Click("LobbyRow");

        Assert.Equal(("ورود به لابی", "اتصال به سرور برقرار نیست."), (screens.App.Text("TitleText"), screens.App.Text("MessageText")));
    }

    [Fact]
    public void A_private_lobby_asks_for_four_ascii_digits_before_it_joins()
    {
        using var screens = AtTheList();
        var app = screens.App;
        var list = app.Engine.Scenes.FindFirst<LobbyListPanelController_New>()!;
        app.Find("LobbyRowsContent").Children[1].GetComponent<LobbyRowItem>()!.btnJoin!.Click();
        app.Step();
        Assert.True(app.IsShown("PasswordPopup"));
        Assert.Equal("12", list.PendingLobbyId);

        // Confirming the empty field shows the rule and keeps both the popup and the pending
        // lobby, so the player can correct the input.
        app.Click("PasswordConfirm");
        Assert.Equal(("رمز لابی", "رمز باید دقیقاً ۴ رقم انگلیسی باشد."), (app.Text("TitleText"), app.Text("MessageText")));
        app.Click("ConfirmButton");
        Assert.True(app.IsShown("PasswordPopup"));
        Assert.Equal("12", list.PendingLobbyId);

        // The field filters as text is entered: Persian digits leave it empty, and ab-12345
        // becomes 1234.
        app.Type("PasswordInput", "۱۲۳۴");
        Assert.Equal("", Field(app).Text);
        app.Type("PasswordInput", "ab-12345");
        Assert.Equal("1234", Field(app).Text);
        app.Click("PasswordConfirm");

        Assert.False(app.IsShown("PasswordPopup"));
        Assert.Null(list.PendingLobbyId);
        // Request id 2 confirms that the rejected empty password sent nothing.
        Assert.Equal("""{"action":"JoinLobby","requestId":"2","data":{"lobbyId":12,"password":"1234"}}""", screens.Server.Sent[^1]);
    }

    [Fact]
    public void Cancelling_the_password_forgets_the_lobby_and_the_popup_opens_empty_next_time()
    {
        using var screens = AtTheList();
        var app = screens.App;
        var list = app.Engine.Scenes.FindFirst<LobbyListPanelController_New>()!;
        // The controller is called directly because this test is about the popup's state and not
        // about hitting a row.
        list.OnJoinLobbyClicked("12", isPrivate: true);
        app.Type("PasswordInput", "98");
        app.Click("PasswordCancel");

        Assert.Null(list.PendingLobbyId);
        Assert.False(app.IsShown("PasswordPopup"));
        list.OnJoinLobbyClicked("12", isPrivate: true);
        app.Step();
        // The 98 typed before the cancel must be gone, or it would be mixed into the next lobby's
        // password.
        Assert.Equal("", Field(app).Text);
        // Opening and cancelling send nothing; the one request is from entering the section.
        Assert.Equal(["JoinSection"], screens.Actions);
    }

    private static Engine.UI.Controls.InputField Field(Quillmoor.TestSupport.App.TestApp app) =>
        app.Find("PasswordInput").GetComponent<Engine.UI.Controls.InputField>()!;
}
