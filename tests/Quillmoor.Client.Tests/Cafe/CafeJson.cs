using System.Globalization;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>Lobby snapshots and members written as the server sends them.</summary>
internal static class CafeJson
{
    public static string Snapshot(long host, IEnumerable<string> members, string? extra = null, long lobbyId = CafeRig.LobbyId) =>
        string.Create(CultureInfo.InvariantCulture,
            $$"""{"lobbyId":{{lobbyId}},"sectionId":1,"lobbyName":"کافه‌ی شب‌نشینی دوستان قدیمی","shortCode":"QM7K","scenarioName":"پدرخوانده کلاسیک","scenarioCapacity":12,"cafeSeatCount":19,"isPrivate":true,"isVoiceEnabled":true,"isChatEnabled":true,"postGameReturnLoop":false,"status":"Waiting","hostPlayerId":{{host}},"backgroundSkin":1,"seatDesign":1,"tableDesign":1,"hostTableDesign":1,"members":[{{string.Join(",", members)}}],"recentMessages":[],"myPermissions":[]{{(extra is null ? "" : "," + extra)}}}""");

    public static string Member(long id, string name, int seat, string? extra = null) => Lobby.JsonWith.Members(
        string.Create(CultureInfo.InvariantCulture,
            $$"""{"playerId":{{id}},"username":"user{{id}}","displayName":"{{name}}","seatNumber":{{seat}},"presence":"{{(seat > 0 ? "Seated" : "Glass")}}","isHost":{{(seat == 1 ? "true" : "false")}},"isConnected":true,"pingMs":48,"likeCount":3,"dislikeCount":1,"avatarSprite":"av_{{id % 16}}","frameSprite":"fr_{{id % 8}}","avatarBackgroundSprite":"ab_{{id % 8}}"}"""), extra);

    /// <summary>The host on seat 1 and the local player behind the glass, or on <paramref name="mySeat"/>.</summary>
    public static string HostAndMe(int mySeat = 0, string? meExtra = null, string? extra = null, long host = 900) =>
        Snapshot(host, [Member(host, "میزبان کافه", 1), Member(CafeRig.Me, "سارا", mySeat, meExtra)], extra);

    /// <summary>The local player as the host, on seat 1, alone or with the others given.</summary>
    public static string MeHosting(params string[] others) => Snapshot(CafeRig.Me, [Member(CafeRig.Me, "سارا", 1), .. others]);
}
