/*
 * Plays two overlays on a seat, the raised hand and the reaction picture, each with its own root
 * object and routine field, so one can run while the other does. ShowSocialOverlay chooses the
 * root, picture and duration, and stops the running overlay of the same sort. Play then activates
 * the root and starts Overlay, which animates it, hides it and clears the matching field.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbySeatUi
{
    private const float PopIn = 0.22f;
    private const float FadeAway = 0.35f;
    private Routine? _reactionCo;
    private Routine? _handCo;

    /// <summary>A short pop-up over the seat: a raised hand for 5 s, a like or dislike for 3.5 s, an emoji for 2.2 s.</summary>
    public void ShowSocialOverlay(string? kind, Sprite? emojiSprite)
    {
        var k = (kind ?? "").Trim().ToLower(CultureInfo.InvariantCulture);
        if (k is "mic_permission" or "mic" or "micpermit" or "hand")
        {
            if (micPermitRoot is null)
                return;
            StopRoutine(_handCo);
            _handCo = Play(micPermitRoot, 5f, hand: true);
            return;
        }

        if (reactionRoot is null || imgReaction is null)
            return;
        var (picture, seconds) = k switch
        {
            "like" => (spriteLike, 3.5f),
            "dislike" => (spriteDislike, 3.5f),
            _ => (emojiSprite ?? spriteEmojiDefault, 2.2f),
        };
        // Checked before anything is changed, so a kind without a picture leaves a reaction
        // already on screen running.
        if (picture is null)
            return;
        imgReaction.Sprite = picture;
        imgReaction.Enabled = true;
        imgReaction.Color = SKColors.White;
        imgReaction.RaycastTarget = false;
        StopRoutine(_reactionCo);
        _reactionCo = Play(reactionRoot, seconds, hand: false);
    }

    /// <summary>Runs an overlay; a seat that is not on screen has nothing to show.</summary>
    private Routine? Play(GameObject root, float seconds, bool hand)
    {
        if (!IsActiveAndEnabled)
            return null;
        root.SetActive(true);
        return StartRoutine(Overlay(root, seconds, hand));
    }

    private IEnumerator Overlay(GameObject root, float total, bool hand)
    {
        var group = root.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();
        // The start state is set here because a routine stopped midway never reaches the reset at
        // its end and may leave the root half faded.
        root.Rect.Scale = Vector2.Zero;
        group.Alpha = 1;

        // Grows along a quarter sine to 1.15, then snaps to 1. Halfway, at 0.11 s, p is 0.5 and
        // the scale about 0.81.
        for (var elapsed = 0f; elapsed < PopIn;)
        {
            yield return null;
            elapsed += (float)Engine.Time.UnscaledDeltaTime;
            var p = Math.Clamp(elapsed / PopIn, 0, 1);
            root.Rect.Scale = Vector2.One * (1.15f * MathF.Sin(p * MathF.PI / 2));
        }
        root.Rect.Scale = Vector2.One;
        // The hold is what remains of the total after both animations: 3.5 s leaves 2.93 s. It is
        // at least 0.4 s, however short the total.
        yield return Wait.Realtime(Math.Max(0.4f, total - PopIn - FadeAway));

        for (var elapsed = 0f; elapsed < FadeAway;)
        {
            yield return null;
            elapsed += (float)Engine.Time.UnscaledDeltaTime;
            var p = Math.Clamp(elapsed / FadeAway, 0, 1);
            // Shrinks to 0.65 while the alpha falls to 0.
            root.Rect.Scale = Vector2.One * (1 - (0.35f * p));
            group.Alpha = 1 - p;
        }
        root.SetActive(false);
        root.Rect.Scale = Vector2.One;
        group.Alpha = 1;
        if (hand)
            _handCo = null;
        else
            _reactionCo = null;
    }
}
