using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

/// <summary>One of the player's lobby titles in the administration list: its text, its review status and an edit button.</summary>
public sealed class CafeTitleRowView : Component
{
    public Label? txtName { get; set; }
    public Label? txtStatus { get; set; }
    public Button? btnEdit { get; set; }

    /// <summary>Labels and button not handed over are the row's own: its first two labels and its first button.</summary>
    public void BindMissing()
    {
        if (txtName is null)
        {
            var labels = GameObject.GetComponentsInChildren<Label>(includeInactive: true).Take(2).ToList();
            txtName = labels.ElementAtOrDefault(0);
            txtStatus ??= labels.ElementAtOrDefault(1);
        }
        btnEdit ??= GameObject.GetComponentInChildren<Button>(includeInactive: true);
    }
}
