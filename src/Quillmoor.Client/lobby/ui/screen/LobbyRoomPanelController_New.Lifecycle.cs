/*
 * Ties the room panel to the engine's lifecycle. Awake keeps a single live controller in the
 * service locator and prepares seats, buttons, dialogs and the HUD queue. OnEnable subscribes to
 * events, draws the room and tries voice; OnDisable undoes those subscriptions, closes the
 * overlays and disconnects voice. OnDestroy withdraws the panel's interface registration. Guard
 * keeps one failing cleanup step from stopping the rest.
 */
using System.Collections;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.Core;
using Quillmoor.Modules.Identity.Profile;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    protected override void Awake()
    {
        // A second live controller destroys itself before it registers or wires anything; a
        // registered one that is already destroyed is replaced.
        var registered = GameServices.Get<LobbyRoomPanelController_New>(silent: true);
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        GameServices.Register<ILobbyRoomPanel>(this);
        if (GameServices.Get<ICafeErrorPresenter>(silent: true) is null)
            GameServices.Register<ICafeErrorPresenter>(new CafeErrorPopup());

        // Seat numbers start at 1, so index 0 becomes seat 1; null places are skipped but still
        // use up their number.
        for (var i = 0; i < all19Seats.Length; i++)
            all19Seats[i]?.SetupSeat(i + 1, OnSeatClicked);
        BindButtons();
        Show(panelSeatConfirmation, false);

        // Called for their side effect: each accessor finds its dialog, inactive ones included,
        // and stores it in its field.
        ConfirmDialog();
        ReportDialog();
        BanDurationDialog();
        BanListPanel();
        if (imgSeatPreview is null && behindGlassLock is not null)
            imgSeatPreview = behindGlassLock.GetComponentInChildren<Engine.UI.Image>(includeInactive: true);

        // Takes the assigned queue, then one among the children, and adds one only as a last
        // resort. The lines below fill just the references the queue lacks.
        hudQueue ??= GameObject.GetComponentInChildren<LobbyHudQueue>(includeInactive: true) ?? GameObject.AddComponent<LobbyHudQueue>();
        hudQueue.hudMessagePanel ??= hudMessagePanel;
        hudQueue.txtHUDMessage ??= txtHUDMessage;
    }

    protected override void OnEnable()
    {
        ContextMenu()?.CloseMenu();
        Listen(true);
        LobbyScenarioCatalog.Loaded += OnScenariosLoaded;
        BindVoiceUi();
        BindActiveSpeakers();
        RefreshUI();
        // Entering the room already seated, or coming back to the same lobby, joins its voice room.
        if (State is { } state)
            TryConnectVoice(state);
        // Refreshes once more after a yield, in addition to the immediate refresh above.
        StartRoutine(RefreshNextFrame());
    }

    protected override void OnDisable()
    {
        Listen(false);
        // The event belongs to the type, not to an instance, so a handler left on it would keep
        // this controller referenced and still called.
        LobbyScenarioCatalog.Loaded -= OnScenariosLoaded;
        UnbindVoiceUi();
        UnbindActiveSpeakers();
        ContextMenu()?.CloseMenu();
        CloseOverlays();
        Guard(() => VoiceSession()?.Disconnect(), "voice");
        _voiceLobbyId = 0;
    }

    protected override void OnDestroy()
    {
        // Normally repeats what OnDisable did, so Listen must bear being switched off twice.
        Listen(false);
        // Only the controller that holds the registration removes it, so a duplicate destroyed in
        // Awake leaves the live one in place.
        if (ReferenceEquals(GameServices.Get<ILobbyRoomPanel>(silent: true), this))
            GameServices.Unregister<ILobbyRoomPanel>();
    }

    private IEnumerator RefreshNextFrame()
    {
        yield return null;
        RefreshUI();
    }

    /// <summary>Closes the profile and every dialog of the room, each on its own, so one failing leaves the others.</summary>
    private void CloseOverlays()
    {
        Guard(() => ProfilePanel()?.Close(), "profile");
        Guard(() => ConfirmDialog()?.Hide(), "confirm");
        Guard(() => BanDurationDialog()?.Hide(), "ban duration");
        Guard(() => ReportDialog()?.Hide(), "report");
        Guard(() => BanListPanel()?.Close(), "ban list");
    }

    /// <summary>
    /// Runs one step and logs any exception instead of passing it on. Event handlers use it for
    /// voice as well, so what follows a call always runs.
    /// </summary>
    private static void Guard(Action step, string what)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Exception("[LobbyPanel] Closing " + what + " failed: " + e.Message, e);
        }
    }
}
