/*
 * Walks one app through the section panel, the lobby list, the password popup, the create form and
 * the title screens, taking a picture at each stop. Nothing is asserted, so the test fails only
 * when a step or a drawing throws. The order matters, since each click starts from the screen that
 * the previous one left open.
 */
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.LobbyList;

/// <summary>Every screen before a lobby drawn at phone size and at full size; with QUILLMOOR_SHOTS set, the pictures are kept for a look.</summary>
public sealed class LobbyScreenshotTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_sections_the_list_its_password_popup_the_create_form_and_the_titles_draw(int width, int height)
    {
        using var screens = new LobbyScreens(width, height);
        var app = screens.App;
        var size = $"-{width}";
        screens.OpenServers();
        app.Step();
        app.Screenshot("servers" + size);
        // The test player has 31 games, short of the 100 this section needs, so the click raises
        // the lock popup, which is confirmed before moving on.
        app.Click("Server3");
        app.Screenshot("servers-locked" + size);
        app.Click("ConfirmButton");

        app.Click("Server2");
        app.Step();
        app.Screenshot("list-empty" + size);
        screens.PushList(
            LobbyScreens.Card(11, "کافه شب", players: 12),
            LobbyScreens.Card(12, "چای و گپ با دوستان قدیمی که هر شب این‌جا جمع می‌شوند", isPrivate: true, players: 3),
            LobbyScreens.Card(13, "Midnight Tea", players: 19));
        app.Screenshot("list" + size);
        app.Click("LobbyRow");
        // The name LobbyRow does not tell one lobby from another, so the private lobby 12 is
        // requested by its id to bring up the password popup.
        app.Engine.Scenes.FindFirst<LobbyListPanelController_New>(includeInactive: true)!.OnJoinLobbyClicked("12", isPrivate: true);
        app.Engine.Ui.PostText("12");
        app.Step();
        app.Screenshot("list-password" + size);
        app.Click("PasswordCancel");

        app.Click("CreateLobbyButton");
        app.Step(3);
        app.Screenshot("create" + size);
        // The first picture of the form shows it public; the scrolled ones are taken with the
        // private switch on.
        app.Click("PrivateSwitch");
        var view = app.Find("CreateLobbySections").GetComponent<Engine.UI.Controls.ScrollView>()!;
        foreach (var (offset, name) in new[] { (900f, "create-2"), (1900f, "create-3"), (9000f, "create-4") })
        {
            view.ScrollTo(offset);
            app.Step();
            app.Screenshot(name + size);
        }

        // The last picture left the form far down, so it returns to the top before the titles
        // button is clicked.
        view.ScrollTo(0);
        app.Step();
        app.Click("btnOpenTitleAdmin");
        app.Step(3);
        app.Screenshot("titles" + size);
        app.Click("btnEditTitle");
        app.Screenshot("titles-edit" + size);
        app.Click("btnDeleteTitle");
        app.Screenshot("titles-delete" + size);
    }
}
