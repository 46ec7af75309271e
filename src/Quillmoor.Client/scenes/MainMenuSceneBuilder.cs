/*
 * Composes the main menu from the header, balances, home view, tab bar, side menu, settings and
 * lobby screens. One MainMenuController is created up front without being attached, passed through
 * the section methods that fill its fields, and added to the root once they are done. The header
 * works the same way with a second component, PlayerHeaderUI, which Header returns next to its
 * card for Build to attach. A new section must therefore set its controller fields before the
 * controller is added.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Modules.Identity.UI;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

/// <summary>The main menu: the player's header and balances, the home view with the start button and
/// shortcuts, the side menu with logout, and the tab bar at the foot.</summary>
public static partial class MainMenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        var shell = ScreenShell.Create(scene, "MainMenu", "Backgrounds/menu");
        var page = Kit.Column(shell.Content, "MenuPage", Spacing.M, new Thickness(Spacing.Screen, Spacing.L, Spacing.Screen, 0));
        // The bottom inset of 200 equals the height of the tab bar, so the page ends where the bar
        // begins; change both together.
        page.Rect.Stretch(0, 0, 0, 200);
        var menu = new MainMenuController();
        var header = Header(page, menu);
        Balances(page, menu);
        // The home view is kept as a whole in homeRoot, apart from the header and balances, which
        // are siblings in the same column.
        menu.homeRoot = Home(page, menu);
        var nav = Kit.Row(shell.Content, "TabBar", Spacing.S, Alignment.Stretch);
        nav.Rect.Band(200, bottom: true);
        nav.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.Screen, Spacing.M, Spacing.Screen, Spacing.L);
        Kit.Fill(nav, Palette.SurfaceSunken.WithAlpha(235)).OutlineColor = Palette.Line;
        // Kit.Size hands back the control it was given, so sizing and assignment fit in one
        // expression. Equal weights give the four tabs a quarter of the bar each, and this one
        // starts marked as current.
        menu.btnHome = Kit.Size(Kit.Tile(nav, "HomeButton", "خانه", "armchair", height: 140, current: true), flexibleWidth: 1, height: 140);
        menu.btnShop = Kit.Size(Kit.Tile(nav, "ShopButton", "فروشگاه", "shopping-bag", height: 140), flexibleWidth: 1, height: 140);
        menu.btnMessages = Kit.Size(Kit.Tile(nav, "MessagesButton", "پیام‌ها", "message-square", height: 140), flexibleWidth: 1, height: 140);
        menu.btnFriends = Kit.Size(Kit.Tile(nav, "FriendsButton", "دوستان", "users", height: 140), flexibleWidth: 1, height: 140);
        SideMenu(shell.Content, menu);
        Settings.GameSettingsPanelBuilder.Build(shell.Root);
        Lobby.UI.LobbyScreensBuilder.Build(shell.Content);
        // Attached only now, when the sections above have filled its fields, so the component does
        // not start with missing references.
        shell.Root.AddComponent(menu);
        // The strip goes on the card and not on the root, after the menu controller is in place.
        header.Card.AddComponent(header.Strip);
        shell.Root.AddComponent<LobbyIntegrationBridge>();
        var backdrops = shell.Root.AddComponent<DebugBgSwap>();
        backdrops.target = shell.Root.GetComponent<Image>();
        // OfType drops null entries, so a background that fails to load leaves a shorter list and
        // not a gap: without "wide", "boot" moves from index 2 to index 1.
        backdrops.sprites = [.. new[] { "menu", "wide", "boot" }.Select(name => shell.Root.Engine.Resources.LoadSprite("Backgrounds/" + name)).OfType<Engine.Resources.Sprite>()];
    }

    private static (GameObject Card, PlayerHeaderUI Strip) Header(GameObject page, MainMenuController menu)
    {
        var card = Kit.Card(page, "PlayerCard", Spacing.M, Spacing.L);
        var row = Kit.Row(card, "PlayerRow", Spacing.L);
        var avatar = Kit.Avatar(row, "PlayerAvatar", 200);
        // An invisible disc that serves as the button's target graphic, so the press area is round
        // like the avatar.
        var hit = Kit.Fill(avatar.Root, SkiaSharp.SKColors.Transparent);
        hit.Circle = true;
        var avatarButton = avatar.Root.AddComponent<Button>();
        avatarButton.TargetGraphic = hit;
        // A press shrinks the whole avatar to 96 percent, from 200 to 192, and any other state
        // restores it.
        avatarButton.StateChanged += state =>
            avatar.Root.Rect.Scale = state == SelectionState.Pressed ? new System.Numerics.Vector2(0.96f, 0.96f) : System.Numerics.Vector2.One;
        menu.btnAvatar = avatarButton;
        // Each loader sits on the image it belongs to, so background, avatar and frame are loaded
        // independently of each other.
        avatar.Background.GameObject.AddComponent<AvatarBackgroundLoader>();
        avatar.Avatar.GameObject.AddComponent<AvatarLoader>();
        avatar.Frame.GameObject.AddComponent<FrameLoader>();

        var words = Kit.Column(row, "PlayerWords", Spacing.XS);
        Kit.Size(words, flexibleWidth: 1);
        // The card's texts are split between two components: name, level and XP bar go to the menu
        // controller, while handle, XP numbers and rank go to the strip.
        menu.txtName = Kit.Line(words, "PlayerName", "", TextKind.Heading);
        // The direction is set outright so that a name in Latin letters does not turn the line
        // around.
        menu.txtName.Direction = BidiDirection.RightToLeft;
        var handle = Kit.LatinLine(words, "PlayerHandle", "", TextKind.Small, Palette.TextMuted);
        // The handle runs left to right, so its end is the right side, where the name above it
        // begins.
        handle.Align = TextAlign.End;
        var levelRow = Kit.Row(words, "LevelRow", Spacing.S);
        menu.txtLevel = Kit.Pill(levelRow, "PlayerLevel", "", Palette.Gold, Palette.TextOnGold, latin: true).Text;
        var xpText = Kit.LatinLine(levelRow, "PlayerXpText", "", TextKind.Caption, Palette.TextMuted);
        menu.xpFill = Kit.Bar(words, "PlayerXpBar", 20);
        menu.btnSettings = Kit.IconButton(row, "SettingsButton", "settings", ButtonKind.Secondary);

        var rank = Kit.Row(card, "RankRow", Spacing.M);
        var rankIcon = Kit.Object(rank, "RankIcon").AddComponent<Image>();
        Kit.Size(rankIcon, 72, 72);
        var points = Kit.LatinLine(rank, "RankPoints", "", TextKind.BodyBold, Palette.Gold);
        var mmr = Kit.LatinLine(rank, "RankMmr", "", TextKind.Small, Palette.TextMuted);
        // Takes the free width, which pushes the ranking button to the far end of the row.
        Kit.Spacer(rank);
        menu.btnRank = Kit.Button(rank, "RankButton", "رتبه‌بندی", ButtonKind.Ghost, "trophy", 80);

        var strip = new PlayerHeaderUI { UsernameText = handle, XPText = xpText, RankIcon = rankIcon, RankPointsText = points, MMRText = mmr };
        return (card, strip);
    }
}
