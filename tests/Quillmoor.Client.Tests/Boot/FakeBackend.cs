/*
 * Sets up a TestApp's fake HTTP with canned answers, so that tests run with no real server. The
 * extension methods return the app they were given, so calls can be chained, while Text reads a
 * label found by object name.
 */
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Boot;

/// <summary>Replies of a backend the app has never seen, as literal JSON.</summary>
internal static class FakeBackend
{
    /// <summary>
    /// The wallet holds both GEM 40 and gem 999, so a reader that ignores case, or adds the two up,
    /// shows a different amount from one that matches the code exactly.
    /// </summary>
    public const string Profile = """
        {"success":true,"data":{
          "identity":{"id":42,"username":"sara_k","displayName":"سارا","avatarId":3,"avatarSprite":"av_3"},
          "cosmetics":{"frameId":2,"frameSprite":"fr_2","avatarBackgroundSprite":"ab_1"},
          "progress":{"level":7,"experience":50,"totalExperience":200},
          "rank":{"mmr":1340,"rankTier":3,"rankPoints":120},
          "stats":{"totalGames":31,"wins":18,"losses":13,"vantorWins":7,"citizenWins":11,"mvpCount":4},
          "wallet":[{"currencyCode":"COIN","amount":5},{"currencyCode":"SOFT","amount":1250},{"currencyCode":"GEM","amount":40},{"currencyCode":"gem","amount":999},{"currencyCode":"TICKET","amount":3}],
          "matchHistory":[]}}
        """;

    /// <summary>A healthy server that asks for no update.</summary>
    public static TestApp Healthy(this TestApp app)
    {
        app.Http.On(HttpMethod.Get, "/health", 200, """{"status":"ok"}""");
        app.Http.On(HttpMethod.Get, "/api/system/version", 200, """{"success":true,"data":{"minVersion":"1.0.0","minBuildCode":1,"latestVersion":"1.0.0","latestBuildCode":1,"forceUpdate":false}}""");
        return app;
    }

    public static TestApp SignedInPlayer(this TestApp app)
    {
        // Id 42 and sara_k are repeated in the /api/me/full reply and in Profile; change them
        // together, or the saved login and the server's answers describe different players.
        TokenManager.SaveLogin("eyJ.saved", 42, "sara_k");
        app.Http.On(HttpMethod.Get, "/api/me/full", 200, """{"success":true,"data":{"playerId":42}}""");
        app.Http.On(HttpMethod.Get, "/api/playerProfile/profile", 200, Profile);
        return app;
    }

    public static string Text(this TestApp app, string name) => app.Find(name).GetComponent<Engine.UI.Label>()!.Text;
}
