using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Catalog;

/// <summary>
/// The player's own lobby titles, which the player creates, edits and deletes and the server approves.
/// A change that fails, is refused or gets a reply that cannot be read is shown in the popup and
/// reported to the caller as false.
/// </summary>
public sealed partial class LobbyTitleCatalog : Component
{
    public const string Path = "/api/player/cafe-titles";
    public const string CreateFailedMessage = "ثبت نام انجام نشد.";
    public const string UpdateFailedMessage = "ویرایش عنوان انجام نشد.";
    public const string DeleteFailedMessage = "حذف عنوان انجام نشد.";

    public List<LobbyTitleInfo> Titles { get; } = [];

    /// <summary>Raised after every completed refresh, whatever the reply held.</summary>
    public static event Action? Loaded
    {
        add => GameEngine.Current.State.Get<Listeners>().Loaded += value;
        remove => GameEngine.Current.State.Get<Listeners>().Loaded -= value;
    }

    public async Task Refresh(bool approvedOnly)
    {
        var body = await LobbyHttp.Get(approvedOnly ? Path + "?approved=true" : Path);
        Titles.Clear();
        if (!string.IsNullOrEmpty(body))
        {
            try
            {
                foreach (var item in CatalogReply.Objects(body))
                    Titles.Add(Read(item));
            }
            catch (FormatException e)
            {
                Log.Warning("[TitleCatalog] parse " + e.Message);
            }
        }
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[TitleCatalog] Loaded {Titles.Count} titles");
        GameEngine.Current.State.Get<Listeners>().Loaded?.Invoke();
    }

    protected override void Awake() => OnlyInstance.Claim(this, surviveSceneLoads: true);

    protected override void Start() => Refresh(approvedOnly: true).Forget("TitleCatalog");

    private static LobbyTitleInfo Read(JsonObject item)
    {
        var status = CatalogReply.TextOf(item, "status") ?? CatalogReply.TextOf(item, "state") ?? "";
        var approved = item.Member("approved").AsBool()
            || status.ToLowerInvariant() is "approved" or "accept" or "accepted" or "true";
        return new LobbyTitleInfo
        {
            id = Id(item),
            title = CatalogReply.TextOf(item, "title") ?? CatalogReply.TextOf(item, "name") ?? "",
            status = status,
            approved = approved,
        };
    }

    private static int Id(JsonObject item)
    {
        if (!item.TryGetPropertyValue("id", out var value))
            return 0;
        if (value is JsonValue number && number.GetValueKind() == JsonValueKind.Number && number.TryGetValue<int>(out var whole))
            return whole;
        if (value is JsonValue text && int.TryParse(text.AsText(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
            return parsed;
        throw new FormatException("a title's id is not a whole number");
    }

    private sealed class Listeners
    {
        public Action? Loaded { get; set; }
    }
}
