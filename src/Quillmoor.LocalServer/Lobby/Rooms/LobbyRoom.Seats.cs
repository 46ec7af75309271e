using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>Cafe seats (1 to <see cref="CafeSeatCount"/>, seat 1 the host's) and game seats.</summary>
internal sealed partial class LobbyRoom
{
    public bool IsSeat(short seat) => seat >= 1 && seat <= CafeSeatCount;

    public LobbyMember? SeatHolder(short seat) => _members.Find(m => m.SeatNumber == seat);

    /// <summary>The lowest free seat other than the host's; 0 when every seat is taken.</summary>
    public short FreeSeat()
    {
        for (short seat = 2; seat <= CafeSeatCount; seat++)
        {
            if (SeatHolder(seat) is null)
                return seat;
        }
        return 0;
    }

    public void MoveToSeat(LobbyMember member, short seat)
    {
        var from = member.SeatNumber;
        member.SeatNumber = seat;
        member.PendingSeat = 0;
        member.HeldBehindGlass = false;
        if (from != seat)
            Broadcast(CafeEvents.Small.SeatChanged, new SeatChangedPush(Id, member.PlayerId, from, seat));
        Changed();
    }

    /// <summary>Takes a member off their seat, and so off their game seat and out of the voice room.</summary>
    public void MoveBehindGlass(LobbyMember member)
    {
        var from = member.SeatNumber;
        member.SeatNumber = 0;
        member.PendingSeat = 0;
        member.IsSpeaking = false;
        ReleaseGameSeat(member);
        if (from != 0)
            Broadcast(CafeEvents.Small.SeatChanged, new SeatChangedPush(Id, member.PlayerId, from, 0));
        LeaveVoice(member);
        Changed();
    }

    public LobbyMember? GameSeatHolder(short gameSeat) => _members.Find(m => m.GameSeat == gameSeat);

    public bool IsPlayerGameSeat(short gameSeat) => gameSeat >= 1 && gameSeat <= Settings.ScenarioCapacity;

    public void ReleaseGameSeat(LobbyMember member)
    {
        if (member.GameSeat is null)
            return;
        member.GameSeat = null;
        member.IsReady = false;
        _swaps.RemoveAll(s => s.RequesterId == member.PlayerId || s.HolderId == member.PlayerId);
        Changed();
    }

    /// <summary>Frees the player game seats that a smaller scenario no longer has.</summary>
    public void FitGameSeats()
    {
        foreach (var member in _members)
        {
            if (member.GameSeat is { } seat && !CafeSeats.IsGodSeat(seat) && !IsPlayerGameSeat(seat))
                ReleaseGameSeat(member);
        }
    }

    public void TakeGameSeat(LobbyMember member, short gameSeat)
    {
        if (member.GameSeat == gameSeat)
            return;
        ReleaseGameSeat(member);
        member.GameSeat = gameSeat;
        Changed();
    }
}
