/*
 * Fetches the scenario list over HTTP, keeps the entries whose status lets them be played, and
 * tells subscribers when a fetch is done. Start launches the first Refresh, which empties the
 * shared list, fills it through Read and only then raises Loaded. Subscribers sit in a Listeners
 * object taken from the current engine's state, so a handler hears a refresh only when both ran
 * against the same state.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Catalog;

/// <summary>The game scenarios that a lobby may play, loaded from the server.</summary>
public sealed class LobbyScenarioCatalog : Component
{
    public const string Path = "/api/scenarios";

    public List<LobbyScenarioInfo> Scenarios { get; } = [];

    /// <summary>
    /// Stays false after a refresh that yielded no scenario, so completion has to be learnt from
    /// Loaded.
    /// </summary>
    public bool IsLoaded => Scenarios.Count > 0;

    /// <summary>Raised after every completed refresh, whatever the reply held.</summary>
    public static event Action? Loaded
    {
        add => GameEngine.Current.State.Get<Listeners>().Loaded += value;
        remove => GameEngine.Current.State.Get<Listeners>().Loaded -= value;
    }

    /// <summary>The first key whose member is a whole number, or text that reads as one; 0 when none is.</summary>
    public static int Int(JsonNode? item, string[] keys)
    {
        foreach (var key in keys)
        {
            if (item is not JsonObject obj || !obj.TryGetPropertyValue(key, out var value) || value is not JsonValue number)
                continue;
            // A number such as 2.5 does not fit an int and falls through to the text attempt, then
            // to the next key.
            if (number.GetValueKind() == JsonValueKind.Number && number.TryGetValue<int>(out var whole))
                return whole;
            if (int.TryParse(number.AsText(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
                return parsed;
        }
        return 0;
    }

    public async Task Refresh()
    {
        var body = await LobbyHttp.Get(Path);
        // Cleared after the await, so the old entries stay readable while the request runs. A null
        // or empty body then leaves the list empty.
        Scenarios.Clear();
        if (!string.IsNullOrEmpty(body))
        {
            // Only a FormatException is absorbed; any other exception leaves Refresh before Loaded
            // is raised.
            try
            {
                foreach (var item in CatalogReply.Objects(body))
                {
                    if (Read(item) is { } scenario)
                        Scenarios.Add(scenario);
                }
            }
            catch (FormatException e)
            {
                Log.Warning("[ScenarioCatalog] parse " + e.Message + " body=" + body);
            }
        }
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[ScenarioCatalog] Loaded {Scenarios.Count} scenarios");
        GameEngine.Current.State.Get<Listeners>().Loaded?.Invoke();
    }

    protected override void Awake() => OnlyInstance.Claim(this, surviveSceneLoads: true);

    protected override void Start() => Refresh().Forget("ScenarioCatalog");

    /// <summary>A scenario, or null for one whose status is neither "Approved" nor "Active".</summary>
    private static LobbyScenarioInfo? Read(JsonObject item)
    {
        var name = CatalogReply.TextOf(item, "title") ?? CatalogReply.TextOf(item, "name") ?? "";
        var status = CatalogReply.TextOf(item, "status") ?? "";
        // A missing or empty status is accepted: "" and "ACTIVE" pass, "Pending" drops the item.
        if (status.Length > 0 && !status.Equals("Approved", StringComparison.OrdinalIgnoreCase)
            && !status.Equals("Active", StringComparison.OrdinalIgnoreCase))
            return null;
        // The first readable key wins even when it holds 0, so maxPlayers 0 with capacity 8 ends
        // as the default 12.
        var maxPlayers = Int(item, ["maxPlayers", "capacity", "scenarioCapacity"]);
        return new LobbyScenarioInfo
        {
            NumericId = Int(item, ["id"]),
            Id = CatalogReply.TextOf(item, "id") is { Length: > 0 } id ? id : name,
            Name = name,
            MaxPlayers = maxPlayers > 0 ? maxPlayers : LobbyScenarioInfo.DefaultMaxPlayers,
            CoverImage = CatalogReply.TextOf(item, "coverImage") ?? CatalogReply.TextOf(item, "image"),
            Status = status,
        };
    }

    private sealed class Listeners
    {
        public Action? Loaded { get; set; }
    }
}
