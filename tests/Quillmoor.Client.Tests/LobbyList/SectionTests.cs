/*
 * Covers the way from the menu through the server panel into a section's lobby list, and back
 * again. Each test opens the panel through LobbyScreens, clicks a section, then checks three
 * effects together: which panel shows, what SelectedSection stored and what went over the socket.
 * Player data lives in a static manager, so tests change it after the app has booted. The last
 * test checks the socket address derived from the configured base URL.
 */
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.LobbyList;

public sealed class SectionTests
{
    /// <summary>
    /// 99 and 100 sit on either side of the limit, while 31 is the test player's usual count.
    /// </summary>
    [Theory]
    [InlineData(31, false)]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(140, true)]
    public void The_last_section_opens_only_to_a_player_with_a_hundred_games(int played, bool enters)
    {
        using var screens = new LobbyScreens();
        // The count is changed before the panel opens, because the lock on the third section is
        // already checked before any click.
        PlayerDataManager.Current!.Player!.totalGames = played;
        screens.OpenServers();
        Assert.Equal(played < 100, screens.App.IsShown("Server3Lock"));

        screens.App.Click("Server3");

        Assert.Equal(enters, screens.App.IsShown("LobbyListPanel"));
        Assert.Equal(!enters, screens.App.IsShown("ServerPanel"));
        // The section id is stored only on entry, so a refused click leaves no key behind.
        Assert.Equal(enters, screens.App.Engine.Preferences.HasKey(SelectedSection.IdKey));
        if (!enters)
            Assert.Equal(("قفل سرور", $"نیاز به 100 بازی دارید. بازی‌های شما: {played}"), (screens.App.Text("TitleText"), screens.App.Text("MessageText")));
    }

    [Fact]
    public void Entering_a_section_remembers_it_and_the_list_asks_for_its_lobbies()
    {
        using var screens = new LobbyScreens();
        screens.EnterSection(2);

        Assert.Equal(("کافه عمومی", 2), (SelectedSection.Name, SelectedSection.Id));
        Assert.Equal("سرور: کافه عمومی", screens.App.Text("LobbyListPanelTitle"));
        // The whole text is compared, which pins the key order, the first request id of the
        // connection and an explicit null for an empty search.
        Assert.Equal("""{"action":"JoinSection","requestId":"1","data":{"sectionId":2,"search":null}}""", screens.Server.Sent[^1]);
        Assert.False(screens.App.IsShown("StartGameButton"));
    }

    [Fact]
    public void Without_the_player_data_a_section_stays_shut_and_nothing_is_stored()
    {
        using var screens = new LobbyScreens();
        screens.OpenServers();
        // The player is removed after the panel opened, so only the click meets the missing data.
        // It is refused silently, without the lock popup.
        PlayerDataManager.Current!.Player = null;

        screens.App.Click("Server1");

        Assert.True(screens.App.IsShown("ServerPanel"));
        Assert.False(screens.App.IsShown("Popup"));
        Assert.False(screens.App.Engine.Preferences.HasKey(SelectedSection.IdKey));
    }

    [Fact]
    public void Back_walks_from_the_list_to_the_sections_and_from_there_to_the_menu()
    {
        using var screens = new LobbyScreens();
        screens.EnterSection(1);

        screens.App.Click("LobbyListPanelBack");
        Assert.True(screens.App.IsShown("ServerPanel"));
        Assert.False(screens.App.IsShown("LobbyListPanel"));

        screens.App.Click("ServerPanelBack");
        Assert.True(screens.App.IsShown("StartGameButton"));
        Assert.False(screens.App.IsShown("ServerPanel"));
    }

    [Fact]
    public void With_no_stored_section_the_list_joins_section_one_under_an_unknown_name()
    {
        using var screens = new LobbyScreens();
        screens.OpenServers();
        var list = screens.App.Engine.Scenes.FindFirst<LobbyListPanelController_New>(includeInactive: true)!;

        // Opening the list directly skips the section click that would store a choice, so it falls
        // back to id 1 and the unknown name.
        list.OpenPanel();
        screens.App.Step();

        Assert.Equal("سرور: نامشخص", screens.App.Text("LobbyListPanelTitle"));
        Assert.Equal(1, screens.LastSent["data"]!["sectionId"]!.GetValue<int>());
    }

    /// <summary>
    /// https becomes wss and http becomes ws. A bare host gains the default path, with or without a
    /// trailing slash, while an address that already has a /ws/ path keeps it. The wsgate case
    /// shows that "ws" in the host name does not count as such a path.
    /// </summary>
    [Theory]
    [InlineData("https://cafe.example/", "wss://cafe.example/ws/v1/cafe")]
    [InlineData("http://127.0.0.1:6000", "ws://127.0.0.1:6000/ws/v1/cafe")]
    [InlineData("https://cafe.example/ws/v2/lobby", "wss://cafe.example/ws/v2/lobby")]
    [InlineData("https://wsgate.example", "wss://wsgate.example/ws/v1/cafe")]
    public void The_menu_opens_the_socket_at_the_address_the_lobby_derives_and_the_server_panel_keeps_it(string baseUrl, string socket)
    {
        using var screens = new LobbyScreens(baseUrl: baseUrl);
        // The socket exists before the server panel is opened, so the menu itself opened it, with
        // the saved token in the query.
        Assert.Equal(socket + "?token=eyJ.saved", screens.Server.Url.OriginalString);

        screens.OpenServers(accept: false);

        // Still one connection: the panel reuses the menu's socket.
        Assert.Single(screens.App.Sockets.Connections);
        Assert.Equal(socket, Quillmoor.Lobby.Catalog.LobbyHttp.CafeWsUrl(baseUrl));
    }
}
