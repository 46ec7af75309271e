/*
 * Shows who is speaking on the seats, from two sources: single reports with a level through
 * SetSpeakingByPlayer, and the voice room's whole set through SetActiveSpeakers. LevelOf merges
 * them, a reported level winning over the set. State is kept by player id rather than seat, so
 * RefreshSeats can call ReapplySpeaking to draw it again after players move. Update drops reports
 * that have gone stale.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

public sealed partial class CafeLayoutManager
{
    /// <summary>A speaker with no report for this long falls silent on the floor.</summary>
    public const float SpeakStaleSeconds = 4;

    private const float HeardLevel = 0.55f;

    private readonly Dictionary<long, float> _speakLevel = [];
    private readonly Dictionary<long, float> _speakTime = [];

    // The voice room's latest speakers, kept so that a redraw of the seats shows them again.
    private readonly HashSet<long> _activeSpeakers = [];

    public void SetSpeakingByPlayer(long playerId, bool speaking, float level)
    {
        if (playerId <= 0)
            return;
        if (speaking)
        {
            // A level below 0.02 still counts as speech and is drawn at HeardLevel: 0.01 becomes
            // 0.55, 0.3 stays, and 1.4 is cut to 1.
            _speakLevel[playerId] = Math.Clamp(level < 0.02f ? HeardLevel : level, 0, 1);
            _speakTime[playerId] = (float)Engine.Time.RealTime;
        }
        else
        {
            _speakLevel.Remove(playerId);
            _speakTime.Remove(playerId);
        }
        ApplySpeaking(playerId);
    }

    /// <summary>Marks exactly the seats of these players as speaking; none given silences every occupied seat.</summary>
    public void SetActiveSpeakers(IReadOnlySet<long>? activeIds)
    {
        _activeSpeakers.Clear();
        if (activeIds is not null)
            _activeSpeakers.UnionWith(activeIds);
        for (var i = 0; i < _seatUis.Count; i++)
        {
            var occupant = _seatUis[i].GetOccupantId();
            if (occupant <= 0)
                continue;
            var speaking = activeIds is not null && activeIds.Contains(occupant);
            if (speaking)
                // .ci/e2e waits for this line: change its words only together with the script.
                Log.Info($"[Layout] seat {i} (player {occupant}) speaking");
            _seatUis[i].SetSpeakingLevel(speaking ? HeardLevel : 0);
        }
        // With the levels gone, the set alone decides. Times left in _speakTime run out in Update,
        // which then redraws those players from the set.
        _speakLevel.Clear();
    }

    public void ReapplySpeaking()
    {
        // Union yields a player known to both sources once.
        foreach (var playerId in _speakLevel.Keys.Union(_activeSpeakers).ToArray())
            ApplySpeaking(playerId);
    }

    protected override void Update()
    {
        if (_speakTime.Count == 0)
            return;
        var now = (float)Engine.Time.RealTime;
        List<long>? stale = null;
        foreach (var (playerId, heard) in _speakTime)
        {
            // Each new speaking report restarts the wait; at exactly 4 seconds the speaker still
            // counts.
            if (now - heard > SpeakStaleSeconds)
                (stale ??= []).Add(playerId);
        }
        if (stale is null)
            return;
        foreach (var playerId in stale)
        {
            _speakLevel.Remove(playerId);
            _speakTime.Remove(playerId);
            // A player still in the active set falls back to HeardLevel here, not to silence.
            ApplySpeaking(playerId);
        }
    }

    private void ApplySpeaking(long playerId)
    {
        // A player without a seat is skipped, but the stored level remains for the next
        // ReapplySpeaking.
        if (GameServices.Get<LobbySessionManager>(silent: true)?.State?.GetMember(playerId) is not { SeatNumber: >= 1 } member)
            return;
        if (member.SeatNumber <= _seatUis.Count)
            _seatUis[member.SeatNumber - 1].SetSpeakingLevel(LevelOf(playerId));
    }

    private float LevelOf(long playerId) =>
        _speakLevel.TryGetValue(playerId, out var level) ? level : _activeSpeakers.Contains(playerId) ? HeardLevel : 0;
}
