/*
 * Draws the player strip from the stored player and keeps its balances current. The first live
 * instance claims the slot in the engine's state, and a second one destroys itself in Awake.
 * Refresh redraws everything, on enabling or through RefreshAll, while OnWalletChanged touches
 * only the two balance labels. Avatar, frame and background are left to their own loaders.
 */
using System.Globalization;
using Quillmoor.Core.Events;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Modules.Identity.UI;

/// <summary>The player's strip: user name, level, balances, experience, rank points, rating and rank icon.</summary>
public sealed class PlayerHeaderUI : Component
{
    public static PlayerHeaderUI? Instance
    {
        // A destroyed holder counts as none, so a new strip can take the slot without the old one
        // having to clear it.
        get => GameEngine.Current.State.Get<Slot>().Current is { IsDestroyed: false } live ? live : null;
        private set => GameEngine.Current.State.Get<Slot>().Current = value;
    }

    public Label? UsernameText { get; set; }
    public Label? LevelText { get; set; }
    public Label? CoinText { get; set; }
    public Label? GemText { get; set; }
    public Label? TicketText { get; set; }
    public AvatarLoader? avatarLoader { get; set; }
    public FrameLoader? frameLoader { get; set; }
    public AvatarBackgroundLoader? avatarBackgroundLoader { get; set; }
    public Image? XPFillImage { get; set; }
    public Label? XPText { get; set; }
    public Image? RankIcon { get; set; }
    public Label? RankPointsText { get; set; }
    public Label? MMRText { get; set; }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            GameObject.Destroy(GameObject);
            // Leaving here keeps a duplicate from replacing the registered strip or subscribing to
            // wallet events.
            return;
        }
        Instance = this;
        GameServices.Register(this);
        Events.Subscribe<ShopWalletChangedEvent>(OnWalletChanged);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => Events.Unsubscribe<ShopWalletChangedEvent>(OnWalletChanged);

    /// <summary>
    /// Does nothing when no strip is alive, so callers need no check.
    /// </summary>
    public static void RefreshAll() => Instance?.Refresh();

    public void Refresh()
    {
        // Before a profile is loaded, the strip keeps its current texts and pictures.
        if (PlayerDataManager.Current?.Player is not { } player)
            return;
        // The shop's wallet is preferred here too, so a refresh doesn't bring back older profile
        // balances after a purchase.
        var (coins, gems) = ShownBalances.Of(player);
        UiText.Set(UsernameText, player.username ?? "");
        UiText.Set(LevelText, "Lv " + Number(player.level));
        UiText.Set(CoinText, Number(coins));
        UiText.Set(GemText, Number(gems));
        UiText.Set(TicketText, Number(player.tickets));
        UiText.Set(XPText, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", player.experience, player.totalExperience));
        UiText.Set(RankPointsText, Number(player.rankPoints) + " RP");
        UiText.Set(MMRText, "MMR: " + Number(player.mmr));
        // A total below 1 gives an empty bar and avoids dividing by zero; 300 of 1200 gives 0.25,
        // and experience above the total stops at 1.
        if (XPFillImage is not null)
            XPFillImage.FillAmount = player.totalExperience >= 1 ? Math.Clamp((float)player.experience / player.totalExperience, 0, 1) : 0;
        if (RankIcon is not null)
            RankIcon.Sprite = RankIconDatabase.GetIcon(player.rankTier);
        // These loaders read the locally saved keys, not the player object, so the look must be
        // saved before this call.
        avatarLoader?.Refresh();
        frameLoader?.Refresh();
        avatarBackgroundLoader?.Refresh();
    }

    public void OnWalletChanged(ShopWalletChangedEvent e)
    {
        // Shown directly from the event; the stored player's coins and gems are not changed.
        UiText.Set(CoinText, Number(e.SoftBalance));
        UiText.Set(GemText, Number(e.GemBalance));
        Engine.Ui.EnsureLayout();
    }

    /// <summary>
    /// Takes a long so that the int values, such as level and rating, go through the same
    /// culture-independent format.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private sealed class Slot
    {
        public PlayerHeaderUI? Current { get; set; }
    }
}
