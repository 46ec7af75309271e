/*
 * Rewrites the session's state from a whole lobby snapshot and announces what changed. A command
 * reply is unwrapped by ApplyResultSnapshot and passed to OnLobbyStateReceived, which takes a copy
 * of the state, overwrites the shared State in place and only then publishes, so handlers read the
 * new values. The copy is what newcomers are told apart by. The lobby just left, kept in
 * _leftLobbyId, decides whether a snapshot is dropped as late.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Shared.Contracts;
using Quillmoor.Core.Json;
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.DTOs;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Core;

// Whole lobby snapshots: from the "LobbyState" push and from the replies that carry one.
public sealed partial class LobbySessionManager
{
    /// <summary>
    /// Applies a command reply that carries a snapshot, in its "data" object or at its top level. A
    /// refusal is never applied: its lobby id without members would empty the member list.
    /// </summary>
    public void ApplyResultSnapshot(JsonObject? result)
    {
        // Only an explicit failure stops here; a reply that carries no success flag goes on to be
        // checked for a snapshot.
        if (result is null || LobbyReply.Success(result) == false)
            return;
        var candidate = result["data"] as JsonObject ?? result;
        // Either key marks a snapshot; a reply with neither, such as a bare acknowledgement,
        // leaves the state untouched.
        if (candidate.ContainsKey("lobbyId") || candidate.ContainsKey("members"))
            OnLobbyStateReceived(candidate);
    }

    /// <summary>Writes one snapshot into the state, then publishes <see cref="LobbyEvents.StateChanged"/>.</summary>
    public void OnLobbyStateReceived(JsonObject? data)
    {
        if (data is null)
            return;
        try
        {
            // Copied before the update, because UpdateStateFromV1 edits State itself and the old
            // members would be gone.
            var old = CloneState(State);
            if (Json.ToObject<V1LobbyState>(data) is not { } snapshot)
            {
                Log.Warning("[LobbySessionManager] OnLobbyStateReceived error: the snapshot cannot be read");
                return;
            }
            // After leaving lobby 7 the current id is 0 and _leftLobbyId is 7, so a late snapshot
            // of 7 is dropped while one of 8 is applied. Joins and rejoins zero _leftLobbyId
            // before applying their reply, or returning to 7 would be ignored too.
            if (_leftLobbyId != 0 && snapshot.lobbyId == _leftLobbyId && State.CurrentLobbyId == 0)
                return;
            UpdateStateFromV1(snapshot);
            // A snapshot that doesn't list the local player means they hold no place in the lobby,
            // so voice must not stay open.
            if (State.CurrentLobbyId > 0 && State.GetMember(LocalPlayer.Id()) is null)
                DisconnectVoice();
            if (State.IsReconnecting)
            {
                State.IsReconnecting = false;
                LobbyLocalEvents.Publish(new LobbyEvents.ReconnectSucceeded(State.CurrentLobbyId));
            }
            LobbyLocalEvents.Publish(new LobbyEvents.StateChanged(State, old));
            PublishNewcomers(old);
        }
        catch (Exception e)
        {
            // The exception ends here, so callers learn the outcome from State, as JoinLobbyAsync
            // does with CurrentLobbyId.
            Log.Exception("[LobbySessionManager] OnLobbyStateReceived error: " + e.Message, e);
        }
    }

    /// <summary>
    /// The server tells of a join only by the next snapshot: whoever is in it and was not in the last one
    /// of the same lobby has come in. The local player's own arrival is no join of another.
    /// </summary>
    private void PublishNewcomers(LobbyStateData? old)
    {
        // On first entry the old id is 0, so the members already present are not announced as
        // joins.
        if (old is null || old.CurrentLobbyId <= 0 || old.CurrentLobbyId != State.CurrentLobbyId)
            return;
        var me = LocalPlayer.Id();
        // Iterates over a copy, since a handler that changes State.Members would otherwise break
        // the loop.
        foreach (var member in State.Members.ToArray())
        {
            if (member.PlayerId != me && old.GetMember(member.PlayerId) is null)
                LobbyLocalEvents.Publish(new LobbyEvents.MemberJoined(member));
        }
    }

    /// <summary>A complete, independent copy of a state.</summary>
    public static LobbyStateData? CloneState(LobbyStateData? src) => src?.Copy();

    /// <summary>
    /// Overwrites State without publishing anything; OnLobbyStateReceived adds the events.
    /// </summary>
    public void UpdateStateFromV1(V1LobbyState s)
    {
        State.CurrentLobbyId = s.lobbyId;
        State.HostPlayerId = s.hostPlayerId;
        State.HostName = s.members?.Find(m => m is not null && m.playerId == s.hostPlayerId)?.displayName ?? PlayerName(s.hostPlayerId);
        State.LobbyName = s.lobbyName;
        State.ScenarioName = s.scenarioName;
        State.ScenarioCapacity = s.scenarioCapacity;
        State.IsPrivate = s.isPrivate;
        State.IsVoiceEnabled = s.isVoiceEnabled;
        State.IsChatEnabled = s.isChatEnabled;
        State.PostGameReturnLoop = s.postGameReturnLoop;
        // A design below 1 keeps the earlier value: 0 after 3 leaves 3. The three checks below
        // work alike.
        if (s.backgroundSkin >= 1)
            State.BackgroundSkin = s.backgroundSkin;
        if (s.seatDesign >= 1)
            State.SeatDesign = s.seatDesign;
        if (s.tableDesign >= 1)
            State.TableDesign = s.tableDesign;
        if (s.hostTableDesign >= 1)
            State.HostTableDesign = s.hostTableDesign;
        State.SectionId = s.sectionId;
        State.ShortCode = s.shortCode;
        State.Status = s.status;
        State.MyPermissions = s.myPermissions ?? [];
        State.Members.Clear();
        foreach (var member in s.members ?? [])
        {
            if (member is not null)
                State.Members.Add(ToMember(member));
        }
        // Every seat is freed before any is filled, so a player who moved from seat 2 to 5 doesn't
        // remain on both.
        foreach (var seat in State.Seats)
            seat.Free(lockedWhenFree: seat.SeatIndex == 0);
        foreach (var member in State.Members)
        {
            // Seat numbers start at 1 and the list at 0, so seat 3 is Seats[2]; a member with seat
            // 0 gets none.
            if (member.SeatNumber is >= 1 and <= MAX_SEATS && State.Seats.Count >= member.SeatNumber)
            {
                var seat = State.Seats[member.SeatNumber - 1];
                seat.Occupy(member.PlayerId, member.DisplayName);
                seat.IsLocked = member.IsHost;
            }
        }
        // A snapshot without a lobby id keeps the last one, which RejoinSavedLobby reads first.
        if (State.CurrentLobbyId > 0)
            State.LastLobbyId = State.CurrentLobbyId;
    }

    /// <summary>The name shown for a player whose member record has none.</summary>
    public static string PlayerName(long playerId) => "بازیکن " + playerId.ToString(CultureInfo.InvariantCulture);

    private static LobbyMemberData ToMember(V1Member m)
    {
        // A member without a game seat is never a god; the result feeds both IsGod and LocalRole,
        // keeping them in agreement.
        var isGod = m.gameSeatNumber is { } seat && CafeSeats.IsGodSeat(seat);
        return new LobbyMemberData
        {
            PlayerId = m.playerId,
            DisplayName = m.displayName,
            Username = m.username,
            AvatarId = m.avatarId,
            FrameId = m.frameId,
            AvatarSprite = m.avatarSprite,
            FrameSprite = m.frameSprite,
            AvatarBackgroundSprite = m.avatarBackgroundSprite,
            SeatNumber = m.seatNumber,
            GameSeatNumber = m.gameSeatNumber,
            IsReady = m.isReady,
            IsHost = m.isHost,
            IsGod = isGod,
            IsSpectator = m.presence is CafePresence.Glass or CafePresence.SeatPending,
            IsConnected = m.isConnected,
            IsMicMutedByHost = m.isMicMutedByHost,
            IsMicLockedByHost = m.isMicLockedByHost,
            IsChatMutedByHost = m.isChatMutedByHost,
            IsEmojiMuted = m.isEmojiMuted,
            LikeCount = m.likeCount,
            DislikeCount = m.dislikeCount,
            PingMs = m.pingMs,
            Role = LobbyRole.Player,
            LocalRole = new LobbyLocalRole(m.isHost, isGod),
            BadgeLabel = m.badgeLabel,
            BadgeColor = m.badgeColor,
            SystemRoles = m.systemRoles,
            ShowBadge = m.showBadge,
        };
    }
}
