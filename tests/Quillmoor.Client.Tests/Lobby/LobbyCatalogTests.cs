/*
 * Checks how the scenario and title catalogues read server replies and how title changes are sent
 * and reported. Each test sets canned replies on the app's fake HTTP first, because a catalogue
 * starts loading once it is added to a GameObject and the app is stepped. Changes return a task
 * that gives true or false, and a failed one also shows its reason in the popup.
 */
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Catalog;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbyCatalogTests
{
    [Fact]
    public void Scenarios_keep_approved_and_active_ones_with_their_capacity()
    {
        using var app = new TestApp();
        // A has no name or id, so its title serves as both, and its capacity is read from a
        // string. B is left out for its status. C has no status and is kept; its capacity of 0
        // becomes 12, and its id 7 is given both as text and as a number.
        app.Http.On(HttpMethod.Get, "/api/scenarios", 200, """
            {"success":true,"data":[
              {"title":"A","status":"active","capacity":"10"},
              {"name":"B","status":"Closed","maxPlayers":8},
              {"id":7,"name":"C","maxPlayers":0,"image":"c.png"}]}
            """);
        var (catalog, loads) = Scenarios(app);

        Assert.Equal(1, loads());
        Assert.Collection(catalog.Scenarios,
            a => Assert.Equal(("A", "A", 10, 0, null), (a.Id, a.Name, a.MaxPlayers, a.NumericId, a.CoverImage)),
            c => Assert.Equal(("7", "C", 12, 7, "c.png"), (c.Id, c.Name, c.MaxPlayers, c.NumericId, c.CoverImage)));
        Assert.True(catalog.IsLoaded);
    }

    /// <summary>
    /// A bare array is read like one under data, while a lone object under data lists nothing and
    /// logs nothing. In the mixed array only A and D count, as the number, null, string and nested
    /// array are passed over. Only 42 and the text that is not JSON log a parse warning.
    /// </summary>
    [Theory]
    [InlineData("""[{"name":"A","scenarioCapacity":6}]""", 1, false)]
    [InlineData("""{"data":{"name":"A"}}""", 0, false)]
    [InlineData("""{"data":[5,null,{"name":"A"},"B",[{"name":"C"}],{"name":"D"}]}""", 2, false)]
    [InlineData("42", 0, true)]
    [InlineData("not json", 0, true)]
    public void Scenario_replies_of_other_shapes_are_read_as_far_as_they_go(string body, int count, bool warned)
    {
        using var app = new TestApp();
        app.Http.On(HttpMethod.Get, "/api/scenarios", 200, body);
        var (catalog, loads) = Scenarios(app);

        // Loaded is raised once even when the reply could not be read, so listeners are not left
        // waiting.
        Assert.Equal(1, loads());
        Assert.Equal(count, catalog.Scenarios.Count);
        Assert.Equal(warned, app.Engine.Log.Recent.Any(e => e.Message.StartsWith("[ScenarioCatalog] parse ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Titles_that_are_no_objects_are_left_out_and_the_rest_are_listed()
    {
        using var app = new TestApp();
        app.Http.On(HttpMethod.Get, "/api/player/cafe-titles", 200, """{"data":[null,{"id":1,"title":"الف"},7,"ب",[],{"id":2,"title":"پ"}]}""");
        var catalog = new GameObject(app.Engine, "Titles").AddComponent<LobbyTitleCatalog>();
        app.Step(3);

        Assert.Equal(["الف", "پ"], catalog.Titles.Select(t => t.title));
    }

    /// <summary>
    /// The status may come as state, and Accepted counts as approval when no flag is sent. A flag
    /// of true outweighs a pending status, for the label too. An id may be a string, and a missing
    /// one reads as 0.
    /// </summary>
    [Theory]
    [InlineData("""{"id":3,"name":"X","state":"Accepted"}""", 3, "X", "Accepted", true, "تایید شده")]
    [InlineData("""{"id":"4","title":"Y","status":"pending"}""", 4, "Y", "pending", false, "در حال بررسی")]
    [InlineData("""{"id":5,"title":"Z","status":"rejected","approved":false}""", 5, "Z", "rejected", false, "رد شده")]
    [InlineData("""{"title":"W","status":"pending","approved":true}""", 0, "W", "pending", true, "تایید شده")]
    public void Titles_read_their_status_and_approval(string item, int id, string title, string status, bool approved, string label)
    {
        using var app = new TestApp();
        // Only the approved query returns the item and any other gets an empty list, so the single
        // title below comes from that query.
        app.Http.On(HttpMethod.Get, "/api/player/cafe-titles", r =>
            HttpResult.Response(200, r.Url.Query == "?approved=true" ? $"[{item}]" : "[]"));
        var catalog = new GameObject(app.Engine, "Titles").AddComponent<LobbyTitleCatalog>();
        app.Step(3);

        var read = Assert.Single(catalog.Titles);
        Assert.Equal((id, title, status, approved, label), (read.id, read.title, read.status, read.approved, read.StatusFa));
    }

    [Fact]
    public async Task Creating_a_title_sends_it_with_apostrophes_and_refreshes_all_titles()
    {
        using var app = new TestApp();
        app.Http.On(HttpMethod.Post, "/api/player/cafe-titles", 200, """{"success":true,"data":{"id":9}}""");
        app.Http.On(HttpMethod.Get, "/api/player/cafe-titles", r => HttpResult.Response(200,
            r.Url.Query == "?approved=true" ? "[]" : """[{"id":9,"title":"«کافه» 'شب'","status":"pending"}]"""));
        var catalog = new GameObject(app.Engine, "Titles").AddComponent<LobbyTitleCatalog>();
        app.Step(3);

        var create = catalog.Create("«کافه» \"شب\" \\ ");
        app.StepUntil(() => create.IsCompleted);

        Assert.True(await create.Done());
        // Double quotes turn into apostrophes, the backslash is escaped, and the trailing space
        // and Persian letters go out as they are.
        Assert.Equal("""{"title":"«کافه» 'شب' \\ "}""", app.Http.Requests.Single(r => r.Method == HttpMethod.Post).Body);
        Assert.Equal(9, Assert.Single(catalog.Titles).id);
    }

    [Fact]
    public async Task A_blank_title_sends_nothing()
    {
        using var app = new TestApp();
        var catalog = new GameObject(app.Engine, "Titles").AddComponent<LobbyTitleCatalog>();
        Assert.False(await catalog.Create("   ").Done());
        // Only a POST is ruled out, since the catalogue may send a GET of its own to load.
        Assert.DoesNotContain(app.Http.Requests, r => r.Method == HttpMethod.Post);
    }

    /// <summary>
    /// A readable refusal shows the server's error, or a general word when it gives none. A failing
    /// status or an unreadable body shows a text that depends on the change: create and update each
    /// have their own.
    /// </summary>
    [Theory]
    [InlineData("create", 500, "{}", "ثبت نام انجام نشد.")]
    [InlineData("create", 200, """{"success":false,"error":"این عنوان تکراری است."}""", "این عنوان تکراری است.")]
    [InlineData("create", 200, """{"success":false}""", "خطا")]
    [InlineData("create", 200, "<html>", "ثبت نام انجام نشد.")]
    [InlineData("update", 404, "{}", "ویرایش عنوان انجام نشد.")]
    [InlineData("update", 200, "oops", "ویرایش عنوان انجام نشد.")]
    [InlineData("delete", 200, """{"success":false,"error":"پیدا نشد"}""", "پیدا نشد")]
    public async Task A_title_change_that_fails_or_cannot_be_read_shows_why_and_reports_false(string change, int status, string reply, string message)
    {
        using var app = new TestApp();
        app.Load("BootScene");
        app.Http.On(HttpMethod.Get, "/api/player/cafe-titles", 200, "[]");
        // The same reply is set for all three methods, so the case's change alone decides which
        // one is used.
        app.Http.On(HttpMethod.Post, "/api/player/cafe-titles", status, reply);
        app.Http.On(HttpMethod.Put, "/api/player/cafe-titles/3", status, reply);
        app.Http.On(HttpMethod.Delete, "/api/player/cafe-titles/3", status, reply);
        var catalog = new GameObject(app.Engine, "Titles").AddComponent<LobbyTitleCatalog>();

        var done = change switch
        {
            "create" => catalog.Create("عنوان"),
            "update" => catalog.UpdateTitle(3, "عنوان"),
            _ => catalog.Delete(3),
        };
        app.StepUntil(() => done.IsCompleted);

        Assert.False(await done.Done());
        var popup = Quillmoor.Core.Services.GameServices.Get<PopupUI>()!;
        Assert.True(popup.IsShown);
        Assert.Equal(("خطا", message), (popup.TitleText!.Text, popup.MessageText!.Text));
    }

    private static (LobbyScenarioCatalog Catalog, Func<int> Loads) Scenarios(TestApp app)
    {
        var loads = 0;
        // The handler is added before the catalogue exists, so its first load cannot be missed.
        LobbyScenarioCatalog.Loaded += () => loads++;
        var catalog = new GameObject(app.Engine, "Scenarios").AddComponent<LobbyScenarioCatalog>();
        app.Step(3);
        // The count is returned as a function, so the caller reads its value at the time of the
        // check and not a copy made here.
        return (catalog, () => loads);
    }
}
