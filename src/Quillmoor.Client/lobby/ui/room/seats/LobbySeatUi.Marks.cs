/*
 * Draws the small marks on a seat: the label badge, the ping text with its away word, and the game
 * seat number. UpdateOccupant sets them all when a player is drawn, while SetPingOnly and
 * SetDisconnectedOnly change just the ping and away state between full redraws. Both routes write
 * through ShowPing and ShowDisconnectedPing, so text and colour change together.
 */
using System.Globalization;
using Quillmoor.Core.UI;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbySeatUi
{
    public const string DisconnectedText = "قطع";

    public static readonly SKColor DisconnectedColor = new(255, 0, 0);

    private static readonly SKColor DefaultBadgeColor = Theme.Palette.FromFloats(0.15f, 0.15f, 0.2f, 0.9f);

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
        // Stays at the default when a sprite override or a missing frame image means that colorHex
        // is not used; the ink below is chosen from this value.
        var background = DefaultBadgeColor;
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
                // An empty or unreadable colour falls back to the default rather than to the
                // transparent one TryParse leaves.
                background = !string.IsNullOrEmpty(colorHex) && HtmlColor.TryParse(colorHex, out var parsed) ? parsed : DefaultBadgeColor;
                badgeFrameImage.Color = background;
            }
        }
        if (txtBadge is not null)
        {
            UiText.Set(txtBadge, label);
            var plain = badgeFrameSpriteOverride is not null || !badgeTextFollowsBackground;
            // A plain badge takes the fixed text colour. Otherwise the ink follows the background:
            // "yellow" scores about 0.93 in IsLight and gets TextOnGold, "navy" about 0.02 and
            // gets Text.
            txtBadge.Color = plain ? badgeTextColorOverride : HtmlColor.IsLight(background) ? Theme.Palette.TextOnGold : Theme.Palette.Text;
        }
    }

    public void HideBadge() => badgeRoot?.SetActive(false);

    /// <summary>A ping report: out of range (below 0 or above 998) empties and hides the text.</summary>
    public void SetPingOnly(int pingMs)
    {
        if (txtPing is null)
            return;
        // Zero counts as a valid reading here and shows "0ms", whereas UpdateOccupant writes only
        // 1 to 998.
        if (pingMs is < 0 or > 998)
        {
            UiText.SetEmpty(txtPing);
            txtPing.GameObject.SetActive(false);
            return;
        }
        ShowPing(pingMs);
        txtPing.GameObject.SetActive(true);
    }

    /// <summary>The away mark; while away the ping reads "قطع". Back again, that word goes until the next ping.</summary>
    public void SetDisconnectedOnly(bool away)
    {
        imgDisconnected?.SetActive(away);
        if (txtPing is null)
            return;
        // Only the away word is cleared, so a report of being connected does not wipe a ping
        // figure already shown.
        if (away)
            ShowDisconnectedPing();
        else if (txtPing.Text == DisconnectedText)
            UiText.SetEmpty(txtPing);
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
        // Callers must have checked txtPing for null first.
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
                // This must follow the frame's own move to last, or the frame would end up after
                // the number among the siblings.
                txtGameSeatBadge.GameObject.SetAsLastSibling();
            }
        }
    }
}
