/*
 * Assembles the boot scene in one pass: first what is seen, then the components that run it. Build
 * keeps each label, bar and button it creates in a local, and hands them to a BootUIController on
 * the "Boot" object. The loading panel and the popup are built in full but left inactive, so only
 * the logo, title and tagline show at first. The backend selector and the bootstrapper join the
 * same object last, once the controller has its references.
 */
using Quillmoor.Core.App;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

/// <summary>The boot screen: the logo over the boot backdrop, the loading panel at the foot, and the boot's one-button popup.</summary>
public static class BootSceneBuilder
{
    public const string Tagline = "کافه‌ای برای گفت‌وگو، بازی و دوستی";

    public static void Build(Scene scene)
    {
        var shell = ScreenShell.Create(scene, "BootScreen", "Backgrounds/boot");
        var engine = shell.Root.Engine;
        // The manager is reached through a static Instance, so a second run of this scene must not
        // create another while one is set.
        if (FirebaseNotificationManager.Instance is null)
            new GameObject(engine, "FirebaseNotificationManager").AddComponent<FirebaseNotificationManager>();

        var hero = Kit.Column(shell.Content, "Hero", Spacing.M, cross: Alignment.Center);
        // Only the width is fixed; the height of 0 is a starting value that the ContentSizeFitter
        // replaces with the column's content height.
        hero.Rect.Place(0.5f, 0.4f, 900, 0);
        hero.AddComponent<ContentSizeFitter>();
        var logo = Kit.Object(hero, "Logo").AddComponent<Image>();
        logo.Sprite = engine.Resources.LoadSprite("Brand/logo");
        Kit.Size(logo, 440, 440);
        Kit.Text(hero, "Title", "کوییل‌مور", TextKind.Display, Palette.Gold, TextAlign.Center);
        Kit.Text(hero, "Tagline", Tagline, TextKind.Body, Palette.TextMuted, TextAlign.Center);

        var loading = Kit.Column(shell.Content, "LoadingPanel", Spacing.S);
        loading.Rect.Band(260, bottom: true, inset: Spacing.XL);
        var status = Kit.Text(loading, "LoadingStatus", "", TextKind.Body, Palette.Text, TextAlign.Center);
        var bar = Kit.ProgressBar(loading, "ProgressBar", 26);
        var footer = Kit.Row(loading, "Footer", Spacing.S, main: Alignment.SpaceBetween);
        var percent = Kit.Line(footer, "ProgressPercent", "0%", TextKind.Small, Palette.Gold);
        var version = Kit.LatinLine(footer, "Version", "", TextKind.Caption, Palette.TextFaint);
        loading.SetActive(false);

        var popup = Kit.Dialog(shell.Root, "BootPopup", "", Kit.DialogLayer);
        var message = Kit.Text(popup.Body, "BootPopupMessage", "", TextKind.Body, Palette.Text, TextAlign.Center);
        var action = Kit.Button(popup.Footer, "BootPopupButton", "", ButtonKind.Primary);
        Kit.Size(action, width: 420, height: Sizes.Button);
        popup.Root.SetActive(false);

        var boot = Kit.Object(shell.Root, "Boot");
        // The initializer fills the fields before AddComponent receives the controller, so it is
        // never attached with these references still unset.
        boot.AddComponent(new BootUIController
        {
            loadingPanel = loading,
            progressBar = bar,
            loadingStatusText = status,
            progressPercentText = percent,
            versionText = version,
            popupPanel = popup.Root,
            popupTitleText = popup.Title,
            popupMessageText = message,
            popupActionButton = action,
        });
        // The bootstrapper below needs this same instance, so the selector is created first and
        // kept in a local.
        var selector = boot.AddComponent(new BackendSelector { Config = BackendConfig.For(AppOptions.Current.ServerUrls) });
        boot.AddComponent(new Bootstrapper { backendSelector = selector });
    }
}
