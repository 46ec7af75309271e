/*
 * Puts three balances into their labels, and only for the player's own profile.
 */
using Quillmoor.Core.UI;
using Quillmoor.Engine.UI;

namespace Quillmoor.Modules.Identity.Profile;

/// <summary>The balances; only the player's own view has this tab.</summary>
public sealed class WalletTab : ProfileTab
{
    public Label? txtCoins { get; set; }
    public Label? txtGems { get; set; }
    public Label? txtTickets { get; set; }

    public override string TabDisplayName => "کیف پول";

    /// <summary>
    /// Keeps both the tab and its button hidden in a public view.
    /// </summary>
    public override bool ShowInPublicView => false;

    public override void Bind(PublicProfileDto profile, bool isSelf)
    {
        // Labels keep their text when another player's profile is bound.
        if (!isSelf)
            return;
        UiText.Set(txtCoins, Number(profile.coins));
        UiText.Set(txtGems, Number(profile.gems));
        UiText.Set(txtTickets, Number(profile.tickets));
    }
}
