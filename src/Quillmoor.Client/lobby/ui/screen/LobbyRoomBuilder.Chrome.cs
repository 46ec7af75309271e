/*
 * Builds the room's two fixed bands, the header at the top and the dock at the bottom. Each method
 * adds its controls under the panel and stores them in the controller's fields, which BindButtons,
 * ApplyBehindGlass and ApplyRoomChrome later read. Labels for live values start empty, because no
 * lobby state is known while building. Dock calls GlassLock, so that the seat hint lies in the
 * same strip as the reactions; the controller shows one or the other by whether the player has a
 * seat.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

public static partial class LobbyRoomBuilder
{
    public const string GameSeatsCaption = "صندلی بازی";
    public const string ChatCaption = "گفتگو";
    public const string EmojiCaption = "ایموجی";
    public const string StartCaption = "شروع بازی";

    /// <summary>The top band: leave, the lobby's name, the host tools; under them the host, scenario and head count.</summary>
    private static void Header(GameObject panel, LobbyRoomPanelController_New room)
    {
        // The side padding M is also the first term of NoticeLeft and NoticeRight, so a change
        // here must be made there too.
        var header = Kit.Column(panel, "RoomHeader", Spacing.XS, new Thickness(Spacing.M, Spacing.S, Spacing.M, Spacing.S));
        // Build insets the floor area from the top by the same HeaderHeight, so the cafe floor
        // starts where this band ends.
        header.Rect.Band(HeaderHeight);
        var backing = Kit.Fill(header, Palette.SurfaceSunken.WithAlpha(215));
        backing.GradientBottom = Palette.SurfaceSunken.WithAlpha(150);
        backing.RaycastTarget = false;

        var top = Kit.Row(header, "RoomHeaderTop", Spacing.S);
        // The two rows take 88 + 48 = 136 of the header's 176, which leaves 40 for the top and
        // bottom padding and the gap between them.
        Kit.Size(top, height: 88);
        room.btnLeaveRoom = Kit.IconButton(top, "btnLeaveRoom", "door-open", ButtonKind.Secondary, 84);
        room.txtLobbyName = Kit.Line(top, "txtLobbyName", "", TextKind.Heading, Palette.Gold);
        // The name takes the width that the buttons leave over; ApplyRoomChrome hides the host's
        // buttons for other players.
        Kit.Size(room.txtLobbyName, flexibleWidth: 1);
        room.btnInviteFriends = Kit.IconButton(top, "btnInviteFriends", "mail", ButtonKind.Ghost, 80);
        room.btnOpenEventLog = Kit.IconButton(top, "btnOpenEventLog", "history", ButtonKind.Ghost, 80);
        room.btnOpenBanList = Kit.IconButton(top, "btnOpenBanList", "ban", ButtonKind.Ghost, 80);
        room.btnOpenSettings = Kit.IconButton(top, "btnOpenSettings", "settings", ButtonKind.Ghost, 80);
        room.btnCloseLobby = Kit.IconButton(top, "btnCloseLobby", "x", ButtonKind.Danger, 80);

        var meta = Kit.Row(header, "RoomHeaderMeta", Spacing.S);
        Kit.Size(meta, height: 48);
        // NoticeRight is computed from HostCrownSize, so the crown must keep this size and stay
        // first in the row.
        Kit.Icon(meta, "HostCrown", "crown", Palette.Gold, HostCrownSize);
        room.txtLobbyHost = Kit.Line(meta, "txtLobbyHost", "", TextKind.Small, Palette.Text);
        Kit.Size(room.txtLobbyHost, flexibleWidth: 1);
        room.txtScenario = Kit.Pill(meta, "ScenarioPill", "", Palette.TileDeep, Palette.Text).Text;
        // A fixed preferred width keeps a long or short scenario name from moving its neighbours
        // in the row.
        room.txtScenario.GameObject.AddComponent<LayoutElement>().PreferredWidth = 280;
        var count = Kit.Row(meta, "MemberCount", Spacing.XS);
        // NoticeLeft counts on this width to keep the notice off the head count, so both use the
        // same constant.
        count.AddComponent<LayoutElement>().PreferredWidth = MemberCountWidth;
        Kit.Icon(count, "MemberCountIcon", "users", Palette.TextMuted, 30);
        room.txtMemberCount = Kit.Line(count, "txtMemberCount", "", TextKind.Small, Palette.TextMuted);
    }

    /// <summary>The bottom band: reactions (or, behind the glass, how to sit), then ready, game seats, the microphone, chat and emoji.</summary>
    private static void Dock(GameObject panel, LobbyRoomPanelController_New room)
    {
        var dock = Kit.Column(panel, DockName, Spacing.S, new Thickness(Spacing.M, Spacing.S, Spacing.M, Spacing.M));
        dock.Rect.Band(DockHeight, bottom: true);
        var backing = Kit.Fill(dock, Palette.SurfaceSunken.WithAlpha(150));
        backing.GradientBottom = Palette.SurfaceSunken.WithAlpha(240);

        // A plain object without a layout of its own, since its two children, the reactions and
        // the glass lock, are both stretched over the whole strip and must overlap.
        var strip = Kit.Object(dock, "DockStrip");
        Kit.Size(strip, height: 88);
        var reactions = Kit.Row(strip, "reactionBar", Spacing.S, main: Alignment.Center);
        reactions.Rect.Stretch();
        var resources = panel.Engine.Resources;
        room.btnLike = Kit.PictureButton(reactions, "btnLike", resources.LoadSprite("ShopIcons/reactions/re_like"), 84);
        room.btnDislike = Kit.PictureButton(reactions, "btnDislike", resources.LoadSprite("ShopIcons/reactions/re_dislike"), 84);
        room.btnMicPermit = Kit.PictureButton(reactions, "btnMicPermit", resources.LoadSprite("ShopIcons/reactions/re_hand"), 84);
        room.btnStartGame = Kit.Button(reactions, "btnStartGame", StartCaption, ButtonKind.Primary, "play", 80);
        // ApplyRoomChrome shows this row only to seated players, and the start button inside it
        // disappears with it.
        room.reactionBar = reactions;
        GlassLock(strip, room);

        var controls = Kit.Row(dock, "DockControls", Spacing.S, Alignment.Center, Alignment.SpaceBetween);
        // The controls get what is left of the dock: 300 - 88 = 212, less the padding and one gap.
        // The tiles ask for 150 of it.
        Kit.Size(controls, flexibleHeight: 1);
        room.btnReady = Kit.Tile(controls, "btnReady", LobbyRoomPanelController_New.ReadyOff, "check", Palette.Success, 150);
        // The tile's caption is found by its child's name, because ApplyRoomChrome swaps it
        // between ReadyOn and ReadyOff.
        room.txtReady = room.btnReady.GameObject.Find("Label")!.GetComponent<Label>();
        room.btnOpenGameSlot = Kit.Tile(controls, "btnOpenGameSlot", GameSeatsCaption, "armchair", Palette.Tile, 150);
        var mic = Kit.MicButton(controls, "btnMainMicToggle", 150);
        room.btnMainMicToggle = mic.Button;
        room.imgMainMicActive = mic.Active;
        room.imgMainMicMuted = mic.Muted;
        room.imgMicTimerCircle = mic.Ring;
        // While this overlay is active, the controller keeps the microphone button disabled even
        // for a seated player.
        room.micCooldownOverlay = mic.Cooldown;
        room.micAnimator = mic.Pulse;
        room.micTimerStartColor = Palette.Success;
        room.micTimerEndColor = Palette.Danger;
        room.btnOpenChat = Kit.Tile(controls, "btnOpenChat", ChatCaption, "message-square", Palette.Lamp, 150);
        room.btnEmoji = Kit.Tile(controls, "btnEmoji", EmojiCaption, "smile", Palette.GoldBright, 150);
        // Equal flexible widths let these four tiles share the spare room evenly; the microphone
        // is left out and gets no such share.
        foreach (var tile in new[] { room.btnReady, room.btnOpenGameSlot, room.btnOpenChat, room.btnEmoji })
            Kit.Size(tile, height: 150, flexibleWidth: 1);
    }

    /// <summary>Behind the glass: the lobby's chair and the hint to pick a free one; it takes no taps.</summary>
    private static void GlassLock(GameObject strip, LobbyRoomPanelController_New room)
    {
        var glass = Kit.Row(strip, "behindGlassLock", Spacing.M, main: Alignment.Center);
        glass.Rect.Stretch();
        glass.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M, 0);
        var back = Kit.Fill(glass, Palette.Surface.WithAlpha(235), Radii.Pill);
        back.OutlineColor = Palette.GoldDeep.WithAlpha(170);
        back.OutlineWidth = 2;
        var preview = Kit.Object(glass, "imgSeatPreview").AddComponent<Image>();
        Kit.Size(preview, 72, 72);
        room.imgSeatPreview = preview;
        // The hint must start empty: ApplyBehindGlass writes ChooseSeatHint only into a label
        // whose text has length zero.
        var hint = Kit.Line(glass, "txtGlassHint", "", TextKind.BodyBold, Palette.Text);
        hint.ShrinkToSize = TypeScale.Small;
        Kit.Size(hint, flexibleWidth: 1);
        room.behindGlassLock = glass;
        // Hidden until ApplyBehindGlass finds that the player has no seat.
        glass.SetActive(false);
    }
}
