namespace Quillmoor.LocalServer.Hosting;

/// <summary>
/// What one phone, address or account may ask for, so that a hostile player on the network can
/// neither guess a one-time code or a password nor fill the server. Each window starts with the
/// first event it counts.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>One-time codes sent to one phone, whatever their purpose, in <see cref="CodeSendWindow"/>.</summary>
    public int CodesPerPhone { get; init; } = 5;

    /// <summary>One-time codes asked for from one client address in <see cref="CodeSendWindow"/>.</summary>
    public int CodesPerAddress { get; init; } = 20;

    public TimeSpan CodeSendWindow { get; init; } = TimeSpan.FromHours(1);

    /// <summary>
    /// Wrong codes entered for one phone in <see cref="WrongCodeWindow"/>, across all the codes sent
    /// to it; after that every code of the phone is refused until the window ends.
    /// </summary>
    public int WrongCodesPerPhone { get; init; } = 10;

    public TimeSpan WrongCodeWindow { get; init; } = TimeSpan.FromDays(1);

    /// <summary>Wrong passwords for one user name in <see cref="SignInWindow"/>; then its sign-in is refused until the window ends.</summary>
    public int FailedSignInsPerAccount { get; init; } = 5;

    /// <summary>Failed sign-ins from one client address in <see cref="SignInWindow"/>, whichever names they tried.</summary>
    public int FailedSignInsPerAddress { get; init; } = 20;

    public TimeSpan SignInWindow { get; init; } = TimeSpan.FromMinutes(15);

    /// <summary>
    /// Registration checks asked for from one client address in <see cref="CodeSendWindow"/>: each
    /// tells whether a user name or phone is registered.
    /// </summary>
    public int LookupsPerAddress { get; init; } = 30;

    /// <summary>Open lobbies that one account made and that are still open, with or without it inside.</summary>
    public int OpenLobbiesPerAccount { get; init; } = 3;

    /// <summary>Lobbies one account may make in <see cref="LobbyCreationWindow"/>.</summary>
    public int LobbiesCreatedPerAccount { get; init; } = 10;

    public TimeSpan LobbyCreationWindow { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Whether requests from this machine itself are taken for any other address: counted against
    /// the per-address limits, and given no staff rights when they register a name passed to
    /// <c>--admin</c>. They are not by default: the desktop's own server and the developer tools
    /// sign many players in from there, and a player elsewhere on the network always comes from
    /// another address.
    /// </summary>
    public bool CountLoopback { get; init; }

    /// <summary>
    /// Lobby commands of one kind (seats, joining and leaving, game seats, moderation, settings,
    /// speaking, ping, section lists) that one socket may send a second; more are refused with "RATE".
    /// </summary>
    public int CommandsOfAKindPerSecond { get; init; } = 10;

    /// <summary>The least time between two snapshots a lobby sends its members; changes that come sooner go out together.</summary>
    public TimeSpan LobbyStateGap { get; init; } = TimeSpan.FromMilliseconds(250);

    /// <summary>Open TCP connections from other machines in all; less where the process may open fewer files.</summary>
    public int MaxConnections { get; init; } = 2048;

    /// <summary>Open TCP connections from one other machine (an IPv6 host by its /64): a phone holds a handful.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 64;

    /// <summary>Lobby sockets open at once for one account, those still closing included.</summary>
    public int LobbySocketsPerAccount { get; init; } = 4;
}
