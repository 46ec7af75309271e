/*
 * Switches a seat between its free, host-locked and occupied looks. Each of the three entry
 * methods sets _isLocked and _occupantPlayerId along with the visuals, and each must undo what the
 * others left, because the same widgets are reused. UpdateOccupant hands avatar, ping and badge
 * drawing to the class's other methods; reaction counts arrive separately through
 * SetReactionCounts.
 */
using System.Globalization;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbySeatUi
{
    /// <summary>A free chair: no occupant, nothing over the chair.</summary>
    public void SetEmpty()
    {
        _isLocked = false;
        _occupantPlayerId = 0;
        // Hiding the root is what removes the player's picture; BindAvatar or UpdateOccupant turns
        // it on again.
        occupantRoot?.SetActive(false);
        chairRoot?.SetActive(true);
        imgChair?.GameObject.SetActive(true);
        ShowBadgeNumber(null);
        HideBadge();
        SetSpeakingLevel(0);
    }

    /// <summary>The host's seat while the host is away: locked and reserved.</summary>
    public void SetHostSeatLocked()
    {
        _isLocked = true;
        _occupantPlayerId = 0;
        imgLockedState?.SetActive(true);
        imgReserved?.SetActive(true);
        // These marks may remain from the player who last sat here, so they are put out one by one
        // while the locked and reserved marks stay lit.
        foreach (var mark in new[] { imgDisconnected, imgReadyCheck, imgHostCrown, imgGodBadge, imgSpeakerIndicator, reactionRoot })
            mark?.SetActive(false);
        ShowBadgeNumber(null);
        imgPlayerAvatar?.GameObject.SetActive(false);
        imgPlayerFrame?.GameObject.SetActive(false);
        foreach (var text in new[] { txtPlayerName, txtLikeCount, txtDislikeCount, txtPing })
            UiText.SetEmpty(text);
        // A locked seat still accepts taps.
        if (btnSeatClick is not null)
            btnSeatClick.Interactable = true;
    }

    /// <summary>Draws a seated player. <paramref name="avatarId"/>, <paramref name="frameId"/> and <paramref name="isMine"/> change nothing.</summary>
    public void UpdateOccupant(string playerName, long playerId, int avatarId, bool isReady, bool isHost, string gameSeatStr, bool isGod,
        bool isSpeaking, int frameId, int pingMs, bool isMine, bool isConnected, string badgeLabel, string badgeColor,
        string avatarBackgroundSprite, bool showBadge)
    {
        _isLocked = false;
        _occupantPlayerId = playerId;
        if (occupantRoot is not null)
        {
            occupantRoot.SetActive(true);
            // The flag gives only full or no level.
            SetSpeakingLevel(isSpeaking ? 1 : 0);
        }
        imgLockedState?.SetActive(false);
        // The counters are only made visible here; their figures come from SetReactionCounts.
        foreach (var text in new[] { txtLikeCount, txtDislikeCount, txtPing })
            text?.GameObject.SetActive(true);

        if (txtPlayerName is not null)
        {
            txtPlayerName.GameObject.SetActive(true);
            UiText.Set(txtPlayerName, playerName);
        }
        // A player without a name gets no plate, so no empty strip is left.
        imgNamePlate?.SetActive(!string.IsNullOrEmpty(playerName));

        imgPingFrame?.SetActive(true);
        imgReserved?.SetActive(false);
        imgReadyCheck?.SetActive(isReady);
        imgHostCrown?.SetActive(isHost);
        imgGodBadge?.SetActive(isGod);
        // Both an empty text and "-" mean no game seat and hide the number; "7" shows it.
        ShowBadgeNumber(string.IsNullOrEmpty(gameSeatStr) || gameSeatStr == "-" ? null : gameSeatStr);
        imgDisconnected?.SetActive(!isConnected);

        // Null keys bring the default avatar and keep the current frame; the player's own look
        // needs a later ApplyAvatarKeys.
        BindAvatar(null, null);
        PaintBackground(string.IsNullOrEmpty(avatarBackgroundSprite) ? DefaultBackgroundKey : avatarBackgroundSprite, DefaultBackgroundKey);

        if (txtPing is not null)
        {
            // Being away wins over any ping figure. For a connected player a ping outside 1 to 998
            // leaves the text as it is, so a redraw without a reading keeps the last one.
            if (!isConnected)
                ShowDisconnectedPing();
            else if (pingMs is >= 1 and <= 998)
                ShowPing(pingMs);
        }
        ShowBadge(badgeLabel, badgeColor, showBadge);
    }

    public void SetReactionCounts(int likes, int dislikes)
    {
        SetCount(txtLikeCount, likes);
        SetCount(txtDislikeCount, dislikes);
    }

    /// <summary>
    /// Writes the value as given, so zero reads "0" rather than hiding the counter.
    /// </summary>
    private static void SetCount(Label? counter, int value)
    {
        if (counter is null)
            return;
        counter.GameObject.SetActive(true);
        counter.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
