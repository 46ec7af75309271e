using Quillmoor.Core.Services;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

// Filling the form from the joined lobby's state.
public sealed partial class LobbySettingsPanelController_New
{
    public void LoadCurrentSettings()
    {
        if (GameServices.Get<LobbySessionManager>(silent: true) is not { IsDestroyed: false, State: { } state })
            return;
        BindNames(state.LobbyName);
        // Set through their listeners, so that each toggle shows its value; only a change the player makes
        // afterwards counts as touching approval.
        Set(toggleIsPrivate, state.IsPrivate);
        OnPrivateToggleChanged(state.IsPrivate);
        Set(toggleRequireApprove, state.RequireHostApprove);
        Set(toggleVoiceEnabled, state.IsVoiceEnabled);
        Set(toggleChatEnabled, state.IsChatEnabled);
        Set(togglePostGameLoop, state.PostGameReturnLoop);
        _approvalTouched = false;

        SetDesign(sliderBackgroundSkin, state.BackgroundSkin);
        SetDesign(sliderSeatDesign, state.SeatDesign);
        SetDesign(sliderTableDesign, state.TableDesign);
        SetDesign(sliderHostTableDesign, state.HostTableDesign);

        LobbyFormRules.SetTimer(inputTalkTime, state.TalkTime);
        LobbyFormRules.SetTimer(inputChallengeTime, state.ChallengeTime);
        LobbyFormRules.SetTimer(inputDefenseTime, state.DefenseTime);
        LobbyFormRules.SetTimer(inputVotingTime, state.VotingTime);
        LobbyFormRules.SetTimer(inputNightTime, state.NightTime);
        LobbyFormRules.SetTimer(inputIntroTime, state.IntroTime);
        LobbyFormRules.SetTimer(inputLastWordsTime, state.LastWordsTime);
        LobbyFormRules.SetTimer(inputVantorNightTime, state.VantorNightTime);
        LobbyFormRules.SetTimer(inputCitizenNightTime, state.CitizenNightTime);
        LobbyFormRules.SetTimer(inputChaosDayTime, state.ChaosDayTime);

        BindScenarios(state.ScenarioName);
        if (_selectedScenarioIndex < 0)
            ScenarioToggles.Describe(new LobbyScenarioInfo { Id = state.ScenarioName ?? "", Name = state.ScenarioName ?? "", MaxPlayers = state.ScenarioCapacity },
                txtScenarioName, txtScenarioCapacity);
        HookSkins();
        ApplyPreview();
    }

    /// <summary>
    /// Selects the scenario of that id (the last such) and shows it. A lobby whose scenario the catalogue
    /// lacks (another letter case, or one it leaves out) has none selected, so that applying other
    /// changes keeps its scenario; the host may still pick any.
    /// </summary>
    public void BindScenarios(string? currentId)
    {
        if (_scenarios.Count == 0 && ScenarioCatalog() is { } catalog)
            _scenarios = [.. catalog.Scenarios];
        _selectedScenarioIndex = -1;
        for (var i = 0; i < _scenarios.Count; i++)
        {
            if (_scenarios[i].Id == currentId)
                _selectedScenarioIndex = i;
        }
        if (_selectedScenarioIndex >= 0)
            ScenarioToggles.Describe(_scenarios[_selectedScenarioIndex], txtScenarioName, txtScenarioCapacity);
        if (scenarioCardToggles.Count > 0)
            _scenarioToggles.Bind(scenarioCardToggles, _scenarios, SelectScenario);
        else
            _scenarioCards.Bind(scenarioCardRoot, scenarioCardTemplate, _scenarios, SelectScenario);
        ScenarioToggles.Select(ScenarioChoices, _selectedScenarioIndex);
    }

    /// <summary>The toggles that stand for the scenarios, whichever kind the form has.</summary>
    private IReadOnlyList<Toggle?> ScenarioChoices => scenarioCardToggles.Count > 0 ? scenarioCardToggles : _scenarioCards.Toggles;

    /// <summary>The approved titles with the lobby's own name selected. The name is listed first when no title
    /// holds it, so that applying other changes never renames the lobby unasked.</summary>
    private void BindNames(string? lobbyName)
    {
        if (dropdownLobbyName is null)
            return;
        var names = LobbyTitleChoices.ForSettings(LobbyTitleChoices.Catalog());
        if (!string.IsNullOrEmpty(lobbyName) && !names.Contains(lobbyName))
            names.Insert(0, lobbyName);
        dropdownLobbyName.SetOptions(names);
        dropdownLobbyName.SetValueWithoutNotify(Math.Max(0, lobbyName is null ? 0 : names.IndexOf(lobbyName)));
    }

    private void SelectScenario(int index)
    {
        _selectedScenarioIndex = index;
        if (index >= 0 && index < _scenarios.Count)
            ScenarioToggles.Describe(_scenarios[index], txtScenarioName, txtScenarioCapacity);
    }

    private static void Set(Toggle? toggle, bool on)
    {
        if (toggle is not null)
            toggle.IsOn = on;
    }

    /// <summary>
    /// Shows the lobby's design on its slider, and remembers it: a design the slider cannot reach is
    /// shown at its end, and goes back unchanged unless the host moves that slider.
    /// </summary>
    private void SetDesign(Slider? slider, int design)
    {
        if (slider is null)
            return;
        var shown = design < 2 ? 1 : design;
        slider.SetValueWithoutNotify(shown);
        _loadedDesigns[slider] = (shown, LobbyFormRules.Rounded(slider));
    }
}
