/*
 * Turns the fixed section table into a hidden page of cards and wires it to the components that
 * run it. Build lays out the page, has Section make one card and one ServerData per table row,
 * then gives the same list to SectionLockMarks on the page and to ServerPanelController_New on the
 * host. Nothing here reacts to a tap: the controller attaches its listeners to the returned
 * buttons in Start. The count labels and lock marks are likewise only prepared here, and change
 * after the panel is in use.
 */
using System.Globalization;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

/// <summary>The server panel: a page with one card per section, the locked one marked with the games it needs.</summary>
public static class ServerPanelBuilder
{
    public const string Title = "انتخاب سرور";
    public const string Intro = "یک بخش را انتخاب کن؛ هر بخش لابی‌های خودش را دارد.";
    /// <summary>
    /// The placeholder takes requiredGames after UiText.Number has turned it into text, so it must
    /// stay a single {0}.
    /// </summary>
    public const string GamesNeeded = "{0} بازی";

    /// <summary>The sections, in display order: name, id, games needed, a line about it, icon and tint.</summary>
    public static IReadOnlyList<(string Name, int Id, int RequiredGames, string Line, string Icon, SKColor Tint)> Sections { get; } =
    [
        ("کافه تازه‌واردها", 1, 0, "برای شروع، کنار بازیکن‌های تازه‌کار", "users", Palette.TileDeep),
        ("کافه عمومی", 2, 0, "همه‌ی بازیکن‌ها، از هر سطحی", "armchair", Palette.Wood),
        ("کافه حرفه‌ای", 3, 100, "بازی‌های جدی برای بازیکن‌های باتجربه", "trophy", Palette.Slate),
    ];

    /// <summary>Builds the page and its controller on <paramref name="host"/>, which stays active while the page hides.</summary>
    public static ServerPanelController_New Build(GameObject host, GameObject parent)
    {
        var page = Kit.Page(parent, "ServerPanel", Title);
        Kit.Text(page.Body, "ServerIntro", Intro, TextKind.Body, Palette.TextMuted);
        var cards = Kit.Column(page.Body, "ServerCards", Spacing.M);
        // ToList runs Section here, once per row, so the cards exist before the page is hidden and
        // both components below hold the same ServerData objects.
        var servers = Sections.Select(section => Section(cards, section)).ToList();
        Kit.Spacer(page.Body);
        // The page starts hidden; the controller's OpenPanel activates it and then refreshes the
        // lock marks.
        page.Root.SetActive(false);
        page.Root.AddComponent(new SectionLockMarks { servers = servers });
        // The controller leaves here without a lobbyListPanel. While that is null its OpenList
        // returns at once, so entering a section closes this page and shows no list.
        return host.AddComponent(new ServerPanelController_New
        {
            serverSelectionPanel = page.Root,
            servers = servers,
            btnBack = page.Back,
        });
    }

    private static ServerData Section(GameObject parent, (string Name, int Id, int RequiredGames, string Line, string Icon, SKColor Tint) section)
    {
        // The id prefixes the names of the card's parts, so section 3 gives Server3, Server3Badge
        // and Server3Lock. Distinct ids in the table keep the names distinct.
        var name = "Server" + section.Id.ToString(CultureInfo.InvariantCulture);
        var card = Kit.Row(parent, name, Spacing.L);
        card.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.L, Spacing.M);
        Kit.Size(card, height: 230);
        var back = Kit.Fill(card, section.Tint, Radii.L);
        back.GradientBottom = Palette.Darken(section.Tint, 0.5f);
        // This resting outline is written again in the StateChanged handler below; change both
        // together, or the card will not return to its first look after losing focus.
        back.OutlineColor = Palette.Lighten(section.Tint, 0.2f).WithAlpha(120);
        back.OutlineWidth = 2;

        var badge = Kit.Object(card, name + "Badge");
        Kit.Size(badge, 132, 132);
        Kit.Fill(badge, Palette.SurfaceSunken.WithAlpha(150)).Circle = true;
        Kit.Icon(badge, name + "Icon", section.Icon, Palette.GoldBright, 68).Rect.Place(0.5f, 0.5f, 68, 68);

        var words = Kit.Column(card, name + "Words", Spacing.XS);
        // The text column takes the width the fixed parts leave over, which keeps the lock pill
        // and chevron at the end of the row.
        Kit.Size(words, flexibleWidth: 1);
        Kit.Line(words, name + "Name", section.Name, TextKind.Heading, Palette.Text);
        Kit.Line(words, name + "Line", section.Line, TextKind.Small, Palette.Text.WithAlpha(215));
        var counts = Kit.Row(words, name + "Counts", Spacing.M);
        // Both counts start empty and get their text from the controller's UpdateServerStats,
        // which finds the section by its exact serverName.
        var online = Kit.Line(counts, name + "Online", "", TextKind.Caption, Palette.GoldBright);
        var lobbies = Kit.Line(counts, name + "Lobbies", "", TextKind.Caption, Palette.GoldBright);

        // The pill is made for every section, even one that needs 0 games, so lockMark is set on
        // each ServerData. Its text is fixed here from the table.
        var lockMark = Kit.Pill(card, name + "Lock", string.Format(CultureInfo.InvariantCulture, GamesNeeded, UiText.Number(section.RequiredGames)),
            Palette.SurfaceSunken.WithAlpha(200), Palette.GoldBright);
        // Sibling index 0 moves the lock icon ahead of what the pill already holds.
        Kit.Icon(lockMark.Back.GameObject, name + "LockIcon", "lock", Palette.GoldBright, 32).GameObject.SetSiblingIndex(0);
        lockMark.Back.GameObject.SetActive(false);
        Kit.Icon(card, name + "Chevron", "chevron-left", Palette.Text.WithAlpha(200), 44);

        // The button sits on the card itself, so the whole card is the target, with the card's
        // fill as its graphic.
        var button = card.AddComponent<Button>();
        button.TargetGraphic = back;
        button.Focusable = true;
        button.Colors = new StateColors(section.Tint, Palette.Lighten(section.Tint, 0.12f), Palette.Darken(section.Tint, 0.15f), section.Tint.WithAlpha(120));
        // Each change sets both outline and scale from the new state alone. Going from Focused to
        // Pressed therefore drops the gold outline and shrinks the card to 98%, and any other
        // state restores full size.
        button.StateChanged += state =>
        {
            back.OutlineColor = state == SelectionState.Focused ? Palette.GoldBright : Palette.Lighten(section.Tint, 0.2f).WithAlpha(120);
            button.Rect.Scale = state == SelectionState.Pressed ? new System.Numerics.Vector2(0.98f, 0.98f) : System.Numerics.Vector2.One;
        };
        return new ServerData
        {
            serverName = section.Name,
            serverId = section.Id,
            button = button,
            txtOnlineCount = online,
            txtLobbyCount = lobbies,
            requiredGames = section.RequiredGames,
            lockMark = lockMark.Back.GameObject,
        };
    }
}
