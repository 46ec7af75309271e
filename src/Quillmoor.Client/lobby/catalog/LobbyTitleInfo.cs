namespace Quillmoor.Lobby.Catalog;

/// <summary>One of the player's lobby titles: a name the player may give a lobby once the server approves it.</summary>
public sealed class LobbyTitleInfo
{
    public int id { get; set; }
    public string? title { get; set; }
    public string? status { get; set; }
    public bool approved { get; set; }

    /// <summary>The status as the title list shows it.</summary>
    public string StatusFa => (status ?? "").ToLowerInvariant() switch
    {
        _ when approved => "تایید شده",
        "approved" or "accept" or "accepted" => "تایید شده",
        "rejected" or "denied" or "reject" => "رد شده",
        _ => "در حال بررسی",
    };
}
