/*
 * Boots a signed-in player through BootScene into the main menu and checks the header, tab bar,
 * side menu, profile panel, lobby socket and logout. Healthy and SignedInPlayer prepare the server
 * replies and the saved login, so they run before the scene loads; the player they set up has id
 * 42. Tests then wait for StartGameButton, act by clicks, keys or published events, and read back
 * texts, bounds, pixels or stored state. Layout tests run at two window sizes and call
 * EnsureLayout before they read bounds.
 */
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Core.Events;
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;
using Quillmoor.Modules.Identity.Profile;
using Quillmoor.Modules.Lobby;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Account;

public sealed class MainMenuTests
{
    /// <summary>
    /// StartGameButton being shown marks the end of the boot; one more step runs before the test
    /// reads the menu. The caller disposes the app.
    /// </summary>
    private static TestApp Menu()
    {
        var app = new TestApp().Healthy().SignedInPlayer();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"));
        app.Step();
        return app;
    }

    [Fact]
    public void The_header_shows_the_profile_as_the_menu_and_the_strip_each_write_it()
    {
        using var app = Menu();
        Assert.Equal(("سارا", "Lv.7", "1250", "40", "3"),
            (app.Text("PlayerName"), app.Text("PlayerLevelText"), app.Text("CoinsAmount"), app.Text("GemsAmount"), app.Text("TicketsAmount")));
        Assert.Equal(("sara_k", "50 / 200", "120 RP", "MMR: 1340"),
            (app.Text("PlayerHandle"), app.Text("PlayerXpText"), app.Text("RankPoints"), app.Text("RankMmr")));
        // The bar's fill is the experience over its goal: 50 / 200 = 0.25.
        Assert.Equal(0.25f, app.Find("PlayerXpBar").Find("Fill")!.GetComponent<Engine.UI.Image>()!.FillAmount);

        // The event carries the new totals, not a difference, and the header follows within
        // Publish, without a step.
        Events.Publish(new ShopWalletChangedEvent(42, 900, 12, app.Engine.Time.UtcNow));
        Assert.Equal(("900", "12"), (app.Text("CoinsAmount"), app.Text("GemsAmount")));
    }

    [Fact]
    public void The_tab_bar_marks_home_as_the_tab_shown()
    {
        using var app = Menu();
        // The tab shown is told apart by the outline colour of its image, so that colour is what
        // gets compared.
        SkiaSharp.SKColor Edge(string tab) => app.Find(tab).GetComponent<Engine.UI.Image>()!.OutlineColor;
        Assert.Equal(Theme.Palette.Gold, Edge("HomeButton"));
        Assert.All(new[] { "ShopButton", "MessagesButton", "FriendsButton" }, tab => Assert.NotEqual(Theme.Palette.Gold, Edge(tab)));
    }

    [Fact]
    public void Space_shows_the_next_backdrop_round_the_three_and_logs_it()
    {
        using var app = Menu();
        var backdrop = app.Find("MainMenu").GetComponent<Engine.UI.Image>()!;
        string Shown() => backdrop.Sprite!.Name;
        var first = Shown();

        // Three presses give three different names and the last equals the one shown at the start,
        // so the cycle has exactly three backdrops.
        var seen = new List<string>();
        for (var press = 0; press < 3; press++)
        {
            app.Press(Engine.UI.Input.Key.Space);
            seen.Add(Shown());
        }

        Assert.Equal(3, seen.Distinct().Count());
        Assert.Equal(first, seen[^1]);
        Assert.Contains(app.Engine.Log.Recent, line => line.Message == "[Debug] Swapped to " + seen[0]);
    }

    [Theory]
    [InlineData("DailyButton")]
    [InlineData("FriendsButton")]
    public void Buttons_of_what_is_not_built_yet_say_it_comes_later(string button)
    {
        using var app = Menu();
        app.Click(button);
        Assert.Equal(("اطلاع", MainMenuController.ComingSoon), (app.Text("TitleText"), app.Text("MessageText")));
    }

    [Fact]
    public void Logout_ends_the_accounts_sessions_forgets_the_saved_lobby_and_returns_to_sign_in()
    {
        using var app = Menu();
        var session = LobbySessionManager.EnsureExists();
        session.Connect("eyJ.first", SocketRig.Url);
        var first = app.Sockets.Latest!;
        first.AcceptConnection();
        app.Step();
        session.JoinLobby(77, null);
        app.Step();
        // A reply is matched to its request by requestId, so the id is read from the last frame
        // sent.
        var request = System.Text.Json.Nodes.JsonNode.Parse(first.Sent[^1])!["requestId"]!.GetValue<string>();
        // Three dollar signs make {{{ }}} the placeholder, so the double closing braces of the
        // JSON stay plain text.
        first.PushMessage($$$"""{"type":"Result","requestId":"{{{request}}}","data":{"success":true,"lobbyId":77,"hostPlayerId":900,"members":[{"playerId":900,"displayName":"میزبان","seatNumber":1,"isHost":true}]}}""");
        app.Step(2);
        // The lobby must really be joined here, or the zeros checked after logout would prove
        // nothing.
        Assert.Equal(77, session.State.CurrentLobbyId);
        var loggedOut = new List<PlayerLoggedOutEvent>();
        Events.Subscribe<PlayerLoggedOutEvent>(loggedOut.Add);

        app.Click("SideMenuToggle");
        app.Advance(0.3);
        app.Click("LogoutButton");
        app.StepUntil(() => app.IsShown("LoginPanel"));

        // 1000 is the WebSocket code for a normal closure: logout closes the socket itself instead
        // of leaving it open.
        Assert.Equal(1000, first.ClientClose?.Code);
        Assert.False(session.IsConnected);
        // The current and the last lobby are both cleared, as is the saved preference, so the next
        // account finds no lobby of this one.
        Assert.Equal((0L, 0L), (session.State.CurrentLobbyId, session.State.LastLobbyId));
        Assert.False(app.Engine.Preferences.HasKey(MainMenuController.LastLobbyKey));
        Assert.False(TokenManager.HasLogin());
        Assert.Null(PlayerDataManager.Current!.Player);
        Assert.Single(loggedOut);

        // The next account's connect opens a socket of its own, with its own token only.
        session.Connect("eyJ.second", SocketRig.Url);
        var second = app.Sockets.Latest!;
        Assert.NotSame(first, second);
        Assert.Contains("token=eyJ.second", second.Url.Query, StringComparison.Ordinal);
    }

    [Fact]
    public void The_menu_opens_the_lobby_socket_with_the_saved_token_when_a_lobby_link_exists()
    {
        using var app = new TestApp().Healthy().SignedInPlayer();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"));
        app.Step();

        var socket = Assert.Single(app.Sockets.Connections);
        // The socket address is built from the backend's: http becomes ws, the host and port stay,
        // and the saved token travels in the query.
        Assert.Equal("ws://127.0.0.1:5280/ws/v1/cafe?token=eyJ.saved", socket.Url.ToString());
        socket.AcceptConnection();
        app.Step();
        Assert.True(LobbySessionManager.EnsureExists().IsConnected);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_open_side_menu_dims_the_home_behind_it_and_covers_no_tile_by_half(int width, int height)
    {
        using var app = new TestApp(width, height).Healthy().SignedInPlayer();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"));
        app.Click("SideMenuToggle");
        app.Advance(0.5);
        app.Engine.Ui.EnsureLayout();

        var screen = app.Find("SideMenuBackdrop").Rect.Bounds;
        var home = app.Find("Home").Rect.Bounds;
        Assert.True(screen.Contains(home), "the backdrop covers the home view");
        var card = app.Find("SideMenuItems").Rect.Bounds;
        // A label must lie clear of the card or wholly behind it. The overlap of a wholly covered
        // label equals its own bounds; one that runs from 100 to 200 under a card starting at 150
        // overlaps by 150 to 200 only, and fails as cut.
        foreach (var label in app.Find("Home").GetComponentsInChildren<Engine.UI.Label>())
        {
            var bounds = label.GameObject.Rect.Bounds;
            var overlap = SkiaSharp.SKRect.Intersect(bounds, card);
            Assert.True(overlap.IsEmpty || overlap == bounds, $"'{label.Text}' is cut by the side menu");
        }
        // Measured without a width limit, a label gives its natural one-line width; one unit is
        // allowed for rounding.
        foreach (var label in app.Find("SideMenuItems").GetComponentsInChildren<Engine.UI.Label>())
            Assert.True(label.Measure(float.PositiveInfinity).Width <= label.GameObject.Rect.Bounds.Width + 1, $"'{label.Text}' fits its button");
        app.Screenshot($"main-menu-side-{width}x{height}");

        app.Click("SideMenuBackdrop");
        app.Advance(0.5);
        Assert.False(app.IsShown("SideMenuItems"));
        Assert.False(app.IsShown("SideMenuBackdrop"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Each_profile_tab_label_keeps_a_margin_inside_its_pill(int width, int height)
    {
        using var app = new TestApp(width, height).Healthy().SignedInPlayer();
        app.Http.On(HttpMethod.Get, "/api/profile/42", 200, """{"success":true,"data":{"playerId":42,"displayName":"سارا","username":"sara_k"}}""");
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"));
        app.Click("PlayerAvatar");
        app.StepUntil(() => app.IsShown("OverviewPage"));
        app.Engine.Ui.EnsureLayout();

        // Hidden tabs are left out of the count; the player's own profile shows five.
        var pills = app.Find("ProfileTabs").Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(5, pills.Count);
        foreach (var pill in pills)
        {
            var label = pill.FindDeep("Label")!.GetComponent<Engine.UI.Label>()!;
            // The space left over is halved, taking the label as centred: a pill of 180 with text
            // 140 wide keeps 20 on each side.
            var margin = (pill.Rect.Bounds.Width - label.Block.Width) / 2;
            Assert.True(margin >= Theme.Spacing.S, $"'{label.Text}' keeps {margin} units on each side of its pill");
            // A label at about caption size or larger passes by its font size alone. One shrunk
            // below that must be drawn within one unit of its natural width.
            Assert.True(label.Block.Width >= label.Measure(float.PositiveInfinity).Width - 1 || label.FontSize > Theme.TypeScale.Caption - 0.1f,
                $"'{label.Text}' is drawn whole");
        }
        app.Screenshot($"profile-tabs-{width}x{height}");
    }

    [Fact]
    public void A_key_store_that_keeps_the_token_at_logout_is_reported_and_the_token_file_goes_anyway()
    {
        using var app = new TestApp().Healthy();
        // The store is swapped before SignedInPlayer saves the token, so the token lands in the
        // store that will refuse to clear it.
        TokenVault.Use(new StubbornKeyStore());
        app.SignedInPlayer();
        var leftOver = Path.Combine(app.DataDirectory, TokenVault.FileName);
        // A token file lies beside the key store, so the test can see that the failing store does
        // not stop the file from being deleted.
        File.WriteAllText(leftOver, "v1:eyJ.older");
        app.ExpectError("[TokenManager]");
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"));

        app.Click("SideMenuToggle");
        app.Advance(0.3);
        app.Click("LogoutButton");
        app.StepUntil(() => app.IsShown("LoginPanel"));

        // The notice stands over the sign-in panel: logout completes and then tells the player
        // that the token was kept.
        Assert.True(app.IsShown("Popup"));
        Assert.Equal(MainMenuController.TokenKeptNotice, app.Text("MessageText"));
        Assert.False(File.Exists(leftOver));
        Assert.False(TokenManager.HasLogin());
    }

    /// <summary>Between the shortcut tiles and the menu's toggle the wall is plain: no bright band of tiles crosses there.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void No_band_crosses_the_menu_between_its_tiles_and_its_toggle(int width, int height)
    {
        using var app = new TestApp(width, height).Healthy().SignedInPlayer();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"));
        app.Step();
        app.Engine.Ui.EnsureLayout();
        var top = app.Find("Shortcuts").Rect.Bounds.Bottom;
        var bottom = app.Find("SideMenuToggle").Rect.Bounds.Top;
        // This also guards the scan below, which would pass without reading a pixel if the gap
        // were empty.
        Assert.True(bottom - top > 40, $"the menu leaves no gap between {top} and {bottom}");

        using var bitmap = app.Render();
        // Bounds are in layout units, 1080 across, and the bitmap is in pixels. At 540 wide the
        // scale is 0.5, so layout height 1000 is row 500.
        var scale = bitmap.Width / 1080f;
        var brightest = 0f;
        // Four units are left out at each end so that the edges of the tiles and the toggle do not
        // count.
        for (var y = (int)((top + 4) * scale); y < (int)((bottom - 4) * scale); y++)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                var c = bitmap.GetPixel(x, y);
                // These are the Rec. 709 luma weights. They add up to 1, so the result runs from 0
                // to 255, and the brightest pixel decides the test.
                brightest = Math.Max(brightest, (0.2126f * c.Red) + (0.7152f * c.Green) + (0.0722f * c.Blue));
            }
        }
        Assert.True(brightest < 90, $"a pixel as bright as {brightest} crosses the menu above its toggle");
    }

    [Fact]
    public void When_two_profiles_are_asked_for_the_last_one_is_shown_whichever_reply_comes_last()
    {
        using var app = Menu();
        // Holds back the reply for player 7 until the test releases it. Running continuations
        // asynchronously keeps the waiting code from running inside SetResult.
        var first = new TaskCompletionSource<Engine.Net.HttpResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        app.Http.On(HttpMethod.Get, "/api/profile/7", _ => first.Task);
        app.Http.On(HttpMethod.Get, "/api/profile/8", 200, """{"success":true,"data":{"playerId":8,"displayName":"نیما","username":"nima"}}""");
        var panel = ProfilePanelController.Ensure();
        panel.OpenPublic(7);
        panel.OpenPublic(8);
        app.StepUntil(() => app.IsShown("OverviewPage"));
        // The reply for 7 arrives after 8 is on screen and must be dropped.
        first.SetResult(Engine.Net.HttpResult.Response(200, """{"success":true,"data":{"playerId":7,"displayName":"مینا"}}"""));
        app.Advance(0.2);

        Assert.Equal(("نیما", "ID: 8"), (app.Text("ProfileDisplayName"), app.Text("ProfilePlayerId")));
        // Another player's profile has no user name: no empty line stands for it.
        Assert.False(app.IsShown("ProfileUsername"));
        Assert.False(app.IsShown("TabButton4"));
        Assert.False(app.IsShown("SpinnerPanel"));
        // An id of 0 names no player: the call leaves the profile of 8 in place.
        panel.OpenPublic(0);
        Assert.Equal(8, panel.Profile!.playerId);
    }

    /// <summary>A system key store that refuses to forget what it holds.</summary>
    private sealed class StubbornKeyStore : ISecretStore
    {
        private string? _secret;

        public string Kind => "stubborn key store";

        public string? Read() => _secret;

        public void Write(string secret) => _secret = secret;

        /// <summary>
        /// Throws without touching _secret, so Read still returns the token after the failed
        /// logout.
        /// </summary>
        public void Clear() => throw new InvalidOperationException("the key ring is locked");
    }
}
