/*
 * Drives the café title admin panel through the UI against canned HTTP answers, and checks what it
 * draws and which requests it sends. Each test starts from AtTheTitles, which walks from the lobby
 * section to the open panel, and then clicks controls by name. Stubs go in with Http.On before the
 * click that triggers the call, and Step runs frames so the answer can reach the screen.
 * App.Http.Requests keeps growing during a test, so assertions filter it by method and path or
 * compare counts from before and after.
 */
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.UI;
using static Quillmoor.Client.Tests.LobbyList.CreateLobbyTests;

namespace Quillmoor.Client.Tests.LobbyList;

public sealed class TitleAdminTests
{
    private const string TitlesPath = "/api/player/cafe-titles";

    /// <summary>
    /// Opens the panel by the route a player takes. The order matters: the title admin button is
    /// reached through the create-lobby screen, and the steps after each click give that screen
    /// time to appear and load. The caller owns the returned screens and disposes them with using.
    /// </summary>
    private static LobbyScreens AtTheTitles()
    {
        var screens = new LobbyScreens();
        screens.EnterSection();
        screens.App.Click("CreateLobbyButton");
        screens.App.Step(2);
        screens.App.Click("btnOpenTitleAdmin");
        screens.App.Step(3);
        return screens;
    }

    [Fact]
    public void The_panel_lists_every_title_with_its_review_status()
    {
        using var screens = AtTheTitles();
        var rows = screens.App.Find("TitleRowsContent").GetComponentsInChildren<CafeTitleRowView>().ToList();

        Assert.Equal(["کافه شب", "چای و گپ", "در صف بررسی"], rows.Select(r => r.txtName!.Text));
        Assert.Equal(["تایید شده", "تایید شده", "در حال بررسی"], rows.Select(r => r.txtStatus!.Text));
        Assert.False(screens.App.IsShown("TitleListEmpty"));
    }

    /// <summary>
    /// Length is counted after trimming, in UTF-16 units. The lone letter between blanks counts as
    /// 1 and is rejected. The fourth name is exactly 15 because its two zero-width joiners and its
    /// vowel mark count too. The last is 16 with its inner spaces, one past the limit.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("   ا   ", false)]
    [InlineData("چای", true)]
    [InlineData("  پانزده‌حرفِ‌نام  ", true)]
    [InlineData("یک نام خیلی بلند", false)]
    public void A_new_title_is_sent_only_when_it_is_two_to_fifteen_characters_without_its_blanks(string typed, bool sent)
    {
        using var screens = AtTheTitles();
        // The stub is present for the rejected names as well, so a request sent by mistake would
        // be answered and recorded, and would fail the check on Requests.
        screens.App.Http.On(HttpMethod.Post, TitlesPath, 200, """{"success":true,"data":{"id":9,"title":"چای","status":"Approved","approved":true}}""");
        Control<InputField>(screens.App, "inputNewTitle").Text = typed;
        screens.App.Click("btnSaveNewTitle");
        screens.App.Step(2);

        Assert.Equal(sent, screens.App.Http.Requests.Any(r => r.Method == HttpMethod.Post));
        if (!sent)
            Assert.Equal("نام باید بین ۲ تا ۱۵ کاراکتر باشد.", screens.App.Text("txtNewTitleStatus"));
    }

    [Fact]
    public void A_title_the_server_took_empties_the_field_and_says_so_and_one_it_refused_keeps_the_text()
    {
        using var screens = AtTheTitles();
        var app = screens.App;
        var field = Control<InputField>(app, "inputNewTitle");
        // The refusal arrives with HTTP 200 and success false, so the panel has to judge by the
        // body and not by the status code.
        app.Http.On(HttpMethod.Post, TitlesPath, 200, """{"success":false,"error":"این نام را قبلاً ثبت کرده‌ای."}""");
        field.Text = "کافه شب";
        app.Click("btnSaveNewTitle");
        app.Step(2);

        Assert.Equal(("کافه شب", "ثبت نشد."), (field.Text, app.Text("txtNewTitleStatus")));
        Assert.Equal(("خطا", "این نام را قبلاً ثبت کرده‌ای."), (app.Text("TitleText"), app.Text("MessageText")));
        // Dismisses the error popup before the second attempt.
        app.Click("ConfirmButton");

        // Taken after the panel's first load and the refused save, so the later comparison with
        // loads + 1 measures just the reload caused by the accepted title.
        var loads = AllTitleLoads(screens);
        app.Http.On(HttpMethod.Post, TitlesPath, 200, """{"success":true,"data":{"id":9,"title":"قهوه تلخ","status":"Pending"}}""");
        field.Text = "  قهوه تلخ ";
        app.Click("btnSaveNewTitle");
        app.Step(2);

        Assert.Equal(("", "ثبت شد"), (field.Text, app.Text("txtNewTitleStatus")));
        // Last is needed because the refused POST is still in the list. The body shows that the
        // blanks around the typed name were cut before sending.
        Assert.Equal("""{"title":"قهوه تلخ"}""", app.Http.Requests.Last(r => r.Method == HttpMethod.Post).Body);
        Assert.Equal(loads + 1, AllTitleLoads(screens));
        // The save button has to be usable again once the answer is in, or a second title could
        // not be added.
        Assert.True(Control<Button>(app, "btnSaveNewTitle").Interactable);
    }

    [Fact]
    public void Renaming_sends_the_trimmed_name_and_a_blank_one_does_nothing()
    {
        using var screens = AtTheTitles();
        var app = screens.App;
        app.Http.On(HttpMethod.Put, TitlesPath + "/2", 200, """{"success":true}""");
        // Rows follow the server's order, so index 1 is the second title, whose id 2 appears in
        // the stubbed PUT path.
        app.Find("TitleRowsContent").Children[1].GetComponent<CafeTitleRowView>()!.btnEdit!.Click();
        app.Step();
        Assert.Equal(("چای و گپ", "تایید شده"), (Control<InputField>(app, "inputEditTitle").Text, app.Text("txtEditStatus")));

        Control<InputField>(app, "inputEditTitle").Text = "   ";
        app.Click("btnSaveEditTitle");
        // A blank name leaves the popup open and sends nothing, so the same popup can be used for
        // the valid rename below.
        Assert.True(app.IsShown("TitleEditPopup"));
        Assert.DoesNotContain(app.Http.Requests, r => r.Method == HttpMethod.Put);

        Control<InputField>(app, "inputEditTitle").Text = " چای داغ ";
        app.Click("btnSaveEditTitle");
        app.Step(2);
        // Single also proves that the blank attempt added no PUT, then hands back the one request
        // so its trimmed body can be compared.
        Assert.Equal("""{"title":"چای داغ"}""", Assert.Single(app.Http.Requests, r => r.Method == HttpMethod.Put).Body);
        Assert.False(app.IsShown("TitleEditPopup"));
    }

    [Fact]
    public void Deleting_asks_first_and_only_yes_sends_it()
    {
        using var screens = AtTheTitles();
        var app = screens.App;
        app.Http.On(HttpMethod.Delete, TitlesPath + "/3", 200, """{"success":true}""");
        var panel = app.Engine.Scenes.FindFirst<CafeTitleAdminPanel>()!;

        // Opens the editor directly with the id, name and status a row would supply, so the test
        // does not depend on row order.
        panel.OpenEdit(3, "در صف بررسی", "در حال بررسی");
        app.Step();
        app.Click("btnDeleteTitle");
        // The edit popup gives way to the confirm dialog at once, with no frame stepped in
        // between.
        Assert.False(app.IsShown("TitleEditPopup"));
        Assert.Equal(("حذف نام", "این نام برای همیشه حذف بشه؟"), (app.Text("TitleText"), app.Text("txtMessage")));
        app.Click("btnConfirmDialogNo");
        Assert.DoesNotContain(app.Http.Requests, r => r.Method == HttpMethod.Delete);
        // Saying no keeps the id being edited; it goes back to 0 after a confirmed delete, as the
        // end of the test shows.
        Assert.Equal(3, panel.EditId);

        // The edit popup was hidden when the question came up, so it is opened again for the
        // second round.
        panel.OpenEdit(3, "در صف بررسی", "در حال بررسی");
        app.Step();
        app.Click("btnDeleteTitle");
        app.Click("btnConfirmDialogYes");
        app.Step(2);
        Assert.Single(app.Http.Requests, r => r.Method == HttpMethod.Delete && r.Url.AbsolutePath == TitlesPath + "/3");
        Assert.Equal(0, panel.EditId);
    }

    [Fact]
    public void Without_titles_the_list_says_it_is_empty()
    {
        using var screens = AtTheTitles();
        // Set after the panel has loaded its three titles, so the refresh has to replace existing
        // rows, not merely start out empty.
        screens.App.Http.On(HttpMethod.Get, TitlesPath, 200, """{"success":true,"data":[]}""");
        screens.App.Click("btnRefreshTitles");
        screens.App.Step(2);

        Assert.Empty(screens.App.Find("TitleRowsContent").Children);
        Assert.True(screens.App.IsShown("TitleListEmpty"));
    }

    /// <summary>
    /// Counts loads of the full list. The exact path leaves out calls to a single title such as /3,
    /// and the empty query leaves out GETs on the same path that carry parameters.
    /// </summary>
    private static int AllTitleLoads(LobbyScreens screens) =>
        screens.App.Http.Requests.Count(r => r.Method == HttpMethod.Get && r.Url.AbsolutePath == TitlesPath && r.Url.Query.Length == 0);
}
