using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

/// <summary>The first screen: the logo over the boot backdrop, and the status line under it.</summary>
public static class BootSceneBuilder
{
    public static void Build(Scene scene)
    {
        var shell = ScreenShell.Create(scene, "BootScreen", "Backgrounds/boot");
        var column = Kit.Column(shell.Content, "Center", Spacing.L, cross: Alignment.Center);
        column.Rect.Place(0.5f, 0.42f, 900, 0);
        column.AddComponent<ContentSizeFitter>();
        var logo = Kit.Object(column, "Logo").AddComponent<Image>();
        logo.Sprite = scene.Roots[0].Engine.Resources.LoadSprite("Brand/logo");
        Kit.Size(logo, 420, 420);
        Kit.Text(column, "Title", "کوییل‌مور", TextKind.Display, Palette.Gold, TextAlign.Center);
        Kit.Text(column, "Status", "در حال آماده‌سازی…", TextKind.Body, Palette.TextMuted, TextAlign.Center);
        shell.Popup.Show("اطلاع", "به کافه خوش آمدید! بازیکن VIP «Sara» با کد (۱۲۳۴) و 56 نفر دیگر [گروه A] منتظر شما هستند 🎉☕");
    }
}
