using System.Text.Json.Serialization;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Lobby.Catalog;

/// <summary>The scenarios a lobby can be made for, and GET /api/scenarios that lists them.</summary>
internal static class ScenarioCatalog
{
    public static IReadOnlyList<Scenario> All { get; } =
    [
        new("GodfatherClassic", "پدرخوانده کلاسیک", 12, "scenario_godfather"),
        new("Investigator", "بازپرس", 12, "scenario_investigator"),
        new("Negotiation", "مذاکره", 13, "scenario_negotiation"),
        new("Ranger", "تکاور", 10, "scenario_ranger"),
        new("NightWatch", "شب‌گرد", 16, "scenario_nightwatch"),
    ];

    public static Scenario? Find(string? key) => All.FirstOrDefault(s => string.Equals(s.Key, key, StringComparison.Ordinal));

    public static void Map(IEndpointRouteBuilder endpoints)
        => endpoints.MapGet("/api/scenarios", () => ApiReply.Ok(All.Select(ScenarioItem.Of).ToList()));

    /// <summary>A scenario as the app's catalogue reads it: <c>id</c> is the key the create form sends back.</summary>
    private sealed record ScenarioItem(
        [property: JsonPropertyName("id")] string Id,
        [property: JsonPropertyName("title")] string Title,
        [property: JsonPropertyName("status")] string Status,
        [property: JsonPropertyName("maxPlayers")] int MaxPlayers,
        [property: JsonPropertyName("coverImage")] string CoverImage)
    {
        public static ScenarioItem Of(Scenario scenario)
            => new(scenario.Key, scenario.Title, "Approved", scenario.MaxPlayers, scenario.CoverImage);
    }
}
