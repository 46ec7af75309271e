/*
 * Drives the form that creates a lobby, from the player's input to the CreateLobby request and on
 * to what the reply does to the screen. AtTheForm brings a fresh app to the open form, with titles
 * and scenarios that a test may replace. The tests then click and type by object name, read the
 * request the client sent, and answer it with literal JSON or let it time out. Success closes the
 * form, while a refusal or time-out keeps it open under an error popup.
 */
using System.Text.Json.Nodes;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;
using static Quillmoor.Client.Tests.LobbyList.LobbyScreens;

namespace Quillmoor.Client.Tests.LobbyList;

public sealed class CreateLobbyTests
{
    /// <summary>
    /// Expected when no reply comes in time; a socket already known to be down gives a different
    /// message.
    /// </summary>
    private const string NoConnection = "ارتباط با سرور برقرار نشد. اینترنت را بررسی کن و دوباره تلاش کن.";

    /// <summary>
    /// The defaults give two approved titles and a scenario list with at least two entries. The
    /// button must be clicked after the section is entered, and the steps let the form open and
    /// load before a test touches it.
    /// </summary>
    private static LobbyScreens AtTheForm(string titles = Titles, string scenarios = LobbyScreens.Scenarios)
    {
        var screens = new LobbyScreens(titles: titles, scenarios: scenarios);
        screens.EnterSection();
        screens.App.Click("CreateLobbyButton");
        screens.App.Step(2);
        return screens;
    }

    [Fact]
    public void The_form_sends_what_the_player_chose_and_the_defaults_for_what_was_left_empty()
    {
        using var screens = AtTheForm();
        var app = screens.App;
        app.Click("PrivateSwitch");
        app.Type("inputPassword", "4321");
        app.Click("ScenarioCard1");
        // The two sliders sit on halves to show rounding to the even neighbour in the request: 2.5
        // is sent as 2 and 3.5 as 4.
        Control<Slider>(app, "sliderBackgroundSkin").Value = 2.5f;
        Control<Slider>(app, "sliderSeatDesign").Value = 3.5f;
        // The three times cover each side of the limits: 3 is raised to 5, 999 is lowered to 300,
        // and 120 passes unchanged. Times not typed here are sent with their defaults, such as 30
        // for introTime.
        Control<InputField>(app, "inputTalkTime").Text = "3";
        Control<InputField>(app, "inputChallengeTime").Text = "999";
        Control<InputField>(app, "inputVotingTime").Text = "120";
        Control<Toggle>(app, "ChatSwitch").IsOn = false;
        app.Click("btnConfirmCreate");

        Assert.Equal("CreateLobby", screens.LastAction);
        // The whole data object is compared, so a missing or additional field fails as well. The
        // lobby name was never picked: it is the first approved title. The serverId is the section
        // that was entered.
        AssertJson(
            """{"lobbyName":"کافه شب","hostPlayerId":42,"isPrivate":true,"password":"4321","scenarioName":"Negotiation","scenarioCapacity":13,"backgroundSkin":2,"seatDesign":4,"tableDesign":1,"hostTableDesign":1,"isVoiceEnabled":true,"isChatEnabled":false,"postGameReturnLoop":false,"requireHostApprove":false,"introTime":30,"talkTime":5,"challengeTime":300,"defenseTime":30,"lastWordsTime":20,"votingTime":120,"nightTime":30,"vantorNightTime":30,"citizenNightTime":30,"chaosDayTime":45,"serverId":2,"maxPlayers":19}""",
            screens.LastSent["data"]);
        // The request carries the scenario's key, Negotiation, while the screen shows its Persian
        // name.
        Assert.Equal(("مذاکره", "13"), (app.Text("txtScenarioName"), app.Text("txtScenarioCapacityPillText")));
    }

    [Fact]
    public void Every_scenario_of_a_catalogue_longer_than_a_screen_s_worth_can_be_chosen()
    {
        using var screens = AtTheForm(scenarios: LobbyScreens.ManyScenarios(10));
        var app = screens.App;

        // Cards are numbered from zero, so ten scenarios give ScenarioCard0 to ScenarioCard9 and
        // the next index must not be shown.
        Assert.Equal(10, Enumerable.Range(0, 10).Count(i => app.IsShown("ScenarioCard" + i)));
        Assert.False(app.IsShown("ScenarioCard10"));
        Assert.True(Control<Toggle>(app, "ScenarioCard0").IsOn);
        app.Screenshot("create-540x960-ten-scenarios");
        app.Click("ScenarioCard9");
        // Card 0 starts out selected, and choosing another card must switch it off, so one
        // scenario at a time is chosen.
        Assert.False(Control<Toggle>(app, "ScenarioCard0").IsOn);
        app.Click("btnConfirmCreate");

        Assert.Equal(("S9", 19), (screens.LastSent["data"]!["scenarioName"]!.GetValue<string>(), screens.LastSent["data"]!["scenarioCapacity"]!.GetValue<int>()));
        Assert.Equal(("سناریو 9", "19"), (app.Text("txtScenarioName"), app.Text("txtScenarioCapacityPillText")));
    }

    /// <summary>
    /// An explicit success decides first, even as the string "false" beside a lobbyId and ok.
    /// Without it, ok, a lobbyId or a data object is enough to count as created. A reply with none
    /// of these, such as a bare message, is treated as a failure.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"data":{{snapshot}}}""", true)]
    [InlineData("""{"ok":true}""", true)]
    [InlineData("""{"lobbyId":5}""", true)]
    [InlineData("""{"data":{{snapshot}}}""", true)]
    [InlineData("""{"data":{"success":true}}""", true)]
    [InlineData("""{"success":false,"data":{{snapshot}}}""", false)]
    [InlineData("""{"success":"false","lobbyId":5,"ok":true}""", false)]
    [InlineData("""{"message":"نیمه‌کاره"}""", false)]
    public void A_reply_counts_as_a_new_lobby_unless_it_says_success_false(string reply, bool created)
    {
        using var screens = AtTheForm();
        screens.App.Click("btnConfirmCreate");
        // Attribute arguments must be constants, so the cases hold a placeholder that is filled
        // with a real snapshot here.
        screens.Reply(reply.Replace("{{snapshot}}", Snapshot(61), StringComparison.Ordinal));

        Assert.Equal(!created, screens.App.IsShown("CreateLobbyPanel"));
        Assert.Equal(!created, screens.App.IsShown("Popup"));
    }

    /// <summary>
    /// The cases show where the text comes from: the reply's message, the error inside data, the
    /// client's own words for a known errorCode, which win over the server's error "x", and last a
    /// general sentence.
    /// </summary>
    [Theory]
    [InlineData("""{"success":false,"message":"این نام را کس دیگری گرفته است."}""", "این نام را کس دیگری گرفته است.")]
    [InlineData("""{"success":false,"data":{"error":"نام مجاز نیست"}}""", "نام مجاز نیست")]
    [InlineData("""{"success":false,"errorCode":"FULL","error":"x"}""", "لابی پر است.")]
    [InlineData("""{"success":false}""", "خطا در ساخت لابی")]
    public void A_refused_creation_leaves_the_form_and_says_why(string reply, string message)
    {
        using var screens = AtTheForm();
        screens.App.Click("btnConfirmCreate");
        screens.Reply(reply);

        Assert.Equal(("خطا", message), (screens.App.Text("TitleText"), screens.App.Text("MessageText")));
        Assert.True(screens.App.IsShown("CreateLobbyPanel"));
    }

    [Fact]
    public void A_second_click_while_the_creation_waits_is_ignored_and_a_time_out_tells_of_the_connection()
    {
        using var screens = AtTheForm();
        var app = screens.App;
        var confirm = Control<Button>(app, "btnConfirmCreate");
        app.Click("btnConfirmCreate");
        // The button and then the controller are called directly, so the request must be held back
        // by the sending code too and not merely by a disabled button.
        confirm.Click();
        app.Engine.Scenes.FindFirst<CreateLobbyPanelController_New>()!.SendCreateLobbyRequest();
        Assert.Single(screens.Actions, a => a == "CreateLobby");
        Assert.False(confirm.Interactable);

        // Long enough to pass the limit for a reply. Afterwards the button must work again, or the
        // player could not retry from the open form.
        app.Advance(8.5);

        Assert.Equal(("خطا", NoConnection), (app.Text("TitleText"), app.Text("MessageText")));
        Assert.True(confirm.Interactable);
        Assert.True(app.IsShown("CreateLobbyPanel"));
    }

    [Fact]
    public void Nothing_is_sent_without_an_approved_name_with_a_bad_password_or_with_the_socket_down()
    {
        // The single title is Pending, so the form has no name to offer and creation must stop
        // before a request is made.
        using (var screens = AtTheForm(titles: """{"success":true,"data":[{"id":3,"title":"در صف بررسی","status":"Pending"}]}"""))
        {
            Assert.True(screens.App.IsShown("NoTitlesNote"));
            screens.App.Click("btnConfirmCreate");
            Assert.Equal(("خطا", "نام تأییدشده‌ای برای لابی وجود ندارد."), (screens.App.Text("TitleText"), screens.App.Text("MessageText")));
            Assert.DoesNotContain("CreateLobby", screens.Actions);
        }

        using (var screens = AtTheForm())
        {
            screens.App.Click("PrivateSwitch");
            screens.App.Type("inputPassword", "12");
            screens.App.Click("btnConfirmCreate");
            Assert.Equal(("رمز لابی", "رمز باید دقیقاً ۴ رقم انگلیسی باشد."), (screens.App.Text("TitleText"), screens.App.Text("MessageText")));
            Assert.DoesNotContain("CreateLobby", screens.Actions);
        }

        using (var screens = AtTheForm())
        {
            // The step lets the client notice the drop before the click.
            screens.Server.Drop();
            screens.App.Step();
            screens.App.Click("btnConfirmCreate");
            Assert.Equal(("خطا", "سوکت لابی وصل نیست. از منو دوباره وارد بخش شوید."), (screens.App.Text("TitleText"), screens.App.Text("MessageText")));
        }
    }

    [Fact]
    public void The_name_choice_offers_approved_titles_only_also_after_the_title_panel_loaded_them_all()
    {
        using var screens = AtTheForm();
        var names = Control<Dropdown>(screens.App, "dropdownLobbyName");
        Assert.Equal(["کافه شب", "چای و گپ"], names.Options);

        // The title panel lists three titles, including one that is not approved. Options is read
        // again after that to show that the longer list does not leak into the choice of names.
        screens.App.Click("btnOpenTitleAdmin");
        screens.App.Step(3);
        Assert.Equal(3, screens.App.Find("TitleRowsContent").Children.Count);

        Assert.Equal(["کافه شب", "چای و گپ"], names.Options);
    }

    /// <summary>
    /// The limit of four applies before blanks are removed. Of six approved titles the first four
    /// are یک, an empty one, سه and چهار, so three names remain and پنج does not move up to fill
    /// the gap.
    /// </summary>
    [Fact]
    public void The_name_choice_takes_the_first_four_approved_titles_leaving_out_blank_ones()
    {
        var titles = new JsonObject
        {
            ["success"] = true,
            ["data"] = new JsonArray([.. new[] { "یک", "", "سه", "چهار", "پنج", "شش" }.Select((t, i) => (JsonNode)new JsonObject
            {
                ["id"] = i + 1, ["title"] = t, ["status"] = "Approved",
            })]),
        };
        using var screens = AtTheForm(titles.ToJsonString());

        Assert.Equal(["یک", "سه", "چهار"], Control<Dropdown>(screens.App, "dropdownLobbyName").Options);
    }

    [Fact]
    public void Going_back_returns_to_the_list()
    {
        using var screens = AtTheForm();
        screens.App.Click("CreateLobbyPanelBack");
        Assert.True(screens.App.IsShown("LobbyListPanel"));
        Assert.False(screens.App.IsShown("CreateLobbyPanel"));
    }

    /// <summary>
    /// Compares by structure, so the order of properties does not matter, and prints what was
    /// really sent on failure.
    /// </summary>
    internal static void AssertJson(string expected, JsonNode? actual) =>
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), actual), "Sent: " + actual?.ToJsonString());

    /// <summary>
    /// Throws with the object's name and the wanted type, which is easier to trace than a null
    /// reference later in a test.
    /// </summary>
    internal static T Control<T>(TestApp app, string name) where T : class =>
        app.Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");
}
