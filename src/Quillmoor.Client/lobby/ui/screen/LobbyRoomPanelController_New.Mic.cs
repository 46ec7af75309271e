/*
 * Decides what a tap on the microphone button does: close an open microphone, explain in a popup
 * why it cannot open, or connect voice and open it. The checks run in a fixed order and the first
 * that fails picks the popup, so a player without a seat hears about the seat before any lock.
 */
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    public const string GlassTitle = "پشت شیشه";
    public const string GlassMessage = "اول یک صندلی کافه انتخاب کن.";
    public const string MicLockedTitle = "میکروفن قفل";
    public const string MicLockedMessage = "میکروفون شما توسط سازنده قفل شده است.";
    public const string NoVoiceTitle = "صدا";
    public const string NoVoiceMessage = "سیستم صدا در صحنه نیست.";
    public const string VoiceOffTitle = "صدا غیرفعال";
    public const string VoiceOffMessage = "گفتگوی صوتی در این لابی خاموش است.";

    /// <summary>
    /// The microphone button. Closing an open microphone always goes through, whatever has changed since
    /// it opened; opening one needs a seat, no host lock and a voice lobby.
    /// </summary>
    public void OnMicToggleClicked()
    {
        var state = State;
        KeepVoiceBound();
        if (VoiceSession() is { IsMicEnabled: true } open)
        {
            // The normal toggle is used only for a seated, unlocked member with a facade at hand;
            // in any other case the session closes the microphone directly.
            if (IsSeated(state) && LocalMember(state) is { IsMicLockedByHost: false } && VoiceFacade() is { } toggle)
                toggle.ToggleMic();
            else
                open.ForceCloseMic();
            return;
        }
        if (!IsSeated(state))
        {
            LobbyPopup.Show(GlassTitle, GlassMessage);
            return;
        }
        if (LocalMember(state) is { IsMicLockedByHost: true })
        {
            LobbyPopup.Show(MicLockedTitle, MicLockedMessage);
            return;
        }
        // The null-forgiving mark relies on the IsSeated check above having turned away a missing
        // state.
        if (!state!.IsVoiceEnabled)
        {
            LobbyPopup.Show(VoiceOffTitle, VoiceOffMessage);
            return;
        }
        if (VoiceFacade() is not { } facade)
        {
            LobbyPopup.Show(NoVoiceTitle, NoVoiceMessage);
            return;
        }
        // Connection is requested before the toggle, so that the microphone is opened for the
        // current lobby.
        facade.ConnectIfNeeded(state.CurrentLobbyId, false);
        facade.ToggleMic();
    }
}
