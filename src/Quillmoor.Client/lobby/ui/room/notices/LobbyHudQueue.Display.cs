/*
 * Plays the waiting notices one at a time on real time. DisplayLoop takes the front of _pending,
 * fades it in, holds it, fades it out and goes on until none wait, then hides the panel.
 * EnsureLoop starts it, and Enqueue and Clear may change _pending between its yields, so the loop
 * reads the count afresh at each use. _showing tells Clear whether the notice on screen is
 * critical and must be left to finish.
 */
using System.Collections;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyHudQueue
{
    /// <summary>Seconds a notice of this category shows, shortened while four or more wait.</summary>
    public float ComputeDuration(int category, int queueAhead)
    {
        var seconds = (LobbyHudCategory)category switch
        {
            LobbyHudCategory.Chat => 2.2f,
            LobbyHudCategory.Join => 2.0f,
            LobbyHudCategory.Leave => 2.0f,
            LobbyHudCategory.Reaction => 1.4f,
            LobbyHudCategory.MicChanged => 1.6f,
            LobbyHudCategory.SeatChange => 1.8f,
            LobbyHudCategory.GodChange => 2.4f,
            LobbyHudCategory.BanUnban => 2.5f,
            LobbyHudCategory.System => 2.2f,
            LobbyHudCategory.Critical => 3.0f,
            _ => 2.0f,
        };
        if (queueAhead >= 4)
            seconds *= 0.6f;
        // The limits come after the shortening: with the defaults a Reaction in a long queue gets
        // 1.4 × 0.6 = 0.84 s, just over the 0.8 floor. minDisplay must not exceed maxDisplay, or
        // Math.Clamp throws.
        return Math.Clamp(seconds, minDisplay, maxDisplay);
    }

    private IEnumerator DisplayLoop()
    {
        _busy = true;
        hudMessagePanel?.SetActive(true);
        while (_pending.Count > 0)
        {
            var message = _pending[0];
            _pending.RemoveAt(0);
            _showing = message;
            var text = txtHUDMessage;
            if (text is not null)
            {
                UiText.Set(text, message.Text);
                text.Color = message.TextColor;
                text.GameObject.SetActive(true);
                yield return Fade(text, message.TextColor, fadeIn, appear: true);
            }

            // A notice's own duration skips both the shortening and the limits. The count excludes
            // this notice, which has already left the queue.
            var hold = message.Duration > 0 ? message.Duration : ComputeDuration((int)message.Category, _pending.Count);
            yield return Wait.Realtime(hold);

            if (text is not null)
                yield return Fade(text, message.TextColor, _pending.Count > 0 ? fadeOut / 2 : fadeOut, appear: false);
            _showing = null;
        }
        txtHUDMessage?.GameObject.SetActive(false);
        hudMessagePanel?.SetActive(false);
        _loop = null;
        _busy = false;
    }

    /// <summary>Fades the text's colour in or out over real seconds.</summary>
    private IEnumerator Fade(Engine.UI.Label text, SKColor color, float seconds, bool appear)
    {
        SetAlpha(text, color, appear ? 0 : 1);
        // With zero seconds the loop is skipped, so nothing is divided by zero and the last
        // SetAlpha still sets the end state.
        for (var t = 0f; t < seconds;)
        {
            yield return null;
            t += (float)Engine.Time.UnscaledDeltaTime;
            var p = Math.Clamp(t / seconds, 0, 1);
            SetAlpha(text, color, appear ? p : 1 - p);
        }
        SetAlpha(text, color, appear ? 1 : 0);
    }

    private static void SetAlpha(Engine.UI.Label text, SKColor color, float alpha) =>
        text.Color = color.WithAlpha((byte)Math.Round(color.Alpha * Math.Clamp(alpha, 0, 1)));
}
