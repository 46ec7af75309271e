/*
 * Holds the references to the room's chat, emoji, game-seat, request, event-log, dialog and notice
 * widgets, which the controller's other methods read, fill and switch on or off. Apart from the
 * emoji list and the game-slot array they start as null and may stay so, hence a reader must allow
 * for a missing one.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    /// <summary>The seat reactions, shown while the local player has a seat to show them on.</summary>
    public GameObject? reactionBar { get; set; }
    public Button? btnLike { get; set; }
    public Button? btnDislike { get; set; }
    public Button? btnMicPermit { get; set; }
    public Button? btnEmoji { get; set; }
    /// <summary>
    /// ResetForNewLobby removes its children and clears _emojiBuilt together, so the flag does not
    /// claim buttons that are gone.
    /// </summary>
    public GameObject? emojiContent { get; set; }

    /// <summary>Makes one emoji button under a parent.</summary>
    public Func<GameObject, GameObject>? emojiButtonTemplate { get; set; }

    /// <summary>The room's own emoji; the catalogue's when empty.</summary>
    public List<EmojiCatalog.EmojiData> emojiList { get; set; } = [];
    public Button? btnCloseEmojiPanel { get; set; }

    public InputField? inputChatMessage { get; set; }
    public Button? btnSendChatMessage { get; set; }

    /// <summary>The chat's rows: only those in sight exist.</summary>
    public VirtualList? chatContent { get; set; }
    public ScrollView? chatView { get; set; }

    /// <summary>Shown while the chat has no line.</summary>
    public GameObject? chatEmptyState { get; set; }
    public Button? btnOpenChat { get; set; }
    public Button? btnCloseChat { get; set; }
    public Button? btnQuickSend { get; set; }
    public Button? btnCloseQuickChat { get; set; }

    /// <summary>
    /// The array exists from the start, but its sixteen entries are null until set, so check each
    /// entry.
    /// </summary>
    public LobbyGameSlotUi?[] playerGameSlots { get; set; } = new LobbyGameSlotUi?[16];
    public LobbyGameSlotUi? god1Slot { get; set; }
    public LobbyGameSlotUi? god2Slot { get; set; }
    public Button? btnOpenGameSlot { get; set; }
    public Button? btnCloseGameSlot { get; set; }
    /// <summary>
    /// OnGameSwapRequested shows it, and AnswerGameSwap hides it before looking at whether a
    /// request is pending.
    /// </summary>
    public GameObject? panelGameSlotSwapRequest { get; set; }
    public Label? txtGameSlotSwapMessage { get; set; }
    public Button? btnAcceptGameSlotSwap { get; set; }
    public Button? btnRejectGameSlotSwap { get; set; }

    /// <summary>
    /// Either answer hides it, but only an accepted one with a requester id above 0 sends a
    /// command.
    /// </summary>
    public GameObject? panelGodRequest { get; set; }
    public Label? txtGodRequest { get; set; }
    public Button? btnGodAccept { get; set; }
    public Button? btnGodReject { get; set; }

    public Button? btnOpenBanList { get; set; }
    public GameObject? eventLogPanelGo { get; set; }
    public Button? btnOpenEventLog { get; set; }
    public Button? btnCloseEventLog { get; set; }

    /// <summary>
    /// A reset for a new lobby hides it, so a question about the previous lobby does not stay open.
    /// </summary>
    public GameObject? panelCloseLobbyConfirmation { get; set; }
    public Button? btnCloseLobbyYes { get; set; }
    public Button? btnCloseLobbyNo { get; set; }

    public CafeConfirmDialog? confirmDialog { get; set; }
    public IBanDurationDialog? banDurationDialog { get; set; }
    public IBanListPanel? banListPanel { get; set; }
    public CafeReportDialog? reportDialog { get; set; }

    public GameObject? hudMessagePanel { get; set; }
    public Label? txtHUDMessage { get; set; }
    /// <summary>
    /// Without a queue, ShowHUDMessage drops its notices. It is emptied on a lobby change and on
    /// the return to the list.
    /// </summary>
    public LobbyHudQueue? hudQueue { get; set; }
}
