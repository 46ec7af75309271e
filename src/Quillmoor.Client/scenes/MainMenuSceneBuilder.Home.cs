/*
 * Builds the middle of the main menu: the balance pills, the home view and the folding side menu.
 * Each method takes the shared MainMenuController and stores the labels and buttons it makes in
 * that controller's fields; no click handler is attached here. Balances and Home go into the page
 * column and take part in its layout, while the side menu lives on a layer of its own over the
 * content. Only the side menu gets a component here, the animator that receives its toggle, card
 * and backdrop.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

public static partial class MainMenuSceneBuilder
{
    private static void Balances(GameObject page, MainMenuController menu)
    {
        var row = Kit.Row(page, "Balances", Spacing.S, Alignment.Stretch);
        Kit.Size(row, height: 104);
        (menu.txtCoins, menu.btnAddCoins) = Balance(row, "Coins", "coin");
        (menu.txtGems, menu.btnAddGems) = Balance(row, "Gems", "gem");
        (menu.txtTickets, menu.btnAddTickets) = Balance(row, "Tickets", "ticket");
    }

    /// <summary>
    /// Returns the two parts that the controller needs, the number and the plus button. The name is
    /// the stem for the object names: "Coins" gives "CoinsIcon", "CoinsAmount" and "AddCoins".
    /// </summary>
    private static (Label Amount, Button Add) Balance(GameObject parent, string name, string icon)
    {
        var pill = Kit.Row(parent, name, Spacing.S);
        pill.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.S, Spacing.XS);
        // Each of the three pills has weight 1, so they share the row in equal thirds.
        Kit.Size(pill, flexibleWidth: 1);
        var back = Kit.Fill(pill, Palette.SurfaceSunken, Radii.Pill);
        back.OutlineColor = Palette.Line;
        back.OutlineWidth = 2;
        var picture = Kit.Object(pill, name + "Icon").AddComponent<Image>();
        picture.Sprite = parent.Engine.Resources.LoadSprite("ShopIcons/" + icon);
        Kit.Size(picture, 64, 64);
        var amount = Kit.LatinLine(pill, name + "Amount", "0", TextKind.BodyBold);
        // The number takes the width left between the icon and the button, which keeps the button
        // at the pill's end however short the amount is.
        Kit.Size(amount, flexibleWidth: 1);
        var add = Kit.IconButton(pill, "Add" + name, "plus", ButtonKind.Primary, 64);
        return (amount, add);
    }

    private static GameObject Home(GameObject page, MainMenuController menu)
    {
        var home = Kit.Column(page, "Home", Spacing.L);
        // Takes the height that the header and balances leave free in the page column.
        Kit.Size(home, flexibleHeight: 1);

        var hero = Kit.Card(home, "Hero", Spacing.M, Spacing.L);
        var heroTop = Kit.Row(hero, "HeroTop", Spacing.M);
        var logo = Kit.Object(heroTop, "HeroLogo").AddComponent<Image>();
        logo.Sprite = page.Engine.Resources.LoadSprite("Brand/logo");
        Kit.Size(logo, 150, 150);
        var words = Kit.Column(heroTop, "HeroWords", Spacing.XS);
        Kit.Size(words, flexibleWidth: 1);
        Kit.Line(words, "HeroTitle", "کافه منتظر توست", TextKind.Title, Palette.Gold);
        Kit.Text(words, "HeroLine", "یک میز پیدا کن، بنشین و با بقیه گپ بزن.", TextKind.Body, Palette.TextMuted);
        // A child of the hero card and not of its top row, so it lies under the logo and words and
        // spans the card.
        menu.btnStartGame = Kit.Button(hero, "StartGameButton", "شروع بازی", ButtonKind.Primary, "play", 130);

        var banners = Kit.Row(home, "Banners", Spacing.M, Alignment.Stretch);
        menu.btnOffer = Kit.Banner(banners, "OfferBanner", "پیشنهاد ویژه", "بسته‌های امروز", "gift", Palette.Wood);
        menu.btnAvatarsBanner = Kit.Banner(banners, "AvatarsBanner", "آواتارهای تازه", "چهره‌ات را عوض کن", "star", Palette.TileDeep);

        // Four columns for four tiles make a single row. The cell height of 190 is repeated on
        // each tile, so change them together; a fifth tile would start a second row.
        var shortcuts = Kit.Grid(home, "Shortcuts", 4, Spacing.M, 190);
        menu.btnDaily = Kit.Tile(shortcuts, "DailyButton", "جایزه روزانه", "gift", height: 190);
        menu.btnInvite = Kit.Tile(shortcuts, "InviteButton", "دعوت دوستان", "mail", height: 190);
        menu.btnClan = Kit.Tile(shortcuts, "ClanButton", "باشگاه‌ها", "shield", height: 190);
        menu.btnMyClan = Kit.Tile(shortcuts, "MyClanButton", "باشگاه من", "users", height: 190);
        return home;
    }

    private static void SideMenu(GameObject content, MainMenuController menu)
    {
        // The layer keeps the menu out of the page column, so unfolding it covers the tiles
        // instead of pushing them down.
        var layer = Kit.Layer(content, "SideMenuLayer", 200);
        // The open menu dims the home view behind it, and a tap there folds it again.
        var backdrop = Kit.Object(layer, "SideMenuBackdrop");
        // Added before the toggle and the card, so that both come after it among the layer's
        // children and stay in front of the dimming.
        backdrop.Rect.Stretch();
        Kit.Fill(backdrop, Palette.Scrim);
        var dismiss = backdrop.AddComponent<Button>();
        // The caption comes from the animator's own constant, so the first text shown agrees with
        // the one it uses for the folded state.
        var toggle = Kit.Button(layer, "SideMenuToggle", LobbySideMenuAnimator.ClosedText, ButtonKind.Secondary, "menu", 84);
        // Anchored to the top left corner, 220 below the top edge; the card below starts at 320,
        // which leaves room for the toggle's height of 84.
        toggle.Rect.Place(0, 1, 340, 84, Spacing.Screen, -220);
        var items = Kit.Card(layer, "SideMenuItems", Spacing.XS, Spacing.M);
        // As wide as the tile grid, so that it covers whole tiles and never half a label.
        items.Rect.AnchorMin = new Vector2(0, 1);
        // The anchors span the full width at the top edge, so the card follows the width of the
        // screen.
        items.Rect.AnchorMax = new Vector2(1, 1);
        items.Rect.Pivot = new Vector2(0.5f, 1);
        items.Rect.Position = new Vector2(0, -320);
        // With anchors spread across the parent, the width is a difference and not a length: for a
        // margin of 40 in a parent 1000 wide, -80 gives a card of 920, with 40 free on each side.
        // The height of 0 is left to the fitter.
        items.Rect.Size = new Vector2(-2 * Spacing.Screen, 0);
        items.AddComponent<ContentSizeFitter>();
        menu.btnReports = Kit.Button(items, "ReportsButton", "گزارش‌ها", ButtonKind.Ghost, "flag", 96);
        menu.btnMore = Kit.Button(items, "MoreButton", "بیشتر", ButtonKind.Ghost, "list", 96);
        menu.btnLogout = Kit.Button(items, "LogoutButton", "خروج از حساب", ButtonKind.Danger, "log-out", 96);
        // Both the backdrop object and its button are passed: one is shown or hidden, the other
        // reports the tap.
        layer.AddComponent(new LobbySideMenuAnimator { btnToggle = toggle, itemsRoot = items, backdrop = backdrop, btnBackdrop = dismiss });
    }
}
