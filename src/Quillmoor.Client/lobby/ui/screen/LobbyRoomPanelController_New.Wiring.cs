using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

// The room's scene references: set by the room's builder, each of them may be missing.
public sealed partial class LobbyRoomPanelController_New
{
    public GameObject? lobbyListPanel { get; set; }
    public GameObject? lobbyRoomPanel { get; set; }
    public GameObject? panelLobbySettings { get; set; }
    public GameObject? chatPanel { get; set; }
    public GameObject? emojiPanel { get; set; }
    public GameObject? panelQuickChat { get; set; }
    public GameObject? panelGameSlot { get; set; }

    public CafeLayoutManager? cafeLayout { get; set; }

    /// <summary>Seats placed in the scene besides the seat map's own; the room's scene has none.</summary>
    public LobbySeatUi?[] all19Seats { get; set; } = new LobbySeatUi?[19];
    public IPlayerContextMenu? playerContextMenu { get; set; }
    public GameObject? behindGlassLock { get; set; }
    public Image? imgSeatPreview { get; set; }

    public Label? txtLobbyName { get; set; }
    public Label? txtLobbyHost { get; set; }
    public Label? txtScenario { get; set; }

    /// <summary>How many are in the lobby.</summary>
    public Label? txtMemberCount { get; set; }

    public Button? btnLeaveRoom { get; set; }
    public Button? btnCloseLobby { get; set; }
    public Button? btnReady { get; set; }
    public Button? btnStartGame { get; set; }
    public Button? btnOpenSettings { get; set; }
    public Button? btnCloseSettings { get; set; }
    public Button? btnInviteFriends { get; set; }
    public Button? btnMainMicToggle { get; set; }

    public GameObject? imgMainMicActive { get; set; }
    public GameObject? imgMainMicMuted { get; set; }

    /// <summary>The ring of talk time around the microphone button.</summary>
    public Image? imgMicTimerCircle { get; set; }
    public GameObject? micCooldownOverlay { get; set; }
    public SKColor micTimerStartColor { get; set; } = new(0, 255, 0);
    public SKColor micTimerEndColor { get; set; } = new(255, 0, 0);
    public RoomAnimator? micAnimator { get; set; }
    public string micAnimBool { get; set; } = "Talking";

    public GameObject? panelSeatConfirmation { get; set; }
    public Label? txtConfirmationMessage { get; set; }
    public Button? btnConfirmSeatYes { get; set; }
    public Button? btnConfirmSeatNo { get; set; }

    public GameObject? panelSwapConfirm { get; set; }
    public Label? txtSwapConfirm { get; set; }
    public Button? btnSwapYes { get; set; }
    public Button? btnSwapNo { get; set; }

    /// <summary>Shows whether the local player is ready.</summary>
    public Label? txtReady { get; set; }
}
