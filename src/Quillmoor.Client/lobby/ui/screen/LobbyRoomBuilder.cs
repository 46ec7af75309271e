using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// Builds the joined lobby's screen: the room's picture, the cafe floor between the header and the
/// dock of controls, the sheets (chat, quick chat, emoji, game seats, settings, event log) and the
/// room's questions and dialogs. The panel starts hidden; joining a lobby shows it.
/// </summary>
public static partial class LobbyRoomBuilder
{
    public const float HeaderHeight = 176;
    public const float DockHeight = 300;
    public const string DockName = "RoomDock";

    /// <summary>
    /// Where the notice line stands: over the header's lower line (the host's name and the scenario), so
    /// that it hides no seat and no control while it shows.
    /// </summary>
    public const float NoticeTop = HeaderHeight - 64;

    /// <summary>The head count's place at the left end of the header's lower line; the notice keeps clear of it.</summary>
    public const float MemberCountWidth = 150;

    /// <summary>The host's crown at the right end of the header's lower line.</summary>
    public const float HostCrownSize = 32;

    /// <summary>
    /// The notice's margins from the room's sides: its ends fall in the gaps beside the head count (which
    /// a join changes while its notice shows) and beside the crown, so that both stay whole in sight.
    /// </summary>
    public const float NoticeLeft = Spacing.M + MemberCountWidth + Spacing.XS;

    public const float NoticeRight = Spacing.M + HostCrownSize + Spacing.XS;

    /// <summary>Builds the room under <paramref name="parent"/>; its notices go to <paramref name="notices"/>, else to a line of its own beside it.</summary>
    public static LobbyRoomPanelController_New Build(GameObject parent, LobbyHudQueue? notices = null)
    {
        var panel = Kit.Object(parent, "LobbyRoomPanel");
        panel.Rect.Stretch();
        var room = new LobbyRoomPanelController_New { lobbyRoomPanel = panel };
        EmojiArt.EnsureCatalog(parent.Engine);

        var picture = Kit.Object(panel, "RoomPicture").AddComponent<Image>();
        picture.Rect.Stretch();
        picture.PreserveAspect = false;
        picture.RaycastTarget = false;
        picture.Sprite = parent.Engine.Resources.LoadSprite(LobbySkinArt.Rooms + 0);
        var floorArea = Kit.Object(panel, "FloorArea");
        floorArea.Rect.Stretch(0, HeaderHeight, 0, DockHeight);
        room.cafeLayout = CafeFloorBuilder.Build(floorArea, picture);

        Header(panel, room);
        Dock(panel, room);
        ChatSheet(panel, room);
        QuickChat(panel, room);
        EmojiSheet(panel, room);
        GameSeatSheet(panel, room);
        SettingsSheet(panel, room);
        EventLogSheet(panel, room);
        Prompts(panel, room);
        Dialogs(panel, room);

        foreach (var sheet in new[] { room.chatPanel, room.emojiPanel, room.panelGameSlot, room.panelLobbySettings, room.eventLogPanelGo })
            sheet!.SetActive(false);

        room.hudQueue = notices ?? LobbyHudBuilder.Build(parent);
        // Most notices are Persian sentences that begin with a player's name, often a Latin one.
        if (room.hudQueue.txtHUDMessage is { } line)
            line.Direction = Engine.Text.Bidi.BidiDirection.RightToLeft;
        room.hudMessagePanel = room.hudQueue.hudMessagePanel;
        room.txtHUDMessage = room.hudQueue.txtHUDMessage;
        panel.SetActive(false);
        panel.AddComponent(room);
        return room;
    }
}
