namespace Quillmoor.Lobby.Core;

/// <summary>
/// The one joined lobby as the client sees it. The lobby session owns it and is its only writer;
/// not being in a lobby is <see cref="CurrentLobbyId"/> 0.
/// </summary>
public sealed class LobbyStateData
{
    public const int SeatCount = 19;

    public long CurrentLobbyId { get; set; }
    public long HostPlayerId { get; set; }
    public string? HostName { get; set; }
    public string? LobbyName { get; set; }
    public string? ScenarioName { get; set; }
    public int ScenarioCapacity { get; set; }
    public bool IsPrivate { get; set; }
    public bool IsVoiceEnabled { get; set; }
    public bool IsChatEnabled { get; set; }
    public bool PostGameReturnLoop { get; set; }
    public int BackgroundSkin { get; set; }
    public int SeatDesign { get; set; }
    public int TableDesign { get; set; }
    public int HostTableDesign { get; set; }
    public long SectionId { get; set; }
    public string? ShortCode { get; set; }
    public string? Status { get; set; }
    public bool RequireHostApprove { get; set; }
    public int IntroTime { get; set; }
    public int TalkTime { get; set; }
    public int ChallengeTime { get; set; }
    public int DefenseTime { get; set; }
    public int LastWordsTime { get; set; }
    public int VotingTime { get; set; }
    public int NightTime { get; set; }
    public int VantorNightTime { get; set; }
    public int CitizenNightTime { get; set; }
    public int ChaosDayTime { get; set; }

    /// <summary>The permission codes the server grants the local player in this lobby.</summary>
    public string[] MyPermissions { get; set; } = [];
    public List<LobbyMemberData> Members { get; set; } = [];

    /// <summary>The 19 cafe seats, index 0 (the host's seat) first.</summary>
    public List<LobbySeatData> Seats { get; set; } = [];

    /// <summary>The lobby to rejoin after a drop; 0 when none.</summary>
    public long LastLobbyId { get; set; }
    public DateTime LastReconnectAttempt { get; set; }
    public bool IsReconnecting { get; set; }
    public float DisconnectTime { get; set; }

    public bool IsConnectedToLobby => CurrentLobbyId > 0;

    /// <summary>Whether the signed-in player is this lobby's host.</summary>
    public bool IsHost => HostPlayerId > 0 && LocalPlayer.Id() == HostPlayerId;

    public LobbyMemberData? GetMember(long playerId) => Members.Find(m => m.PlayerId == playerId);

    public LobbySeatData? GetSeatByPlayer(long playerId) => Seats.Find(s => s.IsOccupied && s.PlayerId == playerId);

    public LobbySeatData? GetSeatByNumber(int seatNumber) => Seats.Find(s => s.SeatIndex + 1 == seatNumber);

    /// <summary>Adds the 19 free seats; only the host's seat is locked.</summary>
    public void AddSeats()
    {
        for (var i = 0; i < SeatCount; i++)
            Seats.Add(new LobbySeatData { SeatIndex = i, IsLocked = i == 0 });
    }

    /// <summary>Forgets the lobby; the seat records stay, freed. Publishes nothing and touches neither voice nor storage.</summary>
    public void Clear()
    {
        CurrentLobbyId = 0;
        HostPlayerId = 0;
        HostName = LobbyName = ScenarioName = "";
        ScenarioCapacity = 0;
        IsPrivate = IsVoiceEnabled = IsChatEnabled = PostGameReturnLoop = false;
        BackgroundSkin = SeatDesign = TableDesign = HostTableDesign = 1;
        Members.Clear();
        foreach (var seat in Seats)
            seat.Free(lockedWhenFree: seat.SeatIndex == 0);
        LastLobbyId = 0;
        IsReconnecting = false;
        DisconnectTime = 0;
    }

    /// <summary>A complete, independent copy: members, their roles, seats and arrays included.</summary>
    public LobbyStateData Copy()
    {
        var copy = (LobbyStateData)MemberwiseClone();
        copy.MyPermissions = [.. MyPermissions];
        copy.Members = Members.ConvertAll(m => m.Copy());
        copy.Seats = Seats.ConvertAll(s => s.Copy());
        return copy;
    }
}
