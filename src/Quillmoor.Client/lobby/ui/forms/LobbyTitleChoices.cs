using Quillmoor.Core.Services;
using Quillmoor.Lobby.Catalog;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The names a lobby may take: the player's approved titles. The catalogue may hold all of them (the
/// title administration loads those), so the forms pick the approved ones out themselves.
/// </summary>
public static class LobbyTitleChoices
{
    public const string ApprovedStatus = "تایید شده";
    public const string RejectedStatus = "رد شده";
    public const int CreateSlots = 4;

    public static LobbyTitleCatalog? Catalog() =>
        GameServices.Get<LobbyTitleCatalog>(silent: true) is { IsDestroyed: false } live ? live : null;

    public static bool IsApproved(LobbyTitleInfo title) => title.StatusFa == ApprovedStatus;

    /// <summary>The create form's names: of the first four approved titles, those that are not blank.</summary>
    public static List<string> ForCreate(LobbyTitleCatalog? catalog) =>
        [.. Approved(catalog).Take(CreateSlots).Select(t => t.title).Where(t => !string.IsNullOrWhiteSpace(t)).Cast<string>()];

    /// <summary>The settings form's names: every approved title that is not empty.</summary>
    public static List<string> ForSettings(LobbyTitleCatalog? catalog) =>
        [.. Approved(catalog).Select(t => t.title).Where(t => !string.IsNullOrEmpty(t)).Cast<string>()];

    private static IEnumerable<LobbyTitleInfo> Approved(LobbyTitleCatalog? catalog) =>
        catalog?.Titles.Where(IsApproved) ?? [];
}
