/*
 * Builds the five pages of the profile panel, one method for each tab. Each method creates its
 * page under the shared parent, fills it with controls, and returns the tab component attached to
 * that page, typed as ProfileTab so that the caller can treat the pages alike. The labels start
 * with placeholder values and are handed over through object initializers, so a tab has its
 * references before it is attached. Those initializers also create the controls, which makes their
 * order part of the layout.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Modules.Identity.Profile;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

public static partial class ProfilePanelBuilder
{
    private static ProfileTab Overview(GameObject pages)
    {
        var page = Page(pages, "OverviewPage");
        var grid = Kit.Grid(page, "OverviewGrid", 3, Spacing.M, 220);
        // The assignments run from top to bottom and each adds a tile to the grid, so reordering
        // these lines reorders the tiles. Six tiles in three columns give two rows.
        return page.AddComponent(new OverviewTab
        {
            txtGames = Kit.Stat(grid, "StatGames", "بازی‌ها", "play"),
            txtWins = Kit.Stat(grid, "StatWins", "بردها", "trophy"),
            txtLosses = Kit.Stat(grid, "StatLosses", "باخت‌ها", "thumbs-down"),
            txtMvp = Kit.Stat(grid, "StatMvp", "بهترین بازیکن", "star"),
            txtMmr = Kit.Stat(grid, "StatMmr", "امتیاز مهارت", "bar-chart-2"),
            txtRp = Kit.Stat(grid, "StatRp", "امتیاز رتبه", "crown"),
        });
    }

    private static ProfileTab Detailed(GameObject pages)
    {
        var page = Page(pages, "DetailedPage");
        Kit.Text(page, "DetailedLead", "بردهای تو در هر دو سوی بازی:", TextKind.Body, Palette.TextMuted);
        // Two columns for two tiles, so the sides stand next to each other in one row.
        var grid = Kit.Grid(page, "DetailedGrid", 2, Spacing.M, 220);
        return page.AddComponent(new DetailedStatsTab
        {
            txtVantorWins = Kit.Stat(grid, "StatVantorWins", "برد با ونتورها", "shield"),
            txtCitizenWins = Kit.Stat(grid, "StatCitizenWins", "برد با شهروندان", "users"),
        });
    }

    private static ProfileTab History(GameObject pages)
    {
        var page = Page(pages, "HistoryPage");
        // Starts empty; the tab receives this column as the root for its rows, apart from the
        // empty state below it.
        var list = Kit.Column(page, "HistoryList", Spacing.S);
        var empty = Kit.Column(page, "HistoryEmptyState", Spacing.M, new Thickness(0, Spacing.XL), Alignment.Center);
        Kit.Icon(empty, "HistoryEmptyIcon", "history", Palette.TextFaint, 120);
        // The text is the tab's own constant, so the wording is kept in one place.
        var text = Kit.Text(empty, "HistoryEmpty", MatchHistoryTab.Empty, TextKind.Body, Palette.TextMuted, TextAlign.Center);
        return page.AddComponent(new MatchHistoryTab { listRoot = list, txtEmpty = text });
    }

    private static ProfileTab Cosmetics(GameObject pages)
    {
        // Makes its column directly and not through Page, because its content is centred across;
        // it therefore has to stretch itself over the parent too.
        var page = Kit.Column(pages, "CosmeticsPage", Spacing.M, new Thickness(0, Spacing.M), Alignment.Center);
        page.Rect.Stretch();
        var look = Kit.Avatar(page, "CosmeticsAvatar", 380);
        Kit.Text(page, "CosmeticsLead", "آواتار، قاب و پس‌زمینه‌ای که به تن داری", TextKind.Body, Palette.TextMuted, TextAlign.Center);
        // The avatar's three layers are passed separately, so the tab can change one without
        // touching the others.
        return page.AddComponent(new CosmeticsTab { imgAvatarBg = look.Background, imgAvatar = look.Avatar, imgFrame = look.Frame });
    }

    private static ProfileTab Wallet(GameObject pages)
    {
        var page = Page(pages, "WalletPage");
        // A local function, so it can add rows to the captured page; it returns only the value
        // label, the one part the tab updates.
        Label Balance(string name, string caption, string icon)
        {
            var row = Kit.Row(page, name, Spacing.M);
            row.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M, 0);
            Kit.Size(row, height: 128);
            Kit.Fill(row, Palette.SurfaceSunken, Radii.M);
            var picture = Kit.Object(row, name + "Icon").AddComponent<Image>();
            picture.Sprite = row.Engine.Resources.LoadSprite("ShopIcons/" + icon);
            Kit.Size(picture, 80, 80);
            // The caption takes the spare width, which moves the value to the end of the row and
            // lines up the three amounts.
            Kit.Line(row, name + "Caption", caption, TextKind.Body).GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
            return Kit.LatinLine(row, name + "Value", "0", TextKind.Heading, Palette.Gold);
        }
        // Each call to Balance adds its row as the initializer runs, so coins, gems and tickets
        // appear in the order written here.
        return page.AddComponent(new WalletTab
        {
            txtCoins = Balance("WalletCoins", "سکه", "coin"),
            txtGems = Balance("WalletGems", "جم", "gem"),
            txtTickets = Balance("WalletTickets", "بلیت", "ticket"),
        });
    }
}
