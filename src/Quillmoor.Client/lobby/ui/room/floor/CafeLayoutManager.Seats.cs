using System.Globalization;
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

public sealed partial class CafeLayoutManager
{
    /// <summary>Redraws every seat from the lobby state: free chairs, the host's reserved seat, the seated members.</summary>
    public void RefreshSeats()
    {
        if (GameServices.Get<LobbySessionManager>(silent: true)?.State is not { } state || _seatUis.Count == 0)
            return;
        // A seat is emptied first only when its player left it or another took it: a player who stays
        // is drawn over in place, and the seat keeps the rest of its drawing.
        for (var i = 0; i < _seatUis.Count; i++)
        {
            var sitter = state.Members?.Find(m => m.SeatNumber == i + 1);
            if (sitter is null || sitter.PlayerId != _seatUis[i].GetOccupantId())
                _seatUis[i].SetEmpty();
        }
        if (state.Members is null || !state.Members.Exists(m => m.SeatNumber == 1))
            _seatUis[0].SetHostSeatLocked();
        if (state.Members is null)
            return;

        foreach (var member in state.Members)
        {
            if (member.SeatNumber < 1 || member.SeatNumber > _seatUis.Count)
                continue;
            var seat = _seatUis[member.SeatNumber - 1];
            var gameSeat = member.GameSeatNumber is { } number ? number.ToString(CultureInfo.InvariantCulture) : "-";
            seat.UpdateOccupant(member.DisplayName ?? "", member.PlayerId, member.AvatarId, member.IsReady, member.IsHost, gameSeat,
                member.IsGod, false, member.FrameId, member.PingMs, false, member.IsConnected, member.BadgeLabel ?? "",
                member.BadgeColor ?? "", member.AvatarBackgroundSprite ?? "", member.ShowBadge);
            seat.ApplyAvatarKeys(member.AvatarSprite, member.FrameSprite, member.AvatarBackgroundSprite);
            seat.SetReactionCounts(member.LikeCount, member.DislikeCount);
        }
        ReapplySpeaking();
    }

    /// <summary>The seat on the floor whose occupant is this player, or none.</summary>
    public LobbySeatUi? SeatOf(long playerId) => playerId > 0 ? _seatUis.Find(s => s.GetOccupantId() == playerId) : null;

    /// <summary>A player's connection as the lobby reports it: the away mark, and the ping while connected.</summary>
    public void SetPresence(long playerId, bool isConnected, int pingMs)
    {
        if (SeatOf(playerId) is not { } seat)
            return;
        seat.SetDisconnectedOnly(!isConnected);
        if (isConnected && pingMs > 0)
            seat.SetPingOnly(pingMs);
    }
}
