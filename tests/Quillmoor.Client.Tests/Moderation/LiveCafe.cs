/*
 * Builds the two-player setting that the live tests share. OpenAsync registers two accounts,
 * creates both apps, and Start brings them in strict order from launch through connection, lobby
 * and seat to two open rooms. Code that touches an app goes through LivePlayer.Do, so that static
 * lookups such as GameServices answer for that player. Waiting goes through Until, which is handed
 * both players; blocking on a task instead would stop the steps that let it finish. Tests then use
 * OpenMenu, Click, Join and Rejoin, and dispose the cafe to restore the thread's context.
 */
using Quillmoor.Client.Tests.Lobby.Live;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.DTOs;
using Quillmoor.Lobby.UI;
using Quillmoor.Modules.Identity.Profile;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Client.Tests.Moderation;

/// <summary>
/// A host and a guest, each a whole app on the cafe's scene, in one lobby of the real local server
/// over real sockets; the guest sits on seat 4. Steps run on the test's thread, one app at a time.
/// </summary>
internal sealed class LiveCafe : IDisposable
{
    public const short GuestSeat = 4;

    /// <summary>
    /// Captured by the field initializer, before the constructor creates the players, so that
    /// Dispose can put back the context the test had.
    /// </summary>
    private readonly SynchronizationContext? _context = SynchronizationContext.Current;
    private readonly CuttableLine _line;

    private readonly string _address;

    private LiveCafe(RunningServer server, SignedIn host, SignedIn guest)
    {
        // A Uri writes a bare host with a closing slash; it is cut off before the address goes
        // into the backend configuration.
        _address = server.BaseAddress.ToString().TrimEnd('/');
        _line = new CuttableLine(server.BaseAddress);
        Host = new LivePlayer(host, server, _line);
        Guest = new LivePlayer(guest, server, _line);
    }

    public LivePlayer Host { get; }

    public LivePlayer Guest { get; }

    public long LobbyId { get; private set; }

    /// <summary>The relay both players' sockets go through.</summary>
    public CuttableLine Line => _line;

    public static async Task<LiveCafe> OpenAsync(RunningServer server)
    {
        var host = await server.RegisterAsync("sara", PhoneNumbers.Next());
        var guest = await server.RegisterAsync("reza", PhoneNumbers.Next());
        var cafe = new LiveCafe(server, host, guest);
        cafe.Start();
        return cafe;
    }

    /// <summary>
    /// The lookup runs as the given player, because GameServices is static while two apps live in
    /// one process. Menu below does the same.
    /// </summary>
    public static LobbyRoomPanelController_New Room(LivePlayer player) => player.Do(() => GameServices.Get<LobbyRoomPanelController_New>()!);

    public static LobbyContextMenuUi_New Menu(LivePlayer player) => player.Do(() => GameServices.Get<LobbyContextMenuUi_New>()!);

    public void Until(Func<bool> condition, string what) => LiveTime.Until(condition, what, Host, Guest);

    /// <summary>The player taps the seat of <paramref name="target"/> and waits for the menu.</summary>
    public LobbyContextMenuUi_New OpenMenu(LivePlayer player, LivePlayer target)
    {
        // Room calls Do again inside this Do, so LivePlayer.Do has to allow nesting. A target who
        // is behind the glass or gone has no seat, and the method throws at once instead of
        // waiting.
        var seat = player.Do(() => Room(player).FindSeatOf(target.Id)) ?? throw new InvalidOperationException("The target has no seat on screen.");
        Tap(player, seat.GameObject);
        var menu = Menu(player);
        try
        {
            // The target is checked as well as the visibility, since a menu still open on somebody
            // else would otherwise pass.
            Until(() => menu.IsShown && menu.TargetPlayerId == target.Id, "the menu on " + target.Account.Username);
        }
        catch (TimeoutException)
        {
            // A bare timeout says little about a live app, so the last thirty log lines of the
            // tapping player are put into the new exception.
            var log = player.App.Engine.Log.Recent.Select(l => l.Level + " " + l.Message).TakeLast(30);
            throw new TimeoutException("No menu on " + target.Account.Username + "; the app's last lines:\n" + string.Join("\n", log));
        }
        return menu;
    }

    /// <summary>The player taps an object at its centre, through hit testing.</summary>
    public static void Tap(LivePlayer player, GameObject target) => player.Do(() =>
    {
        var ui = player.App.Engine.Ui;
        // Layout is brought up to date before the bounds are read; stale bounds would send the tap
        // elsewhere. The centre is then converted to pixels, the unit the pointer calls take, and
        // the closing step lets the app process the queued events.
        ui.EnsureLayout();
        var bounds = target.Rect.Bounds;
        var point = ui.Metrics.ToPixels(new System.Numerics.Vector2(bounds.MidX, bounds.MidY));
        ui.PostPointerMove(point.X, point.Y);
        ui.PostPointerDown(point.X, point.Y);
        ui.PostPointerUp(point.X, point.Y);
        player.App.Step();
    });

    public static void Click(LivePlayer player, string name) => player.Do(() => player.App.Click(name));

    /// <summary>
    /// Gives true when the server accepts, and false both for a refusal and for a task that failed
    /// or was cancelled. GetResult cannot block here because Until has already seen the task
    /// complete.
    /// </summary>
    public bool Join(LivePlayer player)
    {
        var join = player.Do(() => player.Session.JoinLobbyAsync(LobbyId, null));
        Until(() => join.IsCompleted, "the join is answered");
        return join.IsCompletedSuccessfully && join.GetAwaiter().GetResult();
    }

    /// <summary>Joins again from the menu, as the lobby list does, and sits down on the guest's seat.</summary>
    public bool Rejoin(LivePlayer player)
    {
        // A refusal ends here, before any scene is loaded; the player stays where they were.
        if (!Join(player))
            return false;
        player.Do(() => player.App.Load(LobbyRoomOpener.CafeScene));
        player.Do(() => player.Session.TakeSeat(GuestSeat));
        Until(() => Room(Host).FindSeatOf(player.Id) is not null && Room(player).FindSeatOf(Host.Id) is not null, "both rooms show both players again");
        return true;
    }

    public void Dispose()
    {
        try
        {
            Host.Dispose();
            Guest.Dispose();
            _line.Dispose();
        }
        finally
        {
            // Restored in a finally block, so a failing disposal above does not leave the test
            // thread with another context.
            SynchronizationContext.SetSynchronizationContext(_context);
        }
    }

    private void Start()
    {
        // The order here is fixed: sockets open first, then each app gets its backend and profile
        // service before its scene loads, and the lobby exists before the guest joins by LobbyId.
        Host.Launch();
        Guest.Launch();
        Until(() => Host.Session.IsConnected && Guest.Session.IsConnected, "both sockets open");
        foreach (var player in new[] { Host, Guest })
        {
            player.Do(() =>
            {
                // What the boot does before any scene: the backend chosen, the profile service made.
                BackendSelector.ConfigInstance = BackendConfig.For([_address]);
                GameServices.Register(new ProfileApiService());
                player.App.Load(LobbyRoomOpener.CafeScene);
            });
        }
        LobbyId = CreateLobby();
        if (!Join(Guest))
            throw new InvalidOperationException("The guest could not join.");
        Guest.Do(() => Guest.Session.TakeSeat(GuestSeat));
        // Waits on the host's state, not the guest's, so the seat is known to have travelled
        // through the server.
        Until(() => Host.State.GetMember(Guest.Id)?.SeatNumber == GuestSeat, "the guest sits");
        foreach (var player in new[] { Host, Guest })
            player.Do(() => Room(player).OpenRoom());
        Until(() => Room(Host).FindSeatOf(Guest.Id) is not null && Room(Guest).FindSeatOf(Host.Id) is not null, "both rooms show both players");
    }

    /// <summary>
    /// Creates the lobby as the host and returns its id. The request needs a title and a scenario,
    /// so both catalogues are loaded first. The first entry of each is used, with the capacity
    /// taken from the scenario's own maximum.
    /// </summary>
    private long CreateLobby()
    {
        var titles = Host.Do(() => new GameObject(Host.App.Engine, "Titles").AddComponent<LobbyTitleCatalog>());
        var scenarios = Host.Do(() => new GameObject(Host.App.Engine, "Scenarios").AddComponent<LobbyScenarioCatalog>());
        Until(() => titles.Titles.Count > 0 && scenarios.IsLoaded, "the catalogues load");
        var scenario = scenarios.Scenarios[0];
        var create = Host.Do(() => Host.Session.CreateLobby(new CreateLobbyFullRequest
        {
            lobbyName = titles.Titles[0].title,
            hostPlayerId = Host.Id,
            scenarioName = scenario.Id,
            scenarioCapacity = scenario.MaxPlayers,
            serverId = 1,
        }));
        Until(() => create.IsCompleted, "the lobby is created");
        // The id comes from the host's state after the call has completed; Start stores it for
        // each later join.
        return Host.State.CurrentLobbyId;
    }
}
