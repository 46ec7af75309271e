using System.Globalization;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Catalog;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// A form's scenario cards: one per scenario, made from a template under a root, so that a catalogue
/// of any length can be chosen from. A card's first label holds the scenario's key, the next two its
/// name and its seats; its toggle turning on, or its own button, picks its scenario.
/// </summary>
public sealed class ScenarioCards
{
    public const string CardPrefix = "ScenarioCard";

    private readonly List<Toggle?> _toggles = [];

    /// <summary>The cards' toggles in scenario order; an entry is empty for a card without one.</summary>
    public IReadOnlyList<Toggle?> Toggles => _toggles;

    /// <summary>Makes the cards afresh; <paramref name="pick"/> hears the index of a card chosen.</summary>
    public void Bind(GameObject? root, Func<GameObject, GameObject>? template, IReadOnlyList<LobbyScenarioInfo> scenarios, Action<int> pick)
    {
        _toggles.Clear();
        if (root is null || template is null)
            return;
        foreach (var child in root.Children.Reverse().ToArray())
            GameObject.Destroy(child);
        for (var i = 0; i < scenarios.Count; i++)
        {
            var scenario = scenarios[i];
            var card = template(root);
            card.Name = CardPrefix + i.ToString(CultureInfo.InvariantCulture);
            card.SetActive(true);
            var labels = card.GetComponentsInChildren<Label>(includeInactive: true).Take(3).ToList();
            UiText.Set(labels.ElementAtOrDefault(0), scenario.Id);
            UiText.Set(labels.ElementAtOrDefault(1), string.IsNullOrEmpty(scenario.Name) ? scenario.Id : scenario.Name);
            UiText.Set(labels.ElementAtOrDefault(2), string.Format(CultureInfo.InvariantCulture, ScenarioToggles.CapacityFormat, scenario.MaxPlayers));
            var index = i;
            var toggle = card.GetComponentInChildren<Toggle>(includeInactive: true);
            if (toggle is not null)
            {
                toggle.ValueChanged += on =>
                {
                    if (on)
                        pick(index);
                };
            }
            card.GetComponent<Button>()?.AddListener(() => pick(index));
            _toggles.Add(toggle);
        }
    }
}
