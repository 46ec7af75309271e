using System.Globalization;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbySeatUi
{
    public const string DisconnectedText = "قطع";

    public static readonly SKColor DisconnectedColor = new(255, 0, 0);

    private static readonly SKColor DefaultBadgeColor = Theme.Palette.FromFloats(0.15f, 0.15f, 0.2f, 0.9f);

    /// <summary>A free chair: no occupant, nothing over the chair.</summary>
    public void SetEmpty()
    {
        _isLocked = false;
        _occupantPlayerId = 0;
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
        foreach (var mark in new[] { imgDisconnected, imgReadyCheck, imgHostCrown, imgGodBadge, imgSpeakerIndicator, reactionRoot })
            mark?.SetActive(false);
        ShowBadgeNumber(null);
        imgPlayerAvatar?.GameObject.SetActive(false);
        imgPlayerFrame?.GameObject.SetActive(false);
        foreach (var text in new[] { txtPlayerName, txtLikeCount, txtDislikeCount, txtPing })
            UiText.SetEmpty(text);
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
            SetSpeakingLevel(isSpeaking ? 1 : 0);
        }
        imgLockedState?.SetActive(false);
        foreach (var text in new[] { txtLikeCount, txtDislikeCount, txtPing })
            text?.GameObject.SetActive(true);

        if (txtPlayerName is not null)
        {
            txtPlayerName.GameObject.SetActive(true);
            UiText.Set(txtPlayerName, playerName);
        }
        imgNamePlate?.SetActive(!string.IsNullOrEmpty(playerName));

        imgPingFrame?.SetActive(true);
        imgReserved?.SetActive(false);
        imgReadyCheck?.SetActive(isReady);
        imgHostCrown?.SetActive(isHost);
        imgGodBadge?.SetActive(isGod);
        ShowBadgeNumber(string.IsNullOrEmpty(gameSeatStr) || gameSeatStr == "-" ? null : gameSeatStr);
        imgDisconnected?.SetActive(!isConnected);

        BindAvatar(null, null);
        PaintBackground(string.IsNullOrEmpty(avatarBackgroundSprite) ? DefaultBackgroundKey : avatarBackgroundSprite, DefaultBackgroundKey);

        if (txtPing is not null)
        {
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

    public void ShowBadge(string? label, string? colorHex, bool showBadge)
    {
        if (badgeRoot is null)
            return;
        if (!showBadge || string.IsNullOrEmpty(label))
        {
            badgeRoot.SetActive(false);
            return;
        }
        badgeRoot.SetActive(true);
        if (badgeFrameImage is not null)
        {
            if (badgeFrameSpriteOverride is not null)
            {
                badgeFrameImage.Sprite = badgeFrameSpriteOverride;
                badgeFrameImage.Color = SKColors.White;
            }
            else
            {
                badgeFrameImage.Sprite = null;
                badgeFrameImage.Color = !string.IsNullOrEmpty(colorHex) && HtmlColor.TryParse(colorHex, out var parsed) ? parsed : DefaultBadgeColor;
            }
        }
        if (txtBadge is not null)
        {
            UiText.Set(txtBadge, label);
            txtBadge.Color = badgeTextColorOverride;
        }
    }

    public void HideBadge() => badgeRoot?.SetActive(false);

    /// <summary>A ping report: out of range (below 0 or above 998) empties and hides the text.</summary>
    public void SetPingOnly(int pingMs)
    {
        if (txtPing is null)
            return;
        if (pingMs is < 0 or > 998)
        {
            UiText.SetEmpty(txtPing);
            txtPing.GameObject.SetActive(false);
            return;
        }
        ShowPing(pingMs);
        txtPing.GameObject.SetActive(true);
    }

    public void SetDisconnectedOnly(bool away)
    {
        imgDisconnected?.SetActive(away);
        if (away && txtPing is not null)
            ShowDisconnectedPing();
    }

    /// <summary>The colour of a ping in milliseconds: green when quick, through yellow, to red when slow.</summary>
    public static SKColor PingColor(int pingMs) => pingMs switch
    {
        < 80 => new SKColor(0, 255, 0),
        < 150 => Theme.Palette.FromFloats(0.5f, 0.9f, 0.1f),
        < 250 => new SKColor(255, 235, 4),
        < 400 => Theme.Palette.FromFloats(1f, 0.6f, 0f),
        _ => new SKColor(255, 0, 0),
    };

    private void ShowPing(int pingMs)
    {
        txtPing!.Text = pingMs.ToString(CultureInfo.InvariantCulture) + "ms";
        txtPing.Color = PingColor(pingMs);
    }

    private void ShowDisconnectedPing()
    {
        UiText.Set(txtPing, DisconnectedText);
        txtPing!.Color = DisconnectedColor;
    }

    /// <summary>Shows the game seat number above its frame, or hides both.</summary>
    private void ShowBadgeNumber(string? number)
    {
        var shown = number is not null;
        if (imgGameSeatBadgeFrame is not null)
        {
            imgGameSeatBadgeFrame.GameObject.SetActive(shown);
            if (shown)
                imgGameSeatBadgeFrame.GameObject.SetAsLastSibling();
        }
        if (txtGameSeatBadge is not null)
        {
            txtGameSeatBadge.GameObject.SetActive(shown);
            if (shown)
            {
                UiText.Set(txtGameSeatBadge, number);
                txtGameSeatBadge.GameObject.SetAsLastSibling();
            }
        }
    }

    private static void SetCount(Label? counter, int value)
    {
        if (counter is null)
            return;
        counter.GameObject.SetActive(true);
        counter.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
