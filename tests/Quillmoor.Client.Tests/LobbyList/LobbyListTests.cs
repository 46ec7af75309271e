/*
 * Checks when the lobby list asks the server for its section and how each answer becomes rows.
 * LobbyScreens supplies the app and a fake socket: a test drops or accepts the connection, pushes
 * literal JSON, then reads the commands sent or the rows built. Sent commands belong to the latest
 * connection only, so after a reconnect the count starts from nothing. The last test builds a bare
 * row by hand, without the lobby screens.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.UI;
using static Quillmoor.Client.Tests.LobbyList.LobbyScreens;

namespace Quillmoor.Client.Tests.LobbyList;

public sealed class LobbyListTests
{
    [Fact]
    public void Each_push_replaces_the_rows_and_an_empty_one_shows_the_empty_list()
    {
        using var screens = new LobbyScreens();
        screens.EnterSection();
        Assert.True(screens.App.IsShown("LobbyListEmpty"));

        screens.PushList(Card(11, "کافه شب", players: 7), Card(12, "چای و گپ", isPrivate: true));
        // The second push holds only lobby 13, so rows 11 and 12 must go; a list that appended
        // would show three.
        screens.PushList(Card(13, "Midnight Tea", players: 19));

        var row = Assert.Single(Rows(screens));
        Assert.Equal(("13", false), (row.LobbyId, row.IsPrivate));
        // The capacity label reads 19/19 because it divides by the card's maxPlayers, 19, and not
        // by its scenarioCapacity, 12. The scenario label shows the catalogue's title for the id
        // GodfatherClassic.
        Assert.Equal(("Midnight Tea", "پدرخوانده کلاسیک", "19/19", "نیما"),
            (row.textLobbyName!.Text, row.textScenario!.Text, row.textCapacity!.Text, row.textHostName!.Text));
        Assert.False(row.imgLockIcon!.ActiveSelf);
        Assert.False(screens.App.IsShown("LobbyListEmpty"));

        screens.PushList();
        Assert.Empty(Rows(screens));
        Assert.True(screens.App.IsShown("LobbyListEmpty"));
    }

    [Fact]
    public void A_list_shown_before_the_socket_opens_asks_for_its_section_once_it_does()
    {
        using var screens = new LobbyScreens();
        screens.OpenServers(accept: false);
        screens.App.Click("Server2");
        Assert.True(screens.App.IsShown("LobbyListPanel"));
        // The panel is already visible, but no command may go out before the server accepts the
        // socket.
        Assert.Empty(screens.Server.Sent);

        screens.AcceptSocket();
        Assert.Equal(["JoinSection"], screens.Actions);
        screens.PushList(Card(11, "کافه شب"));
        Assert.Single(Rows(screens));
    }

    [Fact]
    public void Across_a_reconnect_the_list_asks_again_and_the_new_push_replaces_the_stale_rows()
    {
        using var screens = new LobbyScreens();
        screens.EnterSection();
        screens.PushList(Card(11, "کافه شب"), Card(12, "چای و گپ"));
        // The old connection is kept for comparison, because Server returns whichever was opened
        // last.
        var first = screens.Server;

        first.Drop();
        screens.App.StepUntil(() => !ReferenceEquals(screens.App.Sockets.Latest, first), 5, "a reconnect");
        screens.AcceptSocket();

        // These are the new connection's commands alone, so a single JoinSection proves that the
        // list asked again.
        Assert.Equal(["JoinSection"], screens.Actions);
        screens.PushList(Card(14, "کافه صبح"));
        Assert.Equal(["14"], Rows(screens).Select(r => r.LobbyId));
    }

    [Fact]
    public void A_hidden_list_does_not_ask_when_the_socket_opens()
    {
        using var screens = new LobbyScreens();
        screens.EnterSection();
        // Going back hides the list but leaves the session running, so the socket still reconnects
        // after the drop.
        screens.App.Click("LobbyListPanelBack");
        var first = screens.Server;

        first.Drop();
        screens.App.StepUntil(() => !ReferenceEquals(screens.App.Sockets.Latest, first), 5, "a reconnect");
        screens.AcceptSocket();

        Assert.Empty(screens.Server.Sent);
    }

    [Fact]
    public void A_closed_lobby_makes_the_list_ask_for_its_section_again()
    {
        using var screens = new LobbyScreens();
        screens.EnterSection(1);
        screens.Push("""{"type":"LobbyClosed","data":{"lobbyId":77,"reason":"closed"}}""");
        // The first JoinSection comes from entering the section and the second from the
        // LobbyClosed push, although lobby 77 was never listed.
        Assert.Equal(["JoinSection", "JoinSection"], screens.Actions);
    }

    [Fact]
    public void A_row_whose_template_hands_over_nothing_takes_its_labels_in_the_order_name_capacity_scenario_host()
    {
        using var app = new Quillmoor.TestSupport.App.TestApp();
        var row = new Engine.Scenes.GameObject(app.Engine, "Row");
        // The four labels are created in child order, L0 to L3, which is the order the row falls
        // back on when its own label fields are unset.
        var labels = Enumerable.Range(0, 4).Select(i => new Engine.Scenes.GameObject(app.Engine, "L" + i, row).AddComponent<Label>()).ToList();
        var button = new Engine.Scenes.GameObject(app.Engine, "B", row).AddComponent<Engine.UI.Controls.Button>();
        var item = row.AddComponent<LobbyRowItem>();
        (string, bool)? clicked = null;

        // Setup takes the scenario before the player counts, whereas the labels expect the
        // capacity second, so 3 and 10 land in L1 as "3/10".
        item.Setup("5", "کافه", "مذاکره", 3, 10, false, "نیما", (id, locked) => clicked = (id, locked));
        button.Click();

        Assert.Equal(["کافه", "3/10", "مذاکره", "نیما"], labels.Select(l => l.Text));
        Assert.Equal(("5", false), clicked);
    }

    /// <summary>
    /// Reads rows that are already built, so call it after PushList, whose layout pass creates
    /// them.
    /// </summary>
    private static List<LobbyRowItem> Rows(LobbyScreens screens) =>
        [.. screens.App.Find("LobbyRowsContent").GetComponentsInChildren<LobbyRowItem>()];
}
