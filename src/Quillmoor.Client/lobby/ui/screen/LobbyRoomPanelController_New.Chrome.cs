/*
 * Fits the room's controls to the local player's standing. ApplyBehindGlass handles the lack of a
 * cafe seat: it shows the lock with its hint and chair and disables what needs a seat.
 * ApplyRoomChrome decides which controls are visible to the host, the narrator and the seated.
 * Both write the microphone button by the same rule, so their order does not matter for it.
 * BindHeaderFallbacks looks for header labels when the fields for them are empty.
 */
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    public const string ChooseSeatHint = "برای ورود، یکی از صندلی‌های خالی را انتخاب کن";

    /// <summary>Behind the glass (no cafe seat): the lock shows and the seated-only controls rest.</summary>
    public void ApplyBehindGlass(LobbyStateData? state)
    {
        var behind = !IsSeated(state);
        if (behindGlassLock is not null)
        {
            behindGlassLock.SetActive(behind);
            // The lock lies in the dock's strip, so its pictures and any canvas group are kept
            // from catching taps. Inactive children are included.
            foreach (var image in behindGlassLock.GetComponentsInChildren<Image>(includeInactive: true))
                image.RaycastTarget = false;
            if (behindGlassLock.GetComponent<CanvasGroup>() is { } group)
                group.BlocksRaycasts = false;
            if (behind)
            {
                // Only an empty label is filled, so a hint that already has words keeps them.
                if (behindGlassLock.GetComponentInChildren<Label>(includeInactive: true) is { Text.Length: 0 } hint)
                    UiText.Set(hint, ChooseSeatHint);
                // Without a state the chair of design 1 is shown.
                ApplySeatPreviewSprite(state?.SeatDesign ?? 1);
            }
        }
        if (btnReady is not null)
            btnReady.Interactable = !behind;
        // The pattern is also true when there is no overlay, so a missing overlay counts as no
        // cooldown.
        if (btnMainMicToggle is not null)
            btnMainMicToggle.Interactable = !behind && micCooldownOverlay is not { ActiveSelf: true };
        if (btnStartGame is not null)
            btnStartGame.Interactable = !behind && state is { IsHost: true };
        // The picker may be open at the moment the seat is lost, so it is closed here.
        if (behind)
            Show(emojiPanel, false);
    }

    /// <summary>The chair of the lobby's design on the lock, so a player behind the glass sees what to tap.</summary>
    public void ApplySeatPreviewSprite(int seatDesignId)
    {
        if (imgSeatPreview is null)
            return;
        var own = GameServices.Get<CafeSpawnThemeApplier>(silent: true)?.seatSprites;
        // The theme applier's own sprites come first; the visual bank is asked only when they give
        // no sprite for this design.
        var sprite = LobbyVisualBank.PickDesign(own, seatDesignId)
            ?? LobbyVisualBank.PickDesign(GameServices.Get<LobbyVisualBank>(silent: true)?.seatSkins, seatDesignId);
        imgSeatPreview.Sprite = sprite;
        // With no sprite found the image is switched off, so no blank box is drawn.
        imgSeatPreview.Enabled = sprite is not null;
        if (sprite is not null)
        {
            imgSeatPreview.PreserveAspect = true;
            imgSeatPreview.Color = SkiaSharp.SKColors.White;
        }
    }

    /// <summary>What the local player may see: host tools for the host, seated tools for the seated.</summary>
    public void ApplyRoomChrome(LobbyStateData state)
    {
        var me = LocalId;
        var host = me == state.HostPlayerId;
        var seated = IsSeated(state);
        // A local member who is not found counts as no narrator.
        var narrator = LocalMember(state) is { IsGod: true };
        // Being host and being narrator are separate: a seated host who is not the narrator sees
        // these four tools but no start button.
        foreach (var button in new[] { btnCloseLobby, btnOpenSettings, btnOpenBanList, btnOpenEventLog })
            button?.GameObject.SetActive(host);
        btnStartGame?.GameObject.SetActive(narrator && seated);
        btnInviteFriends?.GameObject.SetActive(seated);
        btnReady?.GameObject.SetActive(seated);
        reactionBar?.SetActive(seated);
        // Unlike the ready button, the emoji button stays visible without a seat and is only
        // disabled.
        if (btnEmoji is not null)
            btnEmoji.Interactable = seated;
        if (btnMainMicToggle is not null)
            btnMainMicToggle.Interactable = seated && micCooldownOverlay is not { ActiveSelf: true };
        // Host rights can end while these panels are open, and hiding their buttons would not
        // close them.
        if (!host)
        {
            Show(panelLobbySettings, false);
            // The ban list is reached as a component to get at its object; a missing one fails the
            // pattern and is skipped.
            if (BanListPanel() is Engine.Scenes.Component panel)
                panel.GameObject.SetActive(false);
        }
        UiText.Set(txtReady, LocalMember(state) is { IsReady: true } ? ReadyOn : ReadyOff);
    }

    private void BindHeaderFallbacks(LobbyStateData state)
    {
        // The builder's Header sets all three labels, so a room built by it returns here.
        if (txtLobbyName is not null && txtLobbyHost is not null && txtScenario is not null)
            return;
        foreach (var label in GameObject.GetComponentsInChildren<Label>(includeInactive: true))
        {
            // Name and text are joined so that either can identify a label. The comparisons are
            // ordinal, so "host" does not match "Host".
            var key = label.Name + " " + label.Text;
            // The first free role that matches takes the label, and no label gets two. One named
            // "LobbyNameHost" becomes the name if that is still missing, otherwise the host. Each
            // label found is filled at once from the state.
            if (txtLobbyName is null && (key.Contains("اتاق", StringComparison.Ordinal) || key.Contains("Toom", StringComparison.Ordinal)
                || key.Contains("RoomName", StringComparison.Ordinal) || key.Contains("LobbyName", StringComparison.Ordinal)))
            {
                txtLobbyName = label;
                UiText.Set(label, state.LobbyName);
            }
            else if (txtLobbyHost is null && (key.Contains("سازنده", StringComparison.Ordinal) || key.Contains("Host", StringComparison.Ordinal)))
            {
                txtLobbyHost = label;
                UiText.Set(label, state.HostName);
            }
            else if (txtScenario is null && (key.Contains("سناریو", StringComparison.Ordinal) || key.Contains("Scenario", StringComparison.Ordinal)))
            {
                txtScenario = label;
                UiText.Set(label, state.ScenarioName);
            }
        }
    }
}
