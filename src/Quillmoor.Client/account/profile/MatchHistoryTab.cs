using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Quillmoor.Modules.Identity.Profile;

/// <summary>The match history; the profile record carries none yet, so it shows its empty state.</summary>
public sealed class MatchHistoryTab : ProfileTab
{
    public const string Empty = "تاریخچه‌ای برای نمایش نیست.";

    public GameObject? listRoot { get; set; }

    public Label? txtEmpty { get; set; }

    /// <summary>The template path of a history row.</summary>
    public string? rowTemplate { get; set; }

    public override string TabDisplayName => "تاریخچه بازی";

    public override void Bind(PublicProfileDto profile, bool isSelf)
    {
        if (listRoot is not null)
        {
            for (var i = listRoot.Children.Count - 1; i >= 0; i--)
                GameObject.Destroy(listRoot.Children[i]);
        }
        txtEmpty?.GameObject.SetActive(true);
        UiText.Set(txtEmpty, Empty);
    }
}
