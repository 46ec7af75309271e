/*
 * Lays out the ban length picker from Kit parts and returns the CafeBanDurationDialog that runs
 * it. Nothing is wired here: the dialog attaches its own click listeners in Awake, so this code
 * only has to hand it the right buttons.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>Builds the ban length picker: four lengths in a grid, "for ever" on its own, and cancel.</summary>
public static class CafeBanDurationBuilder
{
    public const string Lead = "این بن چه مدت بماند؟";

    /// <summary>
    /// The title starts empty because the dialog's Show sets it for each question. The layer is 30
    /// above the common dialog layer, and so 40 above the ban list, which sits 10 below it.
    /// </summary>
    public static CafeBanDurationDialog Build(GameObject parent)
    {
        var dialog = Kit.Dialog(parent, "BanDurationDialog", "", Kit.DialogLayer + 30, 860);
        Kit.Text(dialog.Body, "BanDurationLead", Lead, TextKind.Body, Palette.TextMuted, TextAlign.Center);
        var grid = Kit.Grid(dialog.Body, "BanDurations", 2, Spacing.M, Sizes.Button);
        // The caption is only text; the hours behind it are chosen by the dialog from the property
        // the button is assigned to. The button captioned as one week picks 168 because it becomes
        // btn1w, so a new length needs a change in both classes.
        Button Length(string name, string caption) => Kit.Button(grid, name, caption, ButtonKind.Secondary, "clock");
        var hour = Length("btn1h", "۱ ساعت");
        var twoHours = Length("btn2h", "۲ ساعت");
        var day = Length("btn1d", "۱ روز");
        var week = Length("btn1w", "۱ هفته");
        var forever = Kit.Button(dialog.Body, "btnPerm", "دائمی", ButtonKind.Danger, "ban");
        var cancel = Kit.Button(dialog.Footer, "btnCancel", "انصراف", ButtonKind.Ghost);
        Kit.Size(cancel, width: 360, height: Sizes.Button);
        return dialog.Root.AddComponent(new CafeBanDurationDialog
        {
            txtTitle = dialog.Title,
            btn1h = hour,
            btn2h = twoHours,
            btn1d = day,
            btn1w = week,
            btnPerm = forever,
            btnCancel = cancel,
        });
    }
}
