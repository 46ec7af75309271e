/*
 * Checks the lobby list with a hundred lobbies in one section, where far fewer row objects than
 * lobbies may exist. Each test enters the section, pushes the list built by Section and then reads
 * the rows back through ShownRows, which orders them as they lie on screen. Scrolling and tapping
 * go through Wheel and Tap, which post pointer input at pixels computed by Pixel and then step the
 * app, so hit testing and layout take part. Because rows may be reused for other lobbies, the
 * tests identify a row by its LobbyId and not by its place among the children.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.UI;
using static Quillmoor.Client.Tests.LobbyList.LobbyScreens;

namespace Quillmoor.Client.Tests.LobbyList;

/// <summary>A section as full as the server lets it be, whose lobbies keep changing while the player looks and scrolls.</summary>
public sealed class BusySectionTests
{
    /// <summary>
    /// With ids starting at 1000 the last lobby is 1099, and the count is far above the twelve rows
    /// that the tests allow in sight.
    /// </summary>
    private const int Lobbies = 100;

    [Fact]
    public void Only_the_rows_in_sight_exist_and_scrolling_to_the_end_shows_the_last_lobby_in_the_servers_order()
    {
        using var screens = new LobbyScreens();
        screens.EnterSection();
        screens.PushList(Section(Lobbies));

        // Order comes from the server's list, so the first card pushed must be the topmost row
        // before any scrolling.
        Assert.Equal("1000", ShownRows(screens).First().LobbyId);
        Assert.InRange(ShownRows(screens).Count, 3, 12);

        // Seventy turns of three lines are meant to overshoot the end, so the last lobby must come
        // to rest in view and not be scrolled past.
        for (var i = 0; i < 70; i++)
            Wheel(screens, -3);

        var rows = ShownRows(screens);
        Assert.InRange(rows.Count, 3, 12);
        Assert.Equal($"{1000 + Lobbies - 1}", rows.Last().LobbyId);
        // Lobby 99 has (99 * 7) % 19 = 693 % 19 = 9 players, so the row must read 9/19, which
        // shows that a row was filled with the data of the lobby it now stands for.
        Assert.Equal(("لابی ۹۹", $"{(99 * 7) % 19}/19"), (rows.Last().textLobbyName!.Text, rows.Last().textCapacity!.Text));
        // This bounds the row objects themselves, not just those in sight: at most 24 may exist
        // for 100 lobbies even after the whole list has passed by.
        Assert.True(screens.App.Find("LobbyRowsContent").Children.Count <= 24);
    }

    [Fact]
    public void A_push_that_changes_and_reorders_the_lobbies_updates_each_row_in_place_with_its_own_lobby()
    {
        using var screens = new LobbyScreens();
        screens.EnterSection();
        screens.PushList(Section(Lobbies));
        // The row object is kept from before the push so that it can be compared by reference
        // afterwards.
        var second = RowOf(screens, "1001");

        // A new lobby comes first, the first one is gone, the second has one more player.
        var changed = Section(Lobbies).Skip(1).Prepend(Card(5, "تازه")).ToArray();
        // Index 1 is lobby 1001, because 1000 was skipped and lobby 5 was put in front. It had 7
        // players and now gets 8.
        changed[1] = Card(1001, "لابی ۱", players: 8);
        screens.PushList(changed);

        // The same object must still show 1001 although a different lobby now stands above it; a
        // list that rebuilt its rows would fail here.
        Assert.Same(second, RowOf(screens, "1001"));
        Assert.Equal("8/19", second.textCapacity!.Text);
        Assert.Equal(["5", "1001"], ShownRows(screens).Take(2).Select(r => r.LobbyId));
        Assert.DoesNotContain(ShownRows(screens), r => r.LobbyId == "1000");
        Assert.True(screens.App.Find("LobbyRowsContent").Children.Count <= 24);
    }

    [Fact]
    public void A_row_scrolled_into_sight_joins_its_own_lobby_and_a_private_one_asks_for_its_password()
    {
        using var screens = new LobbyScreens();
        screens.EnterSection();
        screens.PushList(Section(Lobbies));
        for (var i = 0; i < 6; i++)
            Wheel(screens, -3);

        var view = screens.App.Find("LobbyRows").Rect.Bounds;
        // Rows cut off by the edge of the view are left out, since the centre of such a row may
        // lie outside it and a tap there would miss.
        var whole = ShownRows(screens).Where(r => view.Contains(r.Rect.Bounds)).ToList();
        var locked = whole.First(r => r.IsPrivate);
        Tap(screens, locked.GameObject);
        Assert.True(screens.App.IsShown("PasswordPopup"));
        Assert.Equal(locked.LobbyId, screens.App.Engine.Scenes.FindFirst<LobbyListPanelController_New>()!.PendingLobbyId);
        // The popup is closed again so that the second tap can reach the list.
        screens.App.Click("PasswordCancel");

        var open = whole.Last(r => !r.IsPrivate);
        Tap(screens, open.GameObject);
        var id = long.Parse(open.LobbyId, System.Globalization.CultureInfo.InvariantCulture);
        // An id above 1005 proves that the wheel really moved the list, so the join tests a
        // scrolled row and not one of the first six.
        Assert.True(id > 1005);
        Assert.Equal("JoinLobby", screens.LastAction);
        Assert.Equal(id, screens.LastSent["data"]!["lobbyId"]!.GetValue<long>());
    }

    /// <summary>Lobbies 1000 onwards, every fourth one private, with player counts that differ.</summary>
    private static string[] Section(int count) =>
        [.. Enumerable.Range(0, count).Select(i => Card(1000 + i, "لابی " + Persian(i), isPrivate: i % 4 == 1, players: (i * 7) % 19))];

    /// <summary>
    /// Shifts each ASCII digit to the Persian digit of the same value, so 42 becomes ۴۲. It works
    /// for non-negative numbers only, as a minus sign would be shifted too.
    /// </summary>
    private static string Persian(int value) => string.Concat(value.ToString(System.Globalization.CultureInfo.InvariantCulture).Select(c => (char)('۰' + (c - '0'))));

    /// <summary>
    /// Layout is brought up to date before the bounds are read, and the sort by top edge gives the
    /// order the player sees, whatever the order of the children.
    /// </summary>
    private static List<LobbyRowItem> ShownRows(LobbyScreens screens)
    {
        screens.App.Engine.Ui.EnsureLayout();
        return [.. screens.App.Find("LobbyRowsContent").GetComponentsInChildren<LobbyRowItem>().OrderBy(r => r.Rect.Bounds.Top)];
    }

    /// <summary>
    /// Single makes this fail both when no row shows the lobby and when two rows do.
    /// </summary>
    private static LobbyRowItem RowOf(LobbyScreens screens, string id) => ShownRows(screens).Single(r => r.LobbyId == id);

    /// <summary>
    /// The pointer is moved over the list first because the wheel event carries no position of its
    /// own. Negative lines scroll towards the end.
    /// </summary>
    private static void Wheel(LobbyScreens screens, float lines)
    {
        var app = screens.App;
        var at = Pixel(screens, app.Find("LobbyRows"));
        app.Engine.Ui.PostPointerMove(at.X, at.Y);
        app.Engine.Ui.PostWheel(0, lines);
        app.Step();
    }

    /// <summary>A tap at the centre of one row, through hit testing, as a finger lands on it.</summary>
    private static void Tap(LobbyScreens screens, GameObject row)
    {
        var at = Pixel(screens, row);
        var ui = screens.App.Engine.Ui;
        ui.PostPointerMove(at.X, at.Y);
        ui.PostPointerDown(at.X, at.Y);
        ui.PostPointerUp(at.X, at.Y);
        screens.App.Step();
    }

    /// <summary>
    /// Bounds are in layout units while the posted pointer events take pixels, hence the conversion
    /// through the metrics.
    /// </summary>
    private static Vector2 Pixel(LobbyScreens screens, GameObject target)
    {
        screens.App.Engine.Ui.EnsureLayout();
        var bounds = target.Rect.Bounds;
        return screens.App.Engine.Ui.Metrics.ToPixels(new Vector2(bounds.MidX, bounds.MidY));
    }
}
