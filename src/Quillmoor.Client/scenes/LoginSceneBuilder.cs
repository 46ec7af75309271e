/*
 * Sets up the sign-in scene and holds the small helpers its panels are made with. Build attaches
 * the LoginManager first, because the panel methods fill its fields and bind buttons to its
 * methods as they go. The six cards are stacked in one stage area under the brand band, and all
 * are switched off at the end. Panel, Latin, Primary, Link, Pair and Half keep the cards alike, so
 * a change in one of them reaches every panel that uses it.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

/// <summary>The sign-in scene: the brand at the top and one of six panels in a card below it.</summary>
public static partial class LoginSceneBuilder
{
    public static void Build(Scene scene)
    {
        var shell = ScreenShell.Create(scene, "LoginScreen", "Backgrounds/menu");
        var login = shell.Root.AddComponent<LoginManager>();

        var brand = Kit.Row(shell.Content, "Brand", Spacing.M, main: Alignment.Center);
        brand.Rect.Band(200, inset: Spacing.L);
        var logo = Kit.Object(brand, "Logo").AddComponent<Image>();
        logo.Sprite = shell.Root.Engine.Resources.LoadSprite("Brand/logo");
        Kit.Size(logo, 170, 170);
        Kit.Text(brand, "Title", "کوییل‌مور", TextKind.Display, Palette.Gold);

        var stage = Kit.Object(shell.Content, "Panels");
        // The top inset of 240 keeps the cards below the 200-high brand band.
        stage.Rect.Stretch(Spacing.Screen, 240, Spacing.Screen, Spacing.L);
        SignIn(stage, login);
        Register(stage, login);
        Code(stage, login);
        ForgotPassword(stage, login);
        ResetPassword(stage, login);
        ForgotUsername(stage, login);
        // The cards share one centre point and would overlap if left active, so each starts hidden
        // until it is shown by name through the manager.
        foreach (var panel in stage.Children)
            panel.SetActive(false);
    }

    /// <summary>A panel: a card with its title and a line that says what it is for, centred in the stage.</summary>
    private static GameObject Panel(GameObject stage, string name, string title, string? lead)
    {
        var card = Kit.Card(stage, name, Spacing.M, Spacing.XL);
        // The width is fixed at 984 while the height follows the content, so a card with more rows
        // grows around its centre.
        card.Rect.Place(0.5f, 0.5f, 984, 0);
        card.AddComponent<ContentSizeFitter>();
        Kit.Text(card, name + "Title", title, TextKind.Title, Palette.Gold, TextAlign.Center);
        if (lead is not null)
            Kit.Text(card, name + "Lead", lead, TextKind.Body, Palette.TextMuted, TextAlign.Center);
        return card;
    }

    private static InputField Latin(GameObject parent, string name, string caption, string placeholder,
        InputContentType type = InputContentType.Standard, int limit = 0) =>
        Kit.LabeledField(parent, name, caption, placeholder, type, BidiDirection.LeftToRight, limit);

    private static Button Primary(GameObject panel, string name, string caption, Action action)
    {
        var button = Kit.Button(panel, name, caption, ButtonKind.Primary);
        button.AddListener(action);
        // The form ties the panel to its main button as the default action. Each panel calls
        // Primary once; a second call would add a second Form to the same card.
        panel.AddComponent(new Form { DefaultButton = button });
        return button;
    }

    private static Button Link(GameObject parent, string name, string caption, Action action, ButtonKind kind = ButtonKind.Ghost)
    {
        var button = Kit.Button(parent, name, caption, kind, height: 88);
        button.AddListener(action);
        return button;
    }

    private static GameObject Pair(GameObject parent, string name)
    {
        var row = Kit.Row(parent, name, Spacing.M, Alignment.Start);
        // Stretching across the row gives its fields a common height even when their captions
        // differ.
        row.GetComponent<StackLayout>()!.CrossAlign = Alignment.Stretch;
        return row;
    }

    private static T Half<T>(T field) where T : Component
    {
        // The input sits inside a group together with its caption, so the weight goes on that
        // parent; put on the input itself, it would not divide the row. Two fields with weight 1
        // take half each.
        var group = field.GameObject.Parent!;
        Kit.Size(group, flexibleWidth: 1);
        return field;
    }
}
