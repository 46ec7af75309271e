/*
 * Shows the profile's two win counts by handing each to Number and then to its label; isSelf
 * changes nothing, so both views read alike.
 */
using Quillmoor.Core.UI;
using Quillmoor.Engine.UI;

namespace Quillmoor.Modules.Identity.Profile;

public sealed class DetailedStatsTab : ProfileTab
{
    public Label? txtVantorWins { get; set; }
    public Label? txtCitizenWins { get; set; }

    public override string TabDisplayName => "آمار تفصیلی";

    public override void Bind(PublicProfileDto profile, bool isSelf)
    {
        UiText.Set(txtVantorWins, Number(profile.vantorWins));
        UiText.Set(txtCitizenWins, Number(profile.citizenWins));
    }
}
