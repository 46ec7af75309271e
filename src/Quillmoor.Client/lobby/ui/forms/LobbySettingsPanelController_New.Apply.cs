/*
 * Turns the form into an UpdateLobbySettingsRequest and sends it for the lobby the session is in.
 * ApplySettings is the button's entry and starts Apply unless a send is pending. Apply checks
 * session, lobby id, password and connection in that order; a failed check shows a popup and
 * leaves the form open. The reply goes to the session first, and only then is its success judged
 * and the panel closed. BuildRequest depends on what loading left behind: the selected scenario,
 * the approval flag and the loaded designs.
 */
using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.DTOs;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.UI;

// Building "UpdateSettings" from what the form knows, sending it, and closing only when the server took it.
public sealed partial class LobbySettingsPanelController_New
{
    public const string SettingsTitle = "تنظیمات لابی";

    /// <summary>
    /// True only while UpdateSettings is awaited. Apply has no await before setting it, so the test
    /// in ApplySettings and the set run in one go on the calling thread.
    /// </summary>
    private bool _applying;

    public bool IsApplying => _applying;

    public void ApplySettings()
    {
        Log.Info("[ApplySettings] CLICKED - method entered");
        if (!_applying)
            Apply().Forget("ApplySettings");
    }

    /// <summary>
    /// The change the form describes; whatever it cannot tell is null, which the server leaves as it is.
    /// The scenario goes only when one is selected: the lobby's own, or the one the host picked.
    /// </summary>
    public UpdateLobbySettingsRequest BuildRequest()
    {
        // An index of -1 sends null for both name and capacity. The upper bound matters because
        // OnEnable can replace the list while LoadCurrentSettings, finding no session state,
        // returns without choosing an index anew.
        var scenario = _selectedScenarioIndex >= 0 && _selectedScenarioIndex < _scenarios.Count ? _scenarios[_selectedScenarioIndex] : null;
        // Loading also sets this toggle but clears the flag afterwards, so a value goes out only
        // after a later change.
        var approval = _approvalTouched ? toggleRequireApprove?.IsOn : null;
        var isPrivate = toggleIsPrivate?.IsOn;
        // Blank timers become null, while numbers are clamped, so 3 goes out as 5. The name needs
        // a non-empty dropdown, since indexing empty options would fail.
        return new UpdateLobbySettingsRequest
        {
            lobbyName = dropdownLobbyName is { Options.Count: > 0 } names ? names.Options[names.Value] : null,
            scenarioName = scenario?.Id,
            scenarioCapacity = scenario?.MaxPlayers,
            backgroundSkin = Design(sliderBackgroundSkin),
            seatDesign = Design(sliderSeatDesign),
            tableDesign = Design(sliderTableDesign),
            hostTableDesign = Design(sliderHostTableDesign),
            isVoiceEnabled = toggleVoiceEnabled?.IsOn,
            isChatEnabled = toggleChatEnabled?.IsOn,
            postGameReturnLoop = togglePostGameLoop?.IsOn,
            isPrivate = isPrivate,
            requireHostApprove = approval,
            requiresApproval = approval,
            password = isPrivate == true ? inputPassword?.Text : null,
            talkTime = LobbyFormRules.ReadTimer(inputTalkTime),
            challengeTime = LobbyFormRules.ReadTimer(inputChallengeTime),
            defenseTime = LobbyFormRules.ReadTimer(inputDefenseTime),
            votingTime = LobbyFormRules.ReadTimer(inputVotingTime),
            nightTime = LobbyFormRules.ReadTimer(inputNightTime),
            introTime = LobbyFormRules.ReadTimer(inputIntroTime),
            lastWordsTime = LobbyFormRules.ReadTimer(inputLastWordsTime),
            vantorNightTime = LobbyFormRules.ReadTimer(inputVantorNightTime),
            citizenNightTime = LobbyFormRules.ReadTimer(inputCitizenNightTime),
            chaosDayTime = LobbyFormRules.ReadTimer(inputChaosDayTime),
        };
    }

    private async Task Apply()
    {
        if (GameServices.Get<LobbySessionManager>(silent: true) is not { IsDestroyed: false, State: { } state } session)
        {
            Log.Warning("[ApplySettings] EXIT - state null");
            LobbyPopup.Show(PopupHelper.ErrorTitle, LobbyListPanelController_New.NoSessionMessage);
            return;
        }
        var lobbyId = state.CurrentLobbyId;
        if (lobbyId <= 0)
        {
            Log.Warning($"[ApplySettings] EXIT - lobbyId={lobbyId}");
            LobbyPopup.Show(PopupHelper.ErrorTitle, LobbyListPanelController_New.NoSessionMessage);
            return;
        }
        Log.Info($"[ApplySettings] lobbyId={lobbyId} - building req");
        // While the private toggle is on, each apply needs a valid password, not just the one that
        // turns privacy on.
        if (!LobbyFormRules.PasswordAccepted(toggleIsPrivate, inputPassword))
            return;
        // Read before the await, so edits made while the reply is pending are not in this request.
        var request = BuildRequest();
        // The session's own change hides the reply; sent here, a refusal can keep the form open and say why.
        if (GameServices.Get<LobbyService>(silent: true) is not { IsDestroyed: false, IsConnected: true } service)
        {
            LobbyPopup.Show(PopupHelper.ErrorTitle, ApiErrorParser.NoConnection);
            return;
        }
        Log.Info("[ApplySettings] sending to server...");
        JsonObject reply;
        _applying = true;
        try
        {
            reply = await service.UpdateSettings(lobbyId, request);
        }
        catch (Exception e)
        {
            // The test picks only the log level; the user sees the same connection popup either
            // way.
            if (LobbyCommandFailure.IsExpected(e))
                Log.Warning("[ApplySettings] failed: " + e.Message);
            else
                Log.Exception("[ApplySettings] failed: " + e.Message, e);
            LobbyPopup.Show(PopupHelper.ErrorTitle, ApiErrorParser.NoConnection);
            return;
        }
        finally
        {
            // Runs on the early return from the catch too; otherwise one failed send would block
            // every later click.
            _applying = false;
        }
        // Comes before the success test, so the session receives the reply of a refused change as
        // well.
        session.ApplyResultSnapshot(reply);
        // With the fallback, a reply that has no "success" member counts as accepted.
        if (!reply.Member("success").AsBool(fallback: true))
        {
            var code = reply.Member("errorCode").AsText() ?? reply.Member("code").AsText();
            CafeErrorPresenter.Show(SettingsTitle, code, reply.Member("error").AsText() ?? reply.Member("message").AsText());
            return;
        }
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info("[ApplySettings] DONE");
        ClosePanel();
    }

    /// <summary>The slider's design; one the host left where it was loaded is the lobby's own.</summary>
    private int? Design(Slider? slider)
    {
        if (slider is null)
            return null;
        var value = LobbyFormRules.Rounded(slider);
        // Compares positions, not movement. With lobby design 12 on a slider that ends at 8, the
        // stored pair is (12, 8): a slider at 8 sends 12, even if moved away and back, and one at
        // 5 sends 5.
        return _loadedDesigns.TryGetValue(slider, out var loaded) && loaded.OnSlider == value ? loaded.Lobby : value;
    }
}
