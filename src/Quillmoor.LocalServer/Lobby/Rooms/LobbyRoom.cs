using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Voice;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>
/// One lobby in memory. Every read and change runs inside <see cref="Run{T}"/>, under the
/// lobby's lock; pushes are only queued there, so no socket is ever waited on while it is held.
/// A change marks the lobby; at the end of the run each member gets one fresh snapshot, at most one
/// each <see cref="ServerLimits.LobbyStateGap"/> (real time): changes that come sooner are told
/// together when it has passed, which bounds what a flood of changes sends.
/// </summary>
internal sealed partial class LobbyRoom
{
    public const string WaitingStatus = "Waiting";

    private readonly Lock _gate = new();
    private readonly LobbyHub _hub;
    private readonly List<LobbyMember> _members = [];
    private readonly List<Action> _afterRun = [];
    private readonly HashSet<long> _hasFreshState = [];
    private long _joinCounter;
    private bool _changed;
    private LobbySnapshot? _snapshot;
    private long _stateSentAt;
    private bool _stateOwed;
    private Timer? _owedState;

    public LobbyRoom(LobbyHub hub, long id, long sectionId, string shortCode, short cafeSeatCount, LobbySettings settings)
    {
        _hub = hub;
        Id = id;
        SectionId = sectionId;
        ShortCode = shortCode;
        CafeSeatCount = cafeSeatCount;
        Settings = settings;
        VoiceRoom = VoiceRooms.NameOf(id);
        Card = CardView();
    }

    public long Id { get; }

    public long SectionId { get; }

    public string ShortCode { get; }

    public short CafeSeatCount { get; }

    public LobbySettings Settings { get; }

    public string VoiceRoom { get; }

    public IVoiceRoomControl Voice => _hub.Voice;

    public string Status { get; } = WaitingStatus;

    public long HostId { get; private set; }

    public bool IsClosed { get; private set; }

    public IReadOnlyList<LobbyMember> Members => _members;

    /// <summary>The lobby as its section's list shows it, as of the end of the last run.</summary>
    public LobbyCardView Card { get; private set; }

    private DateTimeOffset Now => _hub.Clock.Now;

    public T Run<T>(Func<T> body)
    {
        T result;
        Action[] afterRun;
        lock (_gate)
        {
            try
            {
                result = body();
            }
            finally
            {
                Flush();
                afterRun = [.. _afterRun];
                _afterRun.Clear();
            }
        }
        foreach (var action in afterRun)
        {
            try
            {
                action();
            }
            catch (Exception failure)
            {
                // The voice relay's trouble is its own; the lobby's change stands.
                _hub.Console.Write($"[Lobby] After a change in lobby {Id}: {failure.GetType().Name}: {failure.Message}");
            }
        }
        return result;
    }

    public LobbyMember? Find(long playerId) => _members.Find(m => m.PlayerId == playerId);

    /// <summary>Marks the lobby changed: every member gets a snapshot when the run ends.</summary>
    public void Changed()
    {
        _changed = true;
        _snapshot = null;
    }

    /// <summary>The snapshot for a command's reply; its member is then left out of the run's broadcast.</summary>
    public PersonalSnapshot StateFor(LobbyMember member)
    {
        RefreshPermissions();
        _hasFreshState.Add(member.PlayerId);
        return new PersonalSnapshot(_snapshot ??= Snapshot(), member.Permissions, member.PermissionsVersion);
    }

    public void Broadcast<T>(string type, T data, LobbyMember? except = null)
    {
        var frame = CafeFrames.Push(type, data);
        foreach (var member in _members)
        {
            if (member != except)
                member.Send(frame);
        }
    }

    public void SendTo<T>(LobbyMember member, string type, T data) => member.Send(CafeFrames.Push(type, data));

    /// <summary>Work for outside the lock, such as telling the voice relay.</summary>
    public void AfterRun(Action action) => _afterRun.Add(action);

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
    /// Sends the snapshot owed to the members, or, when the last went out less than the gap ago, leaves it owed to a timer that runs once the gap has passed; whatever changes meanwhile goes
    /// out in that one snapshot, to everyone.
    /// </summary>
    private void SendOwedState()
    {
        var since = System.Diagnostics.Stopwatch.GetElapsedTime(_stateSentAt);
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
        _stateSentAt = System.Diagnostics.Stopwatch.GetTimestamp();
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

    private string HostName => Find(HostId)?.Card.DisplayName ?? "";
}
