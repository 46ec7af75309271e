using Quillmoor.LocalServer.Lobby.Voice;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>
/// One lobby in memory. Every read and change runs inside <see cref="Run{T}"/>, under the
/// lobby's lock; pushes are only queued there, so no socket is ever waited on while it is held.
/// A change marks the lobby; at the end of the run each member gets one fresh snapshot, or, soon
/// after another, a little later one for all the changes meanwhile.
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

    private string HostName => Find(HostId)?.Card.DisplayName ?? "";
}
