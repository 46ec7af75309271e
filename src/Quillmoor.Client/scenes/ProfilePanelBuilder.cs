/*
 * Registers two UI templates and builds the whole profile panel when the first of them is
 * instantiated. SceneCatalog.RegisterAll calls Register at start-up, so both paths are known
 * before the first scene loads. Build lays out the widgets, leaves the player's texts empty,
 * collects the five tab pages in an array and hands the references to one ProfilePanelController
 * on the layer. The tab buttons are not made here: the controller gets the bar and the path of the
 * button template instead.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Modules.Identity.Profile;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

/// <summary>The profile panel: a sheet over a scrim with the header, the tab bar and one page per tab.</summary>
public static partial class ProfilePanelBuilder
{
    public const string TabButtonTemplate = "UI/ProfileTabButton";

    /// <summary>
    /// Both callbacks assert that a parent is given, so these templates have to be instantiated
    /// under an object, not on their own.
    /// </summary>
    public static void Register(Engine.Runtime.GameEngine engine)
    {
        engine.Resources.RegisterTemplate(ProfilePanelController.TemplatePath, parent => Build(parent!));
        engine.Resources.RegisterTemplate(TabButtonTemplate, parent =>
        {
            var button = Kit.Button(parent!, "TabButton", "", ButtonKind.Secondary, height: 84);
            Kit.Size(button, flexibleWidth: 1, height: 84);
            // The label takes the pill less a margin on each side, so a long tab name shrinks rather than touching the edges.
            button.GameObject.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M, 0);
            // Relies on Kit.Button naming its text object "Label"; under another name the lookup
            // finds nothing and the next line fails.
            var label = button.GameObject.Find("Label")!;
            label.GetComponent<Label>()!.ShrinkToSize = TypeScale.Caption;
            label.AddComponent<LayoutElement>().FlexibleWidth = 1;
            return button.GameObject;
        });
    }

    public static GameObject Build(GameObject parent)
    {
        var layer = Kit.Layer(parent, "ProfileLayer", Kit.DialogLayer);
        layer.AddComponent<CanvasGroup>();
        // Created before the sheet, so that the sheet, as the later sibling, lies over it.
        var scrim = Kit.Object(layer, "ProfileScrim");
        scrim.Rect.Stretch();
        Kit.Fill(scrim, Palette.Scrim);
        var sheet = Kit.Card(layer, "ProfileSheet", Spacing.M, Spacing.L);
        sheet.Rect.Stretch(Spacing.M, 140, Spacing.M, Spacing.M);

        var top = Kit.Row(sheet, "ProfileTop", Spacing.S);
        // The heading takes the spare width, which pushes the close button to the far end of the
        // row.
        Kit.Text(top, "ProfileHeading", "پروفایل", TextKind.Title, Palette.Gold).GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        var close = Kit.IconButton(top, "ProfileClose", "x", ButtonKind.Secondary);

        var header = Kit.Row(sheet, "ProfileHeader", Spacing.L);
        var avatar = Kit.Avatar(header, "ProfileAvatar", 240);
        var names = Kit.Column(header, "ProfileNames", Spacing.XS);
        Kit.Size(names, flexibleWidth: 1);
        var displayName = Kit.Line(names, "ProfileDisplayName", "", TextKind.Heading);
        displayName.Direction = BidiDirection.RightToLeft;
        var username = Kit.LatinLine(names, "ProfileUsername", "", TextKind.Body, Palette.TextMuted);
        username.Align = TextAlign.End;
        var facts = Kit.Row(names, "ProfileFacts", Spacing.S);
        var level = Kit.Pill(facts, "ProfileLevel", "", Palette.Gold, Palette.TextOnGold, latin: true);
        var badge = Kit.Pill(facts, "ProfileBadge", "", Palette.Tile, Palette.TextOnGold);
        var id = Kit.LatinLine(names, "ProfilePlayerId", "", TextKind.Small, Palette.TextFaint);
        id.Align = TextAlign.End;

        var bar = Kit.Row(sheet, "ProfileTabs", Spacing.XS, Alignment.Center);
        Kit.Size(bar, height: 96);
        var pages = Kit.Object(sheet, "ProfilePages");
        Kit.Size(pages, flexibleHeight: 1);
        // The pages share one host, and their order here is the order in which the controller
        // receives them.
        ProfileTab[] tabs = [Overview(pages), Detailed(pages), History(pages), Cosmetics(pages), Wallet(pages)];

        // The initializer runs before AddComponent receives the object, so the controller is
        // attached with these references already in place.
        layer.AddComponent(new ProfilePanelController
        {
            root = layer,
            btnClose = close,
            imgAvatarBg = avatar.Background,
            imgAvatar = avatar.Avatar,
            imgFrame = avatar.Frame,
            txtDisplayName = displayName,
            txtUsername = username,
            txtPlayerId = id,
            txtBadge = badge.Text,
            imgBadgeFrame = badge.Back,
            txtLevel = level.Text,
            imgLevelFrame = level.Back,
            tabButtonsContainer = bar,
            tabButtonTemplate = TabButtonTemplate,
            tabs = tabs,
        });
        return layer;
    }

    /// <summary>
    /// The page is stretched over its host, so pages made here cover the same area and need to be
    /// shown one at a time. The padding is above and below only.
    /// </summary>
    private static GameObject Page(GameObject pages, string name)
    {
        var page = Kit.Column(pages, name, Spacing.M, new Thickness(0, Spacing.M));
        page.Rect.Stretch();
        return page;
    }
}
