using Quillmoor.Core.UI;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Theme;

namespace Game.Client.Shop;

/// <summary>
/// The parts of a designed shop cell: its picture, name, a line under it, the price beside its
/// currency icon, and the badge that says the item is owned or in use. Any part may be missing.
/// </summary>
public sealed class ShopItemCell : Component
{
    public Image? Picture { get; set; }

    public Label? NameText { get; set; }

    public Label? DetailText { get; set; }

    public GameObject? PriceRow { get; set; }

    public Label? PriceText { get; set; }

    public Image? CurrencyIcon { get; set; }

    public GameObject? StateBadge { get; set; }

    public Label? StateText { get; set; }

    public Image? StateBack { get; set; }

    public Button? Button { get; set; }

    public void Show(string? name, string? detail)
    {
        UiText.Set(NameText, name);
        UiText.Set(DetailText, detail);
        DetailText?.GameObject.SetActive(!string.IsNullOrEmpty(detail));
    }

    /// <summary>A price, with its currency's icon when it has one.</summary>
    public void ShowPrice(string text, Sprite? currency)
    {
        StateBadge?.SetActive(false);
        PriceRow?.SetActive(true);
        UiText.Set(PriceText, text);
        if (CurrencyIcon is null)
            return;
        CurrencyIcon.Sprite = currency;
        CurrencyIcon.GameObject.SetActive(currency is not null);
    }

    /// <summary>The owned or in-use badge instead of a price; the text carries its own mark.</summary>
    public void ShowState(string text, bool inUse)
    {
        PriceRow?.SetActive(false);
        StateBadge?.SetActive(true);
        UiText.Set(StateText, text);
        if (StateBack is not null)
            StateBack.Color = inUse ? Palette.Tile : Palette.Slate;
        if (StateText is not null)
            StateText.Color = inUse ? Palette.TextOnGold : Palette.Text;
    }
}
