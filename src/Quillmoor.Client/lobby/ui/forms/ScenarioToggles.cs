using System.Globalization;
using Quillmoor.Core.UI;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Catalog;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// A form's scenario choice: toggle i stands for scenario i and shows only while there is one. A toggle
/// that turns on picks its scenario. Its first label shows the scenario's name and its second the seats.
/// </summary>
public sealed class ScenarioToggles
{
    public const string CapacityFormat = "تا {0} نفر";

    private readonly Dictionary<Toggle, Action<bool>> _listeners = [];

    /// <summary>Rebinds the toggles to the scenarios; <paramref name="pick"/> hears the index of a toggle turned on.</summary>
    public void Bind(IReadOnlyList<Toggle?> toggles, IReadOnlyList<LobbyScenarioInfo> scenarios, Action<int> pick)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] is not { } toggle)
                continue;
            if (_listeners.Remove(toggle, out var old))
                toggle.ValueChanged -= old;
            toggle.GameObject.SetActive(i < scenarios.Count);
            if (i >= scenarios.Count)
                continue;
            Caption(toggle, scenarios[i]);
            var index = i;
            Action<bool> listener = on =>
            {
                if (on)
                    pick(index);
            };
            _listeners[toggle] = listener;
            toggle.ValueChanged += listener;
        }
    }

    /// <summary>Switches on the selected toggle alone. Its listener hears it, so a toggle's look always follows its value.</summary>
    public static void Select(IReadOnlyList<Toggle?> toggles, int selected)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] is { } toggle)
                toggle.IsOn = i == selected;
        }
    }

    /// <summary>Writes a scenario's name and capacity into the two labels.</summary>
    public static void Describe(LobbyScenarioInfo scenario, Label? name, Label? capacity)
    {
        UiText.Set(name, scenario.Name);
        UiText.Set(capacity, scenario.MaxPlayers.ToString(CultureInfo.InvariantCulture));
    }

    private static void Caption(Toggle toggle, LobbyScenarioInfo scenario)
    {
        var labels = toggle.GameObject.GetComponentsInChildren<Label>(includeInactive: true).Take(2).ToList();
        if (labels.Count > 0)
            UiText.Set(labels[0], string.IsNullOrEmpty(scenario.Name) ? scenario.Id : scenario.Name);
        if (labels.Count > 1)
            UiText.Set(labels[1], string.Format(CultureInfo.InvariantCulture, CapacityFormat, scenario.MaxPlayers));
    }
}
