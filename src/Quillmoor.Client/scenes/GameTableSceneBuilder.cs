using Game.Client.Gameplay;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

/// <summary>
/// The game table on a screen of its own, as --scene game-table opens it. No game drives it: the
/// buttons below are its test operations (the three table sizes, the 11-seat preview, closing, a
/// sample of seated players, and copying one size's tune to another).
/// </summary>
public static class GameTableSceneBuilder
{
    public const string SceneName = "GameTableScene";

    public static void Build(Scene scene)
    {
        var shell = ScreenShell.Create(scene, "GameTableScreen", "ShopIcons/backgrounds/lb_0");
        var parts = GameTableBuilder.Build(shell.Content);
        var sample = shell.Content.AddComponent(new GameTableSample { session = parts.Session, hud = parts.Hud });

        var tools = Kit.Column(shell.Content, "GameTableTools", Spacing.S);
        tools.Rect.Band(2 * (80 + Spacing.S), bottom: true, inset: Spacing.M);
        Row(tools, "TableSizes",
            ("T10", "میز ۱۰ نفره", parts.Session.T10),
            ("T12", "میز ۱۲ نفره", parts.Session.T12),
            ("T16", "میز ۱۶ نفره", parts.Session.T16),
            ("TClose", "بستن میز", parts.Session.TClose));
        Row(tools, "TableTunes",
            ("Preview11", "پیش‌نمایش ۱۱", parts.Table.Preview11),
            ("Sample", "نشاندن نمونه", sample.Fill),
            ("Copy10To11", "تنظیم ۱۰ به ۱۱", parts.Table.Copy10To11),
            ("Copy12To16", "تنظیم ۱۲ به ۱۶", parts.Table.Copy12To16));

        parts.Session.T10();
        sample.Fill();
    }

    private static void Row(GameObject parent, string name, params (string Name, string Caption, Action Run)[] buttons)
    {
        var row = Kit.Row(parent, name, Spacing.S, Alignment.Stretch);
        Kit.Size(row, height: 80);
        foreach (var (button, caption, run) in buttons)
        {
            var control = Kit.Button(row, button, caption, ButtonKind.Secondary, height: 80);
            control.GameObject.GetComponent<LayoutElement>()!.FlexibleWidth = 1;
            control.GameObject.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.S, 0);
            control.AddListener(run);
        }
    }
}
