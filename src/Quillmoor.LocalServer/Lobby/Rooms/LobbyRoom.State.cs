using System.Diagnostics;
using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>
/// The snapshot that ends a run which changed the lobby: sent at once, or, within
/// <see cref="ServerLimits.LobbyStateGap"/> (real time) of the last one, owed to a timer that sends
/// one for everything changed meanwhile. So a flood of changes costs each member a few snapshots a second.
/// </summary>
internal sealed partial class LobbyRoom
{
    private long _stateSentAt;
    private bool _stateOwed;
    private Timer? _owedState;

    private void Flush()
    {
        if (_changed && !IsClosed)
        {
            RefreshPermissions();
            Card = CardView();
            _hub.SectionChanged(SectionId);
            _stateOwed |= _members.Exists(m => m.IsConnected && !_hasFreshState.Contains(m.PlayerId));
        }
        if (_stateOwed && !IsClosed)
            SendOwedState();
        _changed = false;
        _snapshot = null;
        _hasFreshState.Clear();
    }

    /// <summary>
    /// Sends the snapshot owed to the members, or, when the last went out less than the gap ago,
    /// leaves it owed to a timer that runs once the gap has passed; whatever changes meanwhile goes
    /// out in that one snapshot, to everyone.
    /// </summary>
    private void SendOwedState()
    {
        var since = Stopwatch.GetElapsedTime(_stateSentAt);
        var gap = _hub.Limits.LobbyStateGap;
        if (_stateSentAt != 0 && since < gap)
        {
            _owedState ??= new Timer(static room => ((LobbyRoom)room!).FlushOwedState(), this, Timeout.Infinite, Timeout.Infinite);
            _owedState.Change(gap - since, Timeout.InfiniteTimeSpan);
            _hasFreshState.Clear();
            return;
        }
        var snapshot = _snapshot ??= Snapshot();
        foreach (var member in _members)
        {
            if (member.IsConnected && !_hasFreshState.Contains(member.PlayerId))
                member.Send(snapshot.StateFrame(member.Permissions, member.PermissionsVersion));
        }
        _stateOwed = false;
        _stateSentAt = Stopwatch.GetTimestamp();
    }

    private void FlushOwedState()
    {
        try
        {
            Run(() => 0);
        }
        catch (Exception failure)
        {
            // A timer's callback has nobody to tell; the next change tries again.
            _hub.Console.Write($"[Lobby] Sending the state of lobby {Id} failed: {failure.GetType().Name}: {failure.Message}");
        }
    }

    private void StopOwedState()
    {
        _owedState?.Dispose();
        _stateOwed = false;
    }
}
