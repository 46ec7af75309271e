/*
 * Fills the room's emoji grid, sends the local player's reactions through the lobby session, and
 * draws reactions on the seat of the player they are shown for. Two methods fill the grid:
 * EnsureEmojiGrid adds glyph buttons once, while PopulateEmojiPanel rebuilds the content each time
 * the panel is opened; both set _emojiBuilt and wire their buttons to SendEmoji. A tap passes the
 * mute check in SendEmoji or SendSeatReaction and goes to React, which sends it but draws nothing.
 * Drawing is left to ShowReactionOnPlayer, which the handler for received reactions calls.
 */
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    public const string EmojiMutedTitle = "ایموجی بسته";
    public const string EmojiMutedMessage = "ارسال ایموجی برای شما مسدود شده است.";
    /// <summary>
    /// Used both as the type sent with an emoji and as the kind ShowReactionOnPlayer tests before
    /// it looks for a picture.
    /// </summary>
    public const string EmojiReaction = "emoji";

    /// <summary>Makes sure the emoji catalogue has entries and, once per lobby, that the panel's grid has buttons.</summary>
    public void EnsureEmojiGrid()
    {
        // The flag is set only at the end, so a call made while the panel is missing does not stop
        // a later one from building the grid.
        if (_emojiBuilt || emojiPanel is null)
            return;
        var catalog = EmojiArt.CatalogWithEntries(Engine);
        var container = emojiPanel.GetComponentInChildren<GridLayout>(includeInactive: true)?.GameObject ?? emojiPanel;
        // Three or more children count as a filled grid and are left alone. With two, the new
        // buttons are added after them and nothing is removed.
        if (container.Children.Count < 3)
        {
            foreach (var entry in catalog.emojiList)
            {
                // Declared inside the loop so that each button's listener captures its own id; a
                // null id becomes an empty string.
                var id = entry.id ?? "";
                var button = new GameObject(Engine, "Emoji_" + id, container);
                button.AddComponent<Image>().Color = SkiaSharp.SKColors.Transparent;
                button.AddComponent<Button>().AddListener(() => SendEmoji(id));
                var glyph = new GameObject(Engine, "txt", button).AddComponent<Label>();
                glyph.Rect.Stretch();
                glyph.Align = TextAlign.Center;
                glyph.FontSize = 28;
                // The label is stretched over its button, so it must not take the tap itself.
                glyph.RaycastTarget = false;
                UiText.Set(glyph, EmojiArt.Glyph(id));
            }
        }
        _emojiBuilt = true;
    }

    public void OpenEmojiPanel()
    {
        Show(emojiPanel, true);
        PopulateEmojiPanel();
    }

    public void PopulateEmojiPanel()
    {
        // Unlike EnsureEmojiGrid, this does not fall back to the panel itself: without a grid
        // layout nothing is filled.
        emojiContent ??= emojiPanel?.GetComponentInChildren<GridLayout>(includeInactive: true)?.GameObject;
        if (emojiContent is null)
            return;
        // The controller's own list wins as soon as it has one entry; the shared catalogue is
        // asked only when that list is empty.
        var list = emojiList.Count > 0 ? emojiList : GameServices.Get<EmojiCatalog>(silent: true)?.emojiList;
        if (list is not { Count: > 0 })
            return;
        // Cleared only once a list with entries is at hand, so an empty catalogue leaves the
        // present buttons in place.
        RoomObjects.RemoveChildren(emojiContent);
        foreach (var entry in list)
        {
            if (entry is null)
                continue;
            var id = entry.id ?? "";
            var item = emojiButtonTemplate?.Invoke(emojiContent) ?? NewEmojiButton(id);
            item.Name = "Emoji_" + id;
            item.SetParent(emojiContent);
            var art = item.GetComponent<Image>() ?? item.GetComponentInChildren<Image>(includeInactive: true);
            if (art is not null && entry.sprite is not null)
                art.Sprite = entry.sprite;
            else if (item.GetComponentInChildren<Label>(includeInactive: true) is { } glyph)
            {
                // No picture for this id: its character stands in, on a clear tile.
                UiText.Set(glyph, EmojiArt.Glyph(id));
                if (art is not null)
                    art.Color = SkiaSharp.SKColors.Transparent;
            }
            var button = item.GetComponent<Button>() ?? item.GetComponentInChildren<Button>(includeInactive: true) ?? item.AddComponent<Button>();
            // A button made by the template may already have listeners; clearing them leaves
            // SendEmoji as the one action of a tap.
            button.RemoveAllListeners();
            button.AddListener(() => SendEmoji(id));
        }
        _emojiBuilt = true;
    }

    /// <summary>The local player shows an emoji on their own seat.</summary>
    private void SendEmoji(string emojiId)
    {
        var me = LocalId;
        if (me <= 0)
            return;
        // The mute is checked against the local state before anything is sent, and the early
        // return leaves the emoji panel open behind the popup.
        if (LocalMember(State) is { IsEmojiMuted: true })
        {
            LobbyPopup.Show(EmojiMutedTitle, EmojiMutedMessage);
            return;
        }
        React(me, EmojiReaction, emojiId);
        // Runs without waiting for the reply, so the panel closes even when the server later
        // refuses the emoji.
        Show(emojiPanel, false);
    }

    /// <summary>Like, dislike or a raised hand for the microphone, shown on the local player's own seat.</summary>
    public void SendSeatReaction(string type)
    {
        var state = State;
        if (LocalMember(state) is { IsEmojiMuted: true })
        {
            LobbyPopup.Show(EmojiMutedTitle, EmojiMutedMessage);
            return;
        }
        var sender = LocalId;
        if (sender <= 0)
            sender = _selectedPlayerId;
        Log.Info("[React] click type=" + type + " me=" + sender + " lobby=" + (state?.CurrentLobbyId ?? 0));
        // Checked after the log line, so a click with no usable player id still leaves a trace.
        if (sender <= 0)
            return;
        _selectedPlayerId = sender;
        React(sender, type, null);
    }

    /// <summary>
    /// The server takes one reaction each few seconds and may refuse one for other reasons; a refused
    /// tap says why at the top of the room rather than doing nothing.
    /// </summary>
    private void React(long target, string type, string? emojiId)
    {
        // Without a session the reaction is dropped with no notice.
        if (Session is { } session)
            Send(ReactAndTellRefusal(session, target, type, emojiId), "Reaction");
    }

    private async Task ReactAndTellRefusal(LobbySessionManager session, long target, string type, string? emojiId)
    {
        // A missing reply and an accepted one both end here quietly; only a refusal goes on to
        // become a notice.
        if (await session.SendReactionAsync(target, type, emojiId) is not { } reply || !LobbyRefusal.IsRefusal(reply))
            return;
        Notice(CafeErrorPresenter.Resolve(LobbyRefusal.CodeOf(reply), LobbyRefusal.MessageOf(reply)), LobbyHudCategory.System, 20);
    }

    public void ShowReactionOnPlayer(long playerId, string? kind, string? emojiId)
    {
        if (playerId <= 0)
            return;
        Sprite? sprite = null;
        // FindLast lets a later entry override an earlier one with the same id, and the catalogue
        // is asked only if that gives no sprite. Other kinds, such as a like, reach the seat with
        // a null sprite.
        if (kind == EmojiReaction && !string.IsNullOrEmpty(emojiId))
            sprite = emojiList.FindLast(e => e.id == emojiId)?.sprite ?? GameServices.Get<EmojiCatalog>(silent: true)?.GetEmojiSprite(emojiId);
        // A player who is on no seat gets no overlay, and the line below that the script waits for
        // is not logged.
        if (FindSeatOfOccupant(playerId) is not { } seat)
            return;
        seat.ShowSocialOverlay(kind ?? "", sprite);
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[React] shown type={kind} emoji={emojiId} on player {playerId}");
    }

    /// <summary>
    /// Parents the button to emojiContent, so that field must be set first; PopulateEmojiPanel
    /// returns early when it is null.
    /// </summary>
    private GameObject NewEmojiButton(string id)
    {
        var item = new GameObject(Engine, "Emoji_" + id, emojiContent);
        item.AddComponent<Image>();
        item.AddComponent<Button>();
        return item;
    }
}
