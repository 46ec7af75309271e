/*
 * Copies six figures of a profile into their labels, each turned to text by the base class's
 * Number so the digits don't depend on the device's culture. Binding again overwrites them, and
 * isSelf plays no part.
 */
using Quillmoor.Core.UI;
using Quillmoor.Engine.UI;

namespace Quillmoor.Modules.Identity.Profile;

public sealed class OverviewTab : ProfileTab
{
    public Label? txtGames { get; set; }
    public Label? txtWins { get; set; }
    public Label? txtLosses { get; set; }
    public Label? txtMvp { get; set; }
    public Label? txtMmr { get; set; }
    public Label? txtRp { get; set; }

    public override string TabDisplayName => "نمای کلی";

    public override void Bind(PublicProfileDto profile, bool isSelf)
    {
        UiText.Set(txtGames, Number(profile.totalGames));
        UiText.Set(txtWins, Number(profile.wins));
        UiText.Set(txtLosses, Number(profile.losses));
        UiText.Set(txtMvp, Number(profile.mvpCount));
        UiText.Set(txtMmr, Number(profile.mmr));
        UiText.Set(txtRp, Number(profile.rankPoints));
    }
}
