using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Socket;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>Members coming, going, dropping and returning; the host role passing on.</summary>
internal sealed partial class LobbyRoom
{
    /// <summary>Takes a player in; their socket stops watching its section's list, which nobody reads inside a lobby.</summary>
    public LobbyMember Admit(PlayerCard player, CafeConnection connection)
    {
        _hub.Sections.Unwatch(connection);
        var member = new LobbyMember(player, connection, ++_joinCounter);
        RestoreRestrictions(member);
        _members.Add(member);
        _hub.Place(player.Id, this);
        if (HostId == 0)
            HostId = player.Id;
        RefreshPermissions();
        Broadcast(CafeEvents.Member.Joined, new MemberJoinedPush(Id, player.Id, player.DisplayName), except: member);
        Changed();
        return member;
    }

    /// <summary>Points a member at the socket they came back on, ending a disconnect grace.</summary>
    public void Rebind(LobbyMember member, CafeConnection connection)
    {
        var wasAway = !member.IsConnected;
        member.Connection = connection;
        member.Card = connection.Player;
        member.GraceEndsAt = null;
        if (wasAway)
            Broadcast(CafeEvents.Member.Reconnected, new PresencePush(Id, member.PlayerId, CafePresence.Online, member.PingMs), except: member);
        Changed();
    }

    /// <summary>A member's socket ended: they keep their place until the grace runs out.</summary>
    public void MarkDisconnected(LobbyMember member, CafeConnection connection)
    {
        if (!ReferenceEquals(member.Connection, connection) || !member.IsConnected)
            return;
        member.GraceEndsAt = Now + LobbyRules.GraceFor(member.PlayerId == HostId);
        member.IsSpeaking = false;
        Broadcast(CafeEvents.Member.Disconnected, new PresencePush(Id, member.PlayerId, CafePresence.Away, member.PingMs), except: member);
        Changed();
    }

    /// <summary>Takes a member out for good; the lobby closes when nobody is left.</summary>
    public void Remove(LobbyMember member, string reason)
    {
        if (!_members.Remove(member))
            return;
        _hub.Unplace(member.PlayerId, this);
        KeepRestrictions(member);
        _swaps.RemoveAll(s => s.RequesterId == member.PlayerId || s.HolderId == member.PlayerId);
        Broadcast(CafeEvents.Member.Removed, new MemberRemovedPush(Id, member.PlayerId, member.Card.DisplayName, reason));
        LeaveVoice(member);
        if (_members.Count == 0)
        {
            Close(reason, byPlayerId: 0);
            return;
        }
        if (member.PlayerId == HostId)
            TransferHost(NextHost());
        Changed();
    }

    /// <summary>Makes another member the host: they take seat 1, and whoever sat there takes their old seat.</summary>
    public void TransferHost(LobbyMember newHost)
    {
        var oldHostId = HostId;
        var seatOneHolder = SeatHolder(CafeSeats.HostCafeSeat);
        var vacated = newHost.SeatNumber;
        HostId = newHost.PlayerId;
        newHost.HeldBehindGlass = false;
        MoveToSeat(newHost, CafeSeats.HostCafeSeat);
        if (seatOneHolder is not null && seatOneHolder != newHost)
        {
            var seat = vacated > 0 ? vacated : FreeSeat();
            if (seat > 0)
                MoveToSeat(seatOneHolder, seat);
            else
                MoveBehindGlass(seatOneHolder);
        }
        RefreshPermissions();
        Broadcast(CafeEvents.Snapshot.HostTransferred, new HostTransferredPush(Id, newHost.PlayerId, oldHostId));
        Changed();
    }

    public void Close(string reason, long byPlayerId)
    {
        if (IsClosed)
            return;
        Broadcast(CafeEvents.Snapshot.LobbyClosed, new LobbyClosedPush(Id, byPlayerId, reason));
        foreach (var member in _members)
        {
            _hub.Unplace(member.PlayerId, this);
            LeaveVoice(member);
        }
        _members.Clear();
        _swaps.Clear();
        IsClosed = true;
        StopOwedState();
        _hub.Forget(this);
    }

    /// <summary>Lets go of members whose grace ran out, and of swap requests nobody answered.</summary>
    public void Sweep()
    {
        var now = Now;
        foreach (var member in _members.Where(m => m.GraceEndsAt <= now).ToList())
            Remove(member, "timeout");
        _swaps.RemoveAll(s => now - s.At >= LobbyRules.SwapRequestLifetime);
        foreach (var player in _passwordMisses.Where(p => now - p.Value.Since >= LobbyRules.PasswordWindow).Select(p => p.Key).ToList())
            _passwordMisses.Remove(player);
    }

    /// <summary>The member who has been here longest, preferring one who is connected.</summary>
    private LobbyMember NextHost()
        => _members.OrderBy(m => m.IsConnected ? 0 : 1).ThenBy(m => m.JoinOrder).First();

    private void LeaveVoice(LobbyMember member)
    {
        var identity = member.Card.Username;
        AfterRun(() => _hub.Voice.Disconnect(VoiceRoom, identity));
    }
}
