using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Catalog;

namespace Quillmoor.Lobby.UI;

// The name and scenario choices, from the title and scenario catalogues.
public sealed partial class CreateLobbyPanelController_New
{
    /// <summary>Fills the name choice from the catalogue's approved titles; it runs at every catalogue load.</summary>
    public void BindTitleDropdown()
    {
        if (dropdownLobbyName is null)
            return;
        var names = LobbyTitleChoices.ForCreate(LobbyTitleChoices.Catalog());
        var kept = dropdownLobbyName.Options.Count > 0 ? dropdownLobbyName.Options[dropdownLobbyName.Value] : null;
        dropdownLobbyName.SetOptions(names);
        dropdownLobbyName.SetValueWithoutNotify(Math.Max(0, kept is null ? 0 : names.IndexOf(kept)));
        noTitlesNote?.SetActive(names.Count == 0);
    }

    public void OnScenariosLoaded()
    {
        _scenarios = ScenarioCatalog() is { } catalog ? [.. catalog.Scenarios] : [];
        BindScenarioCards();
    }

    /// <summary>The editor's toggles when there are any, else a card per scenario; the first is chosen.</summary>
    public void BindScenarioCards()
    {
        _selectedScenarioIndex = 0;
        if (scenarioCardToggles.Count > 0)
            _scenarioToggles.Bind(scenarioCardToggles, _scenarios, SelectScenario);
        else
            _scenarioCards.Bind(scenarioCardRoot, scenarioCardTemplate, _scenarios, SelectScenario);
        ScenarioToggles.Select(ScenarioChoices, 0);
        if (_scenarios.Count > 0)
            SelectScenario(0);
    }

    /// <summary>The toggles that stand for the scenarios, whichever kind the form has.</summary>
    private IReadOnlyList<Toggle?> ScenarioChoices => scenarioCardToggles.Count > 0 ? scenarioCardToggles : _scenarioCards.Toggles;

    private void SelectScenario(int index)
    {
        _selectedScenarioIndex = index;
        if (index >= 0 && index < _scenarios.Count)
            ScenarioToggles.Describe(_scenarios[index], txtScenarioName, txtScenarioCapacity);
    }

    /// <summary>The scenario the request names: the selection held inside the list, or none without scenarios.</summary>
    private LobbyScenarioInfo? SelectedScenario() =>
        _scenarios.Count == 0 ? null : _scenarios[Math.Clamp(_selectedScenarioIndex, 0, _scenarios.Count - 1)];
}
