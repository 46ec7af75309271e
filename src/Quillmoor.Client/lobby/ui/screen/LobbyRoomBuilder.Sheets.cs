/*
 * Builds four of the room's sheets: the emoji picker, the game seats, the lobby settings and the
 * event log. Each method takes a sheet from Kit.Sheet, stores its root and close button in the
 * controller, then fills its body. Build hides the sheets once they are all made, and the
 * controller's button handlers show and hide them through those stored roots. The emoji buttons
 * and event lines are not made here; factories for them are handed over instead.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

public static partial class LobbyRoomBuilder
{
    public const string EmojiTitle = "ایموجی";
    public const string GameSeatsTitle = "صندلی‌های بازی";
    public const string NarratorsCaption = "گرداننده‌ها";
    public const string PlayersCaption = "بازیکنان";
    public const string SettingsTitle = "تنظیمات لابی";
    public const string EventLogTitle = "رویدادهای لابی";
    public const string EventLogEmpty = "هنوز رویدادی ثبت نشده است.";

    /// <summary>
    /// The picker gets an empty grid and a factory, so buttons can be added to emojiContent later.
    /// ApplyBehindGlass closes this sheet when the player has no seat.
    /// </summary>
    private static void EmojiSheet(GameObject panel, LobbyRoomPanelController_New room)
    {
        var sheet = Kit.Sheet(panel, "emojiPanel", EmojiTitle, 520);
        room.emojiPanel = sheet.Root;
        room.btnCloseEmojiPanel = sheet.Close;
        room.emojiContent = Kit.Grid(sheet.Body, "EmojiGrid", 4, Spacing.M, 150);
        room.emojiButtonTemplate = EmojiButton;
    }

    /// <summary>One emoji of the picker: its picture, which grows a little and gets a gold ring when hovered or pressed.</summary>
    private static GameObject EmojiButton(GameObject parent)
    {
        var root = Kit.Object(parent, "EmojiButton");
        var art = root.AddComponent<Image>();
        art.PreserveAspect = true;
        var ring = Kit.Object(root, "EmojiRing").AddComponent<Image>();
        // Negative insets push the ring 6 units past each edge, so a picture 150 wide gets a ring
        // 162 wide.
        ring.Rect.Stretch(-6, -6, -6, -6);
        ring.Circle = true;
        // The fill stays transparent, so only the outline is drawn and the picture under the ring
        // remains visible.
        ring.Color = SKColors.Transparent;
        ring.OutlineWidth = 4;
        // The ring overhangs the picture, and without this its margin could catch pointers meant
        // for a neighbouring emoji.
        ring.RaycastTarget = false;
        var glyph = Kit.Text(root, "EmojiGlyph", "", TextKind.Title, Palette.Text, TextAlign.Center);
        glyph.Rect.Stretch();
        var button = root.AddComponent<Button>();
        button.Focusable = true;
        // Each state sets the outline, the tint and the scale anew, so nothing is left over from
        // the state before. Hovering enlarges the emoji to 1.06, pressing shrinks it to 0.92, and
        // focus alone gives the bright ring at normal size.
        button.StateChanged += state =>
        {
            ring.OutlineColor = state switch
            {
                SelectionState.Focused or SelectionState.Pressed => Palette.GoldBright,
                SelectionState.Hovered => Palette.Gold.WithAlpha(150),
                _ => SKColors.Transparent,
            };
            // An alpha of 110 out of 255 shows a disabled emoji at about 43 percent.
            art.Color = state == SelectionState.Disabled ? SKColors.White.WithAlpha(110) : SKColors.White;
            root.Rect.Scale = state switch
            {
                SelectionState.Pressed => new Vector2(0.92f, 0.92f),
                SelectionState.Hovered => new Vector2(1.06f, 1.06f),
                _ => Vector2.One,
            };
        };
        // Called after the handler is attached, so that a state reported by this call reaches it
        // and sets the first look.
        button.Refresh();
        return root;
    }

    private static void GameSeatSheet(GameObject panel, LobbyRoomPanelController_New room)
    {
        var sheet = Kit.Sheet(panel, "panelGameSlot", GameSeatsTitle, 1180);
        room.panelGameSlot = sheet.Root;
        room.btnCloseGameSlot = sheet.Close;
        Kit.Text(sheet.Body, "NarratorsCaption", NarratorsCaption, TextKind.Small, Palette.TextMuted);
        var narrators = Kit.Row(sheet.Body, "NarratorSlots", Spacing.M, Alignment.Stretch);
        Kit.Size(narrators, height: 132);
        // Kit.Size hands back the slot it was given, so sizing and storing fit in one expression.
        room.god1Slot = Kit.Size(Kit.GameSlot(narrators, "god1Slot"), height: 132, flexibleWidth: 1);
        room.god2Slot = Kit.Size(Kit.GameSlot(narrators, "god2Slot"), height: 132, flexibleWidth: 1);
        Kit.Text(sheet.Body, "PlayersCaption", PlayersCaption, TextKind.Small, Palette.TextMuted);
        var grid = Kit.Grid(sheet.Body, "PlayerSlots", 4, Spacing.S, 132);
        // The controller's array sets how many player slots there are and must exist already,
        // since only its elements are filled. Indexes start at 0 but names at 1:
        // playerGameSlots[0] is "GameSlot_1".
        for (var k = 0; k < room.playerGameSlots.Length; k++)
            room.playerGameSlots[k] = Kit.GameSlot(grid, "GameSlot_" + (k + 1));
    }

    /// <summary>The host's settings: the lobby settings form fills <c>LobbySettingsBody</c>.</summary>
    private static void SettingsSheet(GameObject panel, LobbyRoomPanelController_New room)
    {
        // Tall enough for most of the form at once, short enough to leave the room's header in sight.
        var sheet = Kit.Sheet(panel, "panelLobbySettings", SettingsTitle, 1600);
        room.panelLobbySettings = sheet.Root;
        room.btnCloseSettings = sheet.Close;
        // Renamed before the body is passed on, so the settings builder receives it under its
        // final name.
        sheet.Body.Name = "LobbySettingsBody";
        LobbySettingsPanelBuilder.Build(sheet.Root, sheet.Body, sheet.Close);
    }

    /// <summary>The event log's list; its recorder lives on the room's panel, so it records while the room is open.</summary>
    private static void EventLogSheet(GameObject panel, LobbyRoomPanelController_New room)
    {
        var sheet = Kit.Sheet(panel, "eventLogPanelGo", EventLogTitle, 1000);
        room.eventLogPanelGo = sheet.Root;
        room.btnCloseEventLog = sheet.Close;
        var (view, rows) = Kit.ScrollColumn(sheet.Body, "EventLogList");
        var empty = Kit.EmptyState(view.GameObject, "EventLogEmpty", "history", EventLogEmpty);
        empty.Rect.Stretch();
        // The empty notice hangs on the scroll view, not among the rows, and ignores layout so
        // that it covers the view without taking a place in the list.
        empty.AddComponent<LayoutElement>().IgnoreLayout = true;
        panel.AddComponent(new CafeEventLogPanel
        {
            listRoot = rows,
            scrollView = view,
            emptyState = empty,
            lineTemplate = parent =>
            {
                // Runs once for each line wanted, under the parent that the caller passes; the
                // text starts empty for the caller to fill.
                var line = Kit.Row(parent, "EventLine", Spacing.S);
                Kit.Size(line, height: 56);
                Kit.Icon(line, "EventDot", "clock", Palette.GoldDeep, 28);
                var text = Kit.Line(line, "EventText", "", TextKind.Small, Palette.Text);
                text.Direction = Engine.Text.Bidi.BidiDirection.RightToLeft;
                Kit.Size(text, flexibleWidth: 1);
                return line;
            },
        });
    }
}
