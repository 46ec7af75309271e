using System.Globalization;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    public const string EmptyHeader = "—";
    public const string MemberCount = "{0} نفر";

    /// <summary>Redraws the whole screen from the lobby state; a refresh asked for during one is dropped.</summary>
    public void RefreshUI()
    {
        if (State is not { } state)
            return;
        if (state.CurrentLobbyId >= 1 && state.CurrentLobbyId != _lastChatLobbyId)
        {
            _lastChatLobbyId = state.CurrentLobbyId;
            ResetForNewLobby(state.CurrentLobbyId);
        }
        if (_refreshing)
            return;
        _refreshing = true;
        try
        {
            ApplyBehindGlass(state);
            KeepVoiceBound();
            KeepHostLock(state);
            cafeLayout ??= GameObject.GetComponentInChildren<CafeLayoutManager>(includeInactive: true)
                ?? Engine.Scenes.FindFirst<CafeLayoutManager>(includeInactive: true);
            if (cafeLayout is not null)
            {
                cafeLayout.RefreshSeats();
                cafeLayout.ApplySkins(Design(state.BackgroundSkin), Design(state.SeatDesign), Design(state.TableDesign), Design(state.HostTableDesign));
            }
            UiText.Set(txtLobbyName, OrDash(state.LobbyName));
            UiText.Set(txtLobbyHost, OrDash(state.HostName));
            UiText.Set(txtScenario, OrDash(ScenarioTitle(state.ScenarioName)));
            UiText.Set(txtMemberCount, string.Format(CultureInfo.InvariantCulture, MemberCount, UiText.Number(state.Members?.Count ?? 0)));
            BindHeaderFallbacks(state);
            EnsureEmojiGrid();
            ApplyRoomChrome(state);
            ApplyBehindGlass(state);
            if (cafeLayout is not null)
            {
                // .ci/e2e waits for this line: change its words only together with the script.
                Log.Info("[RefreshUI] APPLY-SKINS: " + string.Format(CultureInfo.InvariantCulture, "state.bg={0} state.seat={1} state.table={2} state.host={3}",
                    state.BackgroundSkin, state.SeatDesign, state.TableDesign, state.HostTableDesign));
            }
            if (panelGameSlot is { ActiveSelf: true })
                BindGameSlotOccupants();
        }
        finally
        {
            _refreshing = false;
        }
    }

    /// <summary>Writes the three header texts as they are, without the text facade.</summary>
    public void BindHeaderOnly()
    {
        if (State is not { } state)
            return;
        if (txtLobbyName is not null)
            txtLobbyName.Text = OrDash(state.LobbyName);
        if (txtLobbyHost is not null)
            txtLobbyHost.Text = OrDash(state.HostName);
        if (txtScenario is not null)
            txtScenario.Text = OrDash(state.ScenarioName);
    }

    /// <summary>Forgets everything of the lobby before: chat, notices, emoji, pending requests and open panels.</summary>
    public void ResetForNewLobby(long newLobbyId)
    {
        if (_resettingLobby)
            return;
        _resettingLobby = true;
        try
        {
            Log.Info("[LobbyPanel] Resetting UI for new lobby " + newLobbyId.ToString(CultureInfo.InvariantCulture));
            cafeLayout?.ForceRebuild();
            ClearChat();
            hudQueue?.Clear();
            ContextMenu()?.CloseMenu();
            _pendingSeatNumber = 0;
            foreach (var panel in new[] { panelSeatConfirmation, panelGodRequest, panelGameSlotSwapRequest, panelSwapConfirm, panelCloseLobbyConfirmation })
                Show(panel, false);
            _pendingGameSwapFromId = 0;
            _voiceLobbyId = _selectedPlayerId = _swapTargetId = _godRequesterId = 0;
            LobbyPermissionsCache.Invalidate(newLobbyId);
            foreach (var panel in new[] { chatPanel, emojiPanel, panelQuickChat, panelGameSlot, panelLobbySettings, eventLogPanelGo })
                Show(panel, false);
            RoomObjects.RemoveChildren(emojiContent);
            _emojiBuilt = false;
            CloseOverlays();
        }
        finally
        {
            _resettingLobby = false;
        }
    }

    /// <summary>A host's lock closes an open microphone whatever the session thought before; an unlock opens nothing.</summary>
    private void KeepHostLock(LobbyStateData state)
    {
        if (LocalMember(state) is not { } member || VoiceSession() is not { } voice)
            return;
        if (member.IsMicLockedByHost)
        {
            voice.IsHardMutedByHost = true;
            if (voice.IsMicEnabled)
                voice.ForceCloseMic();
        }
        else if (voice.IsHardMutedByHost)
        {
            voice.IsHardMutedByHost = false;
        }
    }

    private static int Design(int id) => id < 2 ? 1 : id;

    /// <summary>A scenario as players know it: its title in the scenario catalogue, else the name the lobby gives.</summary>
    public static string? ScenarioTitle(string? scenarioName)
    {
        if (string.IsNullOrEmpty(scenarioName) || GameServices.Get<LobbyScenarioCatalog>(silent: true) is not { IsDestroyed: false } catalog)
            return scenarioName;
        var known = catalog.Scenarios.Find(s => string.Equals(s.Id, scenarioName, StringComparison.OrdinalIgnoreCase));
        return string.IsNullOrEmpty(known?.Name) ? scenarioName : known.Name;
    }

    private void OnScenariosLoaded() => UiText.Set(txtScenario, OrDash(ScenarioTitle(State?.ScenarioName)));

    private static string OrDash(string? text) => string.IsNullOrEmpty(text) ? EmptyHeader : text;

    /// <summary>The lobby's voice session, the one the service locator holds (or the scene, when none is registered).</summary>
    private static CafeVoiceSession? VoiceSession() => Alive(GameServices.Get<CafeVoiceSession>(silent: true));

    /// <summary>The voice facade, found the same way.</summary>
    private static VoiceManager? VoiceFacade() => Alive(GameServices.Get<VoiceManager>(silent: true));
}
