/*
 * Checks the form with which a host changes an existing lobby: what it shows on opening, what it
 * sends and how it reacts to the answer. InTheLobby brings a fresh app into lobby 61 and opens the
 * form; the caller must dispose the screens it returns. Tests then edit controls, apply, and read
 * the UpdateSettings command from the fake socket, where null stands for a value the lobby should
 * keep. A reply, a timeout or a dropped socket decides whether the form closes or stays open with
 * a popup.
 */
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.UI;
using static Quillmoor.Client.Tests.LobbyList.CreateLobbyTests;
using static Quillmoor.Client.Tests.LobbyList.LobbyScreens;

namespace Quillmoor.Client.Tests.LobbyList;

public sealed class SettingsFormTests
{
    /// <summary>
    /// The same sentence is expected whether the command could not be sent or was sent and got no
    /// answer.
    /// </summary>
    private const string NoConnection = "ارتباط با سرور برقرار نشد. اینترنت را بررسی کن و دوباره تلاش کن.";

    /// <summary>The host in lobby 61, joined from the list, with the room's settings sheet opened.</summary>
    private static (LobbyScreens Screens, LobbySettingsPanelController_New Form) InTheLobby(string name = "کافه شب", bool isPrivate = false, int width = 540, int height = 960,
        string scenario = "Negotiation", string scenarios = LobbyScreens.Scenarios, Func<string, string>? lobby = null)
    {
        var screens = new LobbyScreens(width, height, scenarios: scenarios);
        var app = screens.App;
        screens.EnterSection();
        // The listed card is public and has a fixed name, so clicking it never asks for a
        // password. The name and privacy under test come from the snapshot in the join reply.
        screens.PushList(Card(61, "کافه شب"));
        app.Click("LobbyRow");
        // Answers the join command that the row click just sent. The optional lobby function
        // rewrites the snapshot's JSON first, and without one the snapshot goes unchanged.
        screens.Reply("""{"success":true,"data":""" + (lobby ?? (json => json))(Snapshot(61, name, isPrivate, scenario)) + "}");
        app.StepUntil(() => app.IsShown("btnOpenSettings"), 5, "the room");
        app.Click("btnOpenSettings");
        app.Step(2);
        return (screens, app.Engine.Scenes.FindFirst<LobbySettingsPanelController_New>()!);
    }

    [Fact]
    public void The_form_shows_the_lobby_as_it_is_and_leaves_the_timers_empty()
    {
        var (screens, form) = InTheLobby();
        using var _ = screens;
        var app = screens.App;

        // The catalogue's third title is still pending, so only the two approved ones are offered.
        Assert.Equal(["کافه شب", "چای و گپ"], form.dropdownLobbyName!.Options);
        Assert.Equal(0, form.dropdownLobbyName.Value);
        // Negotiation is the second scenario in the catalogue, hence index 1, and its title is
        // shown in place of its id.
        Assert.Equal(("مذاکره", "13", 1), (app.Text("txtScenarioName"), app.Text("txtScenarioCapacityPillText"), form.SelectedScenarioIndex));
        Assert.True(Control<Toggle>(app, "ScenarioCard1").IsOn);
        // The values follow the snapshot: background 3, seat 2, table 1 and host table 2.
        Assert.Equal([3f, 2f, 1f, 2f], new[] { form.sliderBackgroundSkin!, form.sliderSeatDesign!, form.sliderTableDesign!, form.sliderHostTableDesign! }.Select(s => s.Value));
        Assert.Same(LobbySkinArt.Series(app.Engine.Resources, LobbySkinArt.Rooms)[2], form.imgRoomPreview!.Sprite);
        // The snapshot carries no timer values, so the fields stay blank and show no invented
        // defaults.
        Assert.All(LobbyFormParts.TimerFields, t => Assert.Equal("", Control<InputField>(app, "input" + t.Key + "Time").Text));
        Assert.False(form.toggleRequireApprove!.IsOn);
        Assert.False(app.IsShown("inputPassword"));
    }

    [Fact]
    public void Untouched_approval_and_empty_timers_go_as_null_so_the_lobby_keeps_them()
    {
        var (screens, form) = InTheLobby();
        using var _ = screens;
        screens.App.Click("btnApplySettings");

        Assert.Equal("UpdateSettings", screens.LastAction);
        // Values the form knows are sent in full, even unchanged. Approval and timers, which the
        // snapshot does not tell it, go as null.
        AssertJson(
            """{"lobbyId":61,"settings":{"lobbyName":"کافه شب","scenarioName":"Negotiation","backgroundSkin":3,"seatDesign":2,"tableDesign":1,"hostTableDesign":2,"isVoiceEnabled":true,"isChatEnabled":true,"postGameReturnLoop":false,"requiresApproval":null,"requireHostApprove":null,"isPrivate":false,"password":null,"scenarioCapacity":13,"talkTime":null,"challengeTime":null,"vantorNightTime":null,"citizenNightTime":null,"chaosDayTime":null,"defenseTime":null,"lastWordsTime":null,"votingTime":null,"introTime":null,"nightTime":null}}""",
            screens.LastSent["data"]);
        // No reply has come yet, so the form still counts as applying.
        Assert.True(form.IsApplying);
    }

    [Fact]
    public void A_touched_approval_goes_under_both_keys_and_a_filled_timer_goes_held_in_range()
    {
        var (screens, form) = InTheLobby();
        using var _ = screens;
        form.toggleRequireApprove!.IsOn = true;
        // 2 lies below the allowed range and is sent as 5, while 75 is within range and goes as
        // typed.
        form.inputTalkTime!.Text = "2";
        form.inputNightTime!.Text = "75";
        form.ApplySettings();
        screens.App.Step();

        var settings = screens.LastSent["data"]!["settings"]!;
        Assert.Equal((true, true), (settings["requireHostApprove"]!.GetValue<bool>(), settings["requiresApproval"]!.GetValue<bool>()));
        Assert.Equal((5, 75), (settings["talkTime"]!.GetValue<int>(), settings["nightTime"]!.GetValue<int>()));
        // A JSON null reads back as a null node, so this holds for the timer left blank.
        Assert.Null(settings["votingTime"]);
    }

    [Fact]
    public void Opening_the_form_again_forgets_that_approval_was_touched()
    {
        var (screens, form) = InTheLobby();
        using var _ = screens;
        // Setting the toggle marks approval as touched; closing and reopening must clear that
        // mark, or the next apply would send a value the host did not choose this time.
        form.toggleRequireApprove!.IsOn = true;
        form.ClosePanel();
        form.OpenPanel();
        form.ApplySettings();
        screens.App.Step();

        Assert.Null(screens.LastSent["data"]!["settings"]!["requireHostApprove"]);
    }

    /// <summary>
    /// A known error code is shown as its own sentence and the server's text "x" is ignored;
    /// without a code, the server's text is shown as it came.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"data":{{snapshot}}}""", false, null)]
    [InlineData("""{"success":false,"errorCode":"NOT_HOST","error":"x"}""", true, "فقط سازنده لابی می‌تواند این کار را انجام دهد.")]
    [InlineData("""{"success":false,"error":"این تغییر پذیرفته نشد."}""", true, "این تغییر پذیرفته نشد.")]
    public void The_form_closes_only_when_the_server_took_the_change(string reply, bool staysOpen, string? message)
    {
        var (screens, form) = InTheLobby();
        using var _ = screens;
        screens.App.Click("btnApplySettings");
        // Attribute arguments must be constants, so the snapshot is filled in here; the two
        // refusals hold no marker and pass unchanged.
        screens.Reply(reply.Replace("{{snapshot}}", Snapshot(61), StringComparison.Ordinal));

        Assert.Equal(staysOpen, form.settingsPanel!.ActiveSelf);
        Assert.Equal(staysOpen, screens.App.IsShown("Popup"));
        if (message is not null)
            Assert.Equal(("تنظیمات لابی", message), screens.Popup());
    }

    [Fact]
    public void A_change_that_was_never_sent_or_never_answered_leaves_the_form_open_with_the_connection_sentence()
    {
        var (screens, form) = InTheLobby();
        using (screens)
        {
            screens.App.Click("btnApplySettings");
            // The second click comes while the first command is unanswered and must not send
            // another.
            screens.App.Click("btnApplySettings");
            Assert.Single(screens.Actions, a => a == "UpdateSettings");
            // 8.5 seconds outlasts the wait for a reply, so the unanswered command is reported as
            // a connection failure.
            screens.App.Advance(8.5);
            Assert.Equal(("خطا", NoConnection), screens.Popup());
            Assert.True(form.settingsPanel!.ActiveSelf);
        }

        (screens, form) = InTheLobby();
        // A second, fresh app covers the other failure: the socket is gone before the settings are
        // applied.
        using (screens)
        {
            screens.Server.Drop();
            screens.App.Step();
            form.ApplySettings();
            screens.App.Step();
            Assert.Equal(("خطا", NoConnection), screens.Popup());
            Assert.True(form.settingsPanel!.ActiveSelf);
        }
    }

    [Fact]
    public void A_private_lobby_needs_its_password_typed_again_and_the_name_of_the_lobby_is_kept_when_no_title_holds_it()
    {
        var (screens, form) = InTheLobby(name: "نام قدیمی", isPrivate: true);
        using var _ = screens;
        // No approved title matches the lobby's name, so that name is put first in the options and
        // selected. Otherwise applying would rename the lobby.
        Assert.Equal(("نام قدیمی", 0), (form.dropdownLobbyName!.Options[0], form.dropdownLobbyName.Value));
        Assert.True(screens.App.IsShown("inputPassword"));

        // The snapshot tells the form that the lobby is private but not its password, so a blank
        // field is refused in the client and nothing is sent.
        screens.App.Click("btnApplySettings");
        Assert.Equal(("رمز لابی", "رمز باید دقیقاً ۴ رقم انگلیسی باشد."), screens.Popup());
        Assert.DoesNotContain("UpdateSettings", screens.Actions);

        form.inputPassword!.Text = "2468";
        form.ApplySettings();
        screens.App.Step();
        var settings = screens.LastSent["data"]!["settings"]!;
        Assert.Equal(("نام قدیمی", "2468"), (settings["lobbyName"]!.GetValue<string>(), settings["password"]!.GetValue<string>()));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_settings_sheet_shows_most_of_its_form_at_once(int width, int height)
    {
        var (screens, _) = InTheLobby(width: width, height: height);
        using var __ = screens;
        var app = screens.App;
        app.Engine.Ui.EnsureLayout();

        var form = app.Find("LobbySettingsSections").Rect.Bounds;
        // Bounds are in interface units while height is in pixels, so both edges are converted
        // before comparing. At 960 pixels the form must cover at least 576, and at 1920 at least
        // 1152.
        var top = app.Engine.Ui.Metrics.ToPixels(new System.Numerics.Vector2(form.MidX, form.Top));
        var bottom = app.Engine.Ui.Metrics.ToPixels(new System.Numerics.Vector2(form.MidX, form.Bottom));
        Assert.InRange(bottom.Y - top.Y, 0.6 * height, height);
        Assert.True(app.IsShown("txtLobbyName"), "the room's header stays in sight above the sheet");
        Assert.True(app.Find("txtLobbyName").Rect.Bounds.Bottom <= app.Find("panelLobbySettingsCard").Rect.Bounds.Top, "the sheet leaves the room's header uncovered");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_settings_sheet_draws(int width, int height)
    {
        var (screens, _) = InTheLobby(width: width, height: height);
        using var __ = screens;
        screens.App.Screenshot($"settings-{width}");
        var view = screens.App.Find("LobbySettingsSections").GetComponent<ScrollView>()!;
        view.ScrollTo(1100);
        screens.App.Step();
        screens.App.Screenshot($"settings-2-{width}");
    }

    /// <summary>
    /// "Hidden" is in the catalogue's reply but only as a draft, so the form leaves it out; the
    /// other two ids are not in the reply at all.
    /// </summary>
    [Theory]
    [InlineData("negotiation")]
    [InlineData("Hidden")]
    [InlineData("Retired")]
    public void A_lobby_whose_scenario_the_catalogue_lacks_keeps_it_unless_the_host_picks_another(string scenario)
    {
        var (screens, form) = InTheLobby(scenario: scenario, scenarios: LobbyScreens.ManyScenarios(3));
        using var _ = screens;
        var app = screens.App;
        Assert.Equal(["S0", "S1", "S2"], form.Scenarios.Select(s => s.Id));
        Assert.DoesNotContain(Enumerable.Range(0, 3), i => Control<Toggle>(app, "ScenarioCard" + i).IsOn);
        // With no catalogue entry to supply a title, the raw id is shown.
        Assert.Equal(scenario, app.Text("txtScenarioName"));

        // An unrelated change is applied first, to show that saving it sends null for the scenario
        // and its capacity and so leaves both alone.
        Control<Toggle>(app, "ChatSwitch").IsOn = false;
        app.Click("btnApplySettings");
        var settings = screens.LastSent["data"]!["settings"]!;
        Assert.False(settings["isChatEnabled"]!.GetValue<bool>());
        Assert.Null(settings["scenarioName"]);
        Assert.Null(settings["scenarioCapacity"]);

        // A refusal keeps the form open, so the same form can be applied again once the popup is
        // confirmed.
        screens.Reply("""{"success":false,"errorCode":"NOT_HOST"}""");
        app.Click("ConfirmButton");
        app.Click("ScenarioCard0");
        app.Click("btnApplySettings");
        settings = screens.LastSent["data"]!["settings"]!;
        // Picking a card sends its id together with its capacity, which is 10 + 0 for S0.
        Assert.Equal(("S0", 10), (settings["scenarioName"]!.GetValue<string>(), settings["scenarioCapacity"]!.GetValue<int>()));
    }

    [Fact]
    public void A_design_past_the_slider_s_end_is_kept_unless_the_host_moves_that_slider()
    {
        // Both designs are set beyond what the sliders can show: 40 for the background and 41 for
        // the seats.
        var (screens, form) = InTheLobby(lobby: json => json.Replace("\"backgroundSkin\":3", "\"backgroundSkin\":40", StringComparison.Ordinal)
            .Replace("\"seatDesign\":2", "\"seatDesign\":41", StringComparison.Ordinal));
        using var _ = screens;
        var app = screens.App;
        Assert.True(form.sliderBackgroundSkin!.Value < 40);

        Control<Toggle>(app, "ChatSwitch").IsOn = false;
        form.sliderSeatDesign!.Value = 2;
        app.Click("btnApplySettings");

        var settings = screens.LastSent["data"]!["settings"]!;
        // The background slider was not moved, so the lobby's 40 is sent and not the lower value
        // the slider shows. The seat slider was moved, so its 2 replaces 41.
        Assert.Equal((40, 2), (settings["backgroundSkin"]!.GetValue<int>(), settings["seatDesign"]!.GetValue<int>()));
    }

    [Fact]
    public void Every_scenario_of_a_long_catalogue_has_its_card_and_the_lobby_s_own_is_chosen()
    {
        var (screens, form) = InTheLobby(scenario: "S9", scenarios: LobbyScreens.ManyScenarios(10));
        using var _ = screens;
        var app = screens.App;

        Assert.Equal(10, Enumerable.Range(0, 10).Count(i => app.IsShown("ScenarioCard" + i)));
        Assert.True(Control<Toggle>(app, "ScenarioCard9").IsOn);
        // Capacities in this catalogue are 10 plus the index, so S9 shows 19.
        Assert.Equal(("سناریو 9", "19"), (app.Text("txtScenarioName"), app.Text("txtScenarioCapacityPillText")));
        // The card is scrolled into view before the click, as it may lie below the sheet's visible
        // part.
        WheelTo(app, "ScenarioCard8");
        app.Click("ScenarioCard8");
        app.Click("btnApplySettings");
        Assert.Equal("S8", screens.LastSent["data"]!["settings"]!["scenarioName"]!.GetValue<string>());
    }

    /// <summary>Turns the wheel over the sheet until the control is inside its view, as a player scrolls to it.</summary>
    private static void WheelTo(Quillmoor.TestSupport.App.TestApp app, string name)
    {
        var target = app.Find(name);
        var view = target.GetComponentInParent<ScrollView>()!;
        app.Engine.Ui.EnsureLayout();
        // Only the bottom edges are compared, so this scrolls down and never up. The limit of 40
        // turns ends the loop if the control cannot be brought into view.
        for (var i = 0; i < 40 && target.Rect.Bounds.Bottom > view.Rect.Bounds.Bottom; i++)
        {
            var at = app.Engine.Ui.Metrics.ToPixels(new System.Numerics.Vector2(view.Rect.Bounds.MidX, view.Rect.Bounds.MidY));
            // The pointer is placed over the middle of the view first, so that the wheel turn
            // reaches this view. Pointer positions are given in pixels, hence the conversion.
            app.Engine.Ui.PostPointerMove(at.X, at.Y);
            app.Engine.Ui.PostWheel(0, -1);
            app.Step();
            // The layout is brought up to date after each turn, so the loop condition compares
            // current positions.
            app.Engine.Ui.EnsureLayout();
        }
    }
}
