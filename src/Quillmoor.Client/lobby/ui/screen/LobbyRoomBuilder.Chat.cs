/*
 * Builds the lobby room's chat sheet and the quick-phrase layer, and hands their controls to the
 * room controller through its fields. The message list is virtual: the controller's MeasureChatRow
 * and BindChatRow serve as its callbacks, while the row objects are made here. Phrase buttons call
 * the controller's SendQuick directly; the other buttons are only stored, with no listener added
 * here.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

public static partial class LobbyRoomBuilder
{
    public const string ChatTitle = "گفتگوی کافه";
    public const string ChatEmpty = "هنوز کسی چیزی ننوشته؛ اولین پیام را تو بفرست.";
    public const string ChatPlaceholder = "پیامت را بنویس…";
    /// <summary>
    /// Labels both the button in the chat sheet and the heading of the phrase card, so a change
    /// shows in both.
    /// </summary>
    public const string QuickTitle = "پیام‌های آماده";

    /// <summary>The phrases of the quick chat, one tap each.</summary>
    public static readonly IReadOnlyList<string> QuickPhrases =
    [
        "سلام به همه!", "خوش اومدی", "صدام میاد؟", "یه لحظه صبر کنید",
        "من آماده‌ام", "بریم بازی؟", "ممنون", "شب بخیر",
    ];

    /// <summary>
    /// The paddings are used twice, in measuring a line and in placing its label, and both uses
    /// must agree or text would not fit its row.
    /// </summary>
    private const float ChatRowPadX = Spacing.M;
    private const float ChatRowPadY = Spacing.S;
    private const float ChatRowGap = Spacing.XS;

    /// <summary>The chat: a long list of which only the rows in sight exist, the field and the send button.</summary>
    private static void ChatSheet(GameObject panel, LobbyRoomPanelController_New room)
    {
        var sheet = Kit.Sheet(panel, "chatPanel", ChatTitle, 1180);
        room.chatPanel = sheet.Root;
        room.btnCloseChat = sheet.Close;
        room.btnQuickSend = Kit.Button(sheet.Actions, "btnQuickSend", QuickTitle, ButtonKind.Secondary, "list", 84);

        var (view, content) = Kit.ScrollArea(sheet.Body, "ChatList");
        // Has to match the label made in CreateRow, which is also Body text with wrapping on;
        // otherwise measured heights would differ from drawn ones.
        var style = Kit.Style(TextKind.Body) with { Wrap = true };
        var text = panel.Engine.Ui.Text;
        room.chatView = view;
        // A computed width, not one read from the layout, so a change to the sheet's inset or
        // padding must be carried into ChatListWidth.
        room.chatRowWidth = ChatListWidth;
        // Builds the text block at the row's width less both side paddings, then adds the top and
        // bottom ones to its height. The block is disposed after each measurement.
        room.chatLineMeasure = (line, width) =>
        {
            using var block = text.Build(line, style, width - (2 * ChatRowPadX));
            return block.Height + (2 * ChatRowPadY);
        };
        room.chatContent = content.AddComponent(new VirtualList
        {
            View = view,
            Spacing = ChatRowGap,
            RowHeight = 64,
            MeasureRow = room.MeasureChatRow,
            BindRow = room.BindChatRow,
            CreateRow = parent =>
            {
                // Makes only the shell of a row, with an empty line; the label stretches to the
                // row less its paddings, so it follows whatever height the row is given.
                var row = Kit.Object(parent, "ChatRow");
                var bubble = Kit.Fill(row, Palette.SurfaceRaised.WithAlpha(150), Radii.S);
                bubble.RaycastTarget = false;
                var line = Kit.Text(row, "ChatLine", "", TextKind.Body, Palette.Text);
                line.Wrap = true;
                line.Rect.Stretch(ChatRowPadX, ChatRowPadY, ChatRowPadX, ChatRowPadY);
                return row;
            },
        });
        // Attached to the view rather than to the list's content, and left out of layout, so it
        // covers the visible area without taking a place among the rows.
        var empty = Kit.EmptyState(view.GameObject, "chatEmptyState", "message-square", ChatEmpty);
        empty.Rect.Stretch();
        empty.AddComponent<LayoutElement>().IgnoreLayout = true;
        room.chatEmptyState = empty;

        var input = Kit.Row(sheet.Body, "ChatInputRow", Spacing.S);
        Kit.Size(input, height: Sizes.Field);
        room.inputChatMessage = Kit.Field(input, "inputChatMessage", ChatPlaceholder);
        // The field takes the width that the send button leaves free.
        Kit.Size(room.inputChatMessage, height: Sizes.Field, flexibleWidth: 1);
        room.btnSendChatMessage = Kit.IconButton(input, "btnSendChatMessage", "send", ButtonKind.Primary, Sizes.Field);
        input.AddComponent(new Form { DefaultButton = room.btnSendChatMessage });
    }

    /// <summary>The quick phrases, over the chat's field.</summary>
    private static void QuickChat(GameObject panel, LobbyRoomPanelController_New room)
    {
        var layer = Kit.Layer(panel, "panelQuickChat", Kit.SheetLayer + 10);
        var card = Kit.Card(layer, "QuickChatCard", Spacing.M, Spacing.L);
        // The height is given as 0 because the size fitter added next sets it from the content.
        // The negative offset lifts the card from the bottom edge by the field's height plus
        // spacing.
        card.Rect.Place(0.5f, 1, 1000, 0, 0, -(Sizes.Field + (2 * Spacing.L) + Spacing.M));
        card.AddComponent<ContentSizeFitter>();
        var top = Kit.Row(card, "QuickChatTop", Spacing.S);
        Kit.Size(top, height: 84);
        Kit.Size(Kit.Line(top, "QuickChatTitle", QuickTitle, TextKind.BodyBold, Palette.Gold), flexibleWidth: 1);
        room.btnCloseQuickChat = Kit.IconButton(top, "btnCloseQuickChat", "x", ButtonKind.Secondary, 72);
        var grid = Kit.Grid(card, "QuickPhrases", 2, Spacing.S, 88);
        for (var i = 0; i < QuickPhrases.Count; i++)
        {
            // A fresh local for each pass, so each listener keeps its own phrase. Capturing i
            // instead would leave all the listeners reading index 8 after the loop, one past the
            // last phrase.
            var phrase = QuickPhrases[i];
            var button = Kit.Button(grid, "QuickPhrase" + i, phrase, ButtonKind.Secondary, height: 88);
            button.AddListener(() => room.SendQuick(phrase));
        }
        room.panelQuickChat = layer;
        // Hidden once built, so the phrases stay out of sight until the layer is activated.
        layer.SetActive(false);
    }

    /// <summary>The rows' width on the 1080-unit layout: the sheet's inset and padding taken off.</summary>
    private const float ChatListWidth = 1080 - (2 * Spacing.XS) - (2 * Spacing.L);
}
