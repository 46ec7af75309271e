/*
 * Drives a headless app to its lobby list so that a bench can measure the list with known data.
 * The constructor does all the navigation: it registers canned HTTP replies, stores a login, loads
 * the boot scene, then clicks through the main menu into a section and keeps the scroll view it
 * finds there. Afterwards a caller can build list messages with Push and deliver them through
 * Server. Disposing the screen disposes the app it created.
 */
using System.Globalization;
using System.Text;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Bench.Lists;

/// <summary>
/// The real lobby list on a headless engine, reached as a player reaches it: signed in, the main menu,
/// the start button, a section. The lobby server is played through a fake socket with the server's JSON.
/// </summary>
internal sealed class LobbyListScreen : IDisposable
{
    /// <summary>
    /// The player id 42 here is the same one that /api/me/full returns and the saved login carries,
    /// so the three sources describe one player.
    /// </summary>
    private const string Profile = """
        {"success":true,"data":{"identity":{"id":42,"username":"sara_k","displayName":"سارا","avatarId":3,"avatarSprite":"av_3"},
         "cosmetics":{"frameId":2,"frameSprite":"fr_2","avatarBackgroundSprite":"ab_1"},"progress":{"level":7,"experience":50,"totalExperience":200},
         "rank":{"mmr":1340,"rankTier":3,"rankPoints":120},"stats":{"totalGames":31,"wins":18,"losses":13,"vantorWins":7,"citizenWins":11,"mvpCount":4},
         "wallet":[{"currencyCode":"SOFT","amount":1250},{"currencyCode":"GEM","amount":40}],"matchHistory":[]}}
        """;

    /// <summary>
    /// Push pastes these into JSON unescaped, so a name must not contain a double quote or a
    /// backslash.
    /// </summary>
    private static readonly string[] Names =
    [
        "کافه‌ی شب‌نشینی دوستان قدیمی", "Midnight Tea House", "چای و گپ", "شهرزاد قصه‌گو", "Alexander's Table",
        "پاتوق بچه‌های اصفهان", "The Long Night Club of Tehran", "کافه نادری", "مافیای حرفه‌ای", "Li",
    ];

    public LobbyListScreen(int width, int height)
    {
        App = new TestApp(width, height);
        App.Http.On(HttpMethod.Get, "/health", 200, """{"status":"ok"}""");
        App.Http.On(HttpMethod.Get, "/api/system/version", 200, """{"success":true,"data":{"minVersion":"1.0.0","minBuildCode":1,"latestVersion":"1.0.0","latestBuildCode":1,"forceUpdate":false}}""");
        App.Http.On(HttpMethod.Get, "/api/me/full", 200, """{"success":true,"data":{"playerId":42}}""");
        App.Http.On(HttpMethod.Get, "/api/playerProfile/profile", 200, Profile);
        App.Http.On(HttpMethod.Get, "/api/player/cafe-titles", 200, """{"success":true,"data":[]}""");
        App.Http.On(HttpMethod.Get, "/api/scenarios", 200, """{"success":true,"data":[{"id":"GodfatherClassic","title":"پدرخوانده کلاسیک","status":"Approved","maxPlayers":12}]}""");
        // The login is stored before the boot scene loads, so that the app starts as a signed-in
        // player and comes up at the main menu.
        TokenManager.SaveLogin("eyJ.bench", 42, "sara_k");
        App.Load("BootScene");
        App.StepUntil(() => App.IsShown("StartGameButton"), 20, "the main menu");
        App.Step(2);
        App.Click("StartGameButton");
        // The start button must be clicked first: Server throws while no socket has been opened.
        Server.AcceptConnection();
        App.Step(2);
        App.Click("Server1");
        App.Step(2);
        View = App.Find("LobbyRows").GetComponent<ScrollView>() ?? throw new InvalidOperationException("The lobby list has no scroll view.");
    }

    public TestApp App { get; }

    public ScrollView View { get; }

    /// <summary>
    /// Looked up on every access, so it follows the latest socket instead of holding on to the
    /// first.
    /// </summary>
    public FakeWebSocketConnection Server => App.Sockets.Latest ?? throw new InvalidOperationException("No lobby socket was opened.");

    /// <summary>
    /// The section's list as the server pushes it: <paramref name="count"/> lobbies, of which a few
    /// change their counts with every <paramref name="round"/>, as a busy section's do.
    /// </summary>
    public static string Push(int count, int round)
    {
        var cards = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
                cards.Append(',');
            // The base count runs from 0 to 18 and the extra player makes it 19 at most, which
            // stays within maxPlayers. Lobby 8 has 56 % 19 = 18 players, and 19 in rounds 3, 8 and
            // 13. Between consecutive rounds one fifth of the lobbies gain a player and another
            // fifth lose one.
            var players = (i * 7 % 19) + ((i % 5 == round % 5) ? 1 : 0);
            cards.Append(CultureInfo.InvariantCulture,
                $$"""{"lobbyId":{{1000 + i}},"lobbyName":"{{Names[i % Names.Length]}} {{i}}","shortCode":"K{{i}}","scenarioName":"GodfatherClassic","scenarioCapacity":12,"currentPlayers":{{players}},"maxPlayers":19,"readyCount":0,"isPrivate":{{(i % 4 == 1 ? "true" : "false")}},"hostPlayerId":{{9 + i}},"hostName":"{{Names[(i + 3) % Names.Length]}}","status":"Waiting"}""");
        }
        return $$"""{"type":"SectionLobbyList","data":[{{cards}}]}""";
    }

    public void Dispose() => App.Dispose();
}
