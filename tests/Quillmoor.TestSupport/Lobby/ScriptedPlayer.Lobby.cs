using System.Net.Http.Headers;
using System.Text.Json;

namespace Quillmoor.TestSupport.Lobby;

/// <summary>The few steps most scripts take: make a lobby, join one, sit down.</summary>
public sealed partial class ScriptedPlayer
{
    private static readonly HttpClient Rest = new();

    /// <summary>Makes a lobby named by the player's first approved title and returns its id; the player is its host on seat 1.</summary>
    public async Task<long> CreateLobbyAsync(
        string? password = null, bool requireApproval = false, short seats = 19, string scenario = "GodfatherClassic", int capacity = 12, int section = 1)
    {
        var reply = await SendAsync("CreateLobby", new
        {
            lobbyName = await FirstTitleAsync(),
            isPrivate = password is not null,
            password,
            scenarioName = scenario,
            scenarioCapacity = capacity,
            requireHostApprove = requireApproval,
            serverId = section,
            maxPlayers = seats,
        });
        LobbyId = reply.EnsureSuccess().State.GetProperty("lobbyId").GetInt64();
        return LobbyId;
    }

    public async Task<CafeReply> JoinAsync(long lobbyId, string? password = null)
    {
        var reply = await SendAsync("JoinLobby", new { lobbyId, password });
        if (reply.Success)
            LobbyId = lobbyId;
        return reply;
    }

    public Task<CafeReply> SitAsync(short seatNumber) => SendAsync("TakeCafeSeat", new { lobbyId = LobbyId, seatNumber });

    /// <summary>A command about another member of this player's lobby.</summary>
    public Task<CafeReply> ActOnAsync(string action, long targetPlayerId) => SendAsync(action, new { lobbyId = LobbyId, targetPlayerId });

    public async Task<string> FirstTitleAsync()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(Server, "/api/player/cafe-titles?approved=true"));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Account.Token);
        using var response = await Rest.SendAsync(request);
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return body.RootElement.GetProperty("data")[0].GetProperty("title").GetString()!;
    }
}
