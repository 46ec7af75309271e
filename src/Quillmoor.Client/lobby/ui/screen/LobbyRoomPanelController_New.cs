using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The joined lobby's screen: the cafe floor, the header, the lock shown behind the glass, the room's
/// buttons and panels and its notices. It reads the lobby session's state, draws it through the seat
/// map, sends the player's requests through the session or the lobby service, and answers the lobby
/// records while it is active. The partial files split it by topic.
/// </summary>
public sealed partial class LobbyRoomPanelController_New : Component, ILobbyRoomPanel, ISeatClickHandler
{
    private bool _isSubscribed;
    private int _pendingSeatNumber;
    private long _lastChatLobbyId;
    private bool _refreshing;
    private long _voiceLobbyId;
    private long _selectedPlayerId;
    private long _swapTargetId;
    private long _godRequesterId;
    private int _godSeat = LobbyGameSlotUi.Narrator1;
    private long _pendingGameSwapFromId;
    private bool _emojiBuilt;
    private bool _resettingLobby;
    private CafeVoiceSession? _boundVoice;

    /// <summary>The lobby whose voice room this screen last asked for; 0 when none.</summary>
    public long VoiceLobbyId => _voiceLobbyId;

    public int PendingSeatNumber => _pendingSeatNumber;

    public long PendingGameSwapFromId => _pendingGameSwapFromId;

    private static LobbySessionManager? Session => GameServices.Get<LobbySessionManager>(silent: true) is { IsDestroyed: false } session ? session : null;

    private static LobbyStateData? State => Session?.State;

    private static long LocalId => LocalPlayer.Id();

    private static LobbyMemberData? LocalMember(LobbyStateData? state) => state?.GetMember(LocalId);

    /// <summary>Seated: a member of the lobby on a cafe seat, not behind the glass.</summary>
    private static bool IsSeated(LobbyStateData? state) => LocalMember(state) is { IsSpectator: false, SeatNumber: > 0 };

    public void ShowHUDMessage(LobbyHudMessage message) => hudQueue?.Enqueue(message);

    /// <summary>The member's display name in the lobby state, else "player" and the id.</summary>
    public string ResolveMemberName(long playerId) => RoomNames.Resolve(playerId);

    public string ResolveDisplayName(long playerId) => RoomNames.Resolve(playerId);

    private void Notice(string text, LobbyHudCategory category, int priority) =>
        ShowHUDMessage(new LobbyHudMessage(text, category, priority, 0));

    /// <summary>Fire and forget: the lobby state brings the result, and a failed command is only logged.</summary>
    private static async void Send(Task? command, string what)
    {
        if (command is null)
            return;
        try
        {
            await command;
        }
        catch (Exception e)
        {
            if (Network.LobbyCommandFailure.IsExpected(e))
                Log.Warning("[LobbyPanel] " + what + " failed: " + e.Message);
            else
                Log.Exception("[LobbyPanel] " + what + " failed: " + e.Message, e);
        }
    }

    private static void Show(GameObject? panel, bool visible)
    {
        if (panel is null)
            return;
        panel.SetActive(visible);
        if (visible)
            panel.SetAsLastSibling();
    }
}
