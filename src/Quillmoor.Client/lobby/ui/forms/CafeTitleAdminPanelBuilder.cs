/*
 * Builds the title administration sheet in code and hands its controls to a CafeTitleAdminPanel
 * component. Build lays out the new-title row, the status line, the scrolling list and the edit
 * dialog, then attaches the panel with its references already set. Row goes along as the panel's
 * row template, so a row is made when that delegate is invoked, not during Build. Sheet and dialog
 * both start inactive and stay hidden until something activates them.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>The title administration: a sheet with the new-title field, the list of titles and the edit popup.</summary>
public static class CafeTitleAdminPanelBuilder
{
    public const string Title = "نام‌های لابی";
    public const string Intro = "نام تازه پس از بررسی برای ساختن لابی در دسترس است.";
    /// <summary>
    /// Placeholder for both the new-title field and the edit field, so a change to the lengths it
    /// names shows in both.
    /// </summary>
    public const string NewHint = "نام تازه (۲ تا ۱۵ حرف)";
    public const string Save = "ثبت";
    public const string Empty = "هنوز نامی نساخته‌ای.";
    public const string EditTitle = "ویرایش نام";
    public const string SaveEdit = "ذخیره";
    public const string Delete = "حذف";
    public const string CloseEdit = "بستن";

    public static CafeTitleAdminPanel Build(GameObject parent)
    {
        var sheet = Kit.Sheet(parent, "CafeTitleAdminPanel", Title, 1500);
        var refresh = Kit.IconButton(sheet.Actions, "btnRefreshTitles", "refresh-cw", ButtonKind.Secondary, 84);
        Kit.Text(sheet.Body, "TitleAdminIntro", Intro, TextKind.Small, Palette.TextMuted);
        var newRow = Kit.Row(sheet.Body, "NewTitleRow", Spacing.S);
        var input = Kit.Size(Kit.Field(newRow, "inputNewTitle", NewHint, limit: 32), flexibleWidth: 1, height: Sizes.Field);
        var save = Kit.Button(newRow, "btnSaveNewTitle", Save, ButtonKind.Primary, "plus");
        var status = Kit.Text(sheet.Body, "txtNewTitleStatus", "", TextKind.Small, Palette.Lamp);

        var (view, rows) = Kit.ScrollColumn(sheet.Body, "TitleRows", Spacing.S);
        var empty = Kit.EmptyState(view.GameObject, "TitleListEmpty", "list", Empty);
        empty.Rect.Stretch();
        // The note is stretched over the scroll view, so it must stay out of layout; otherwise it
        // could be measured and placed like an ordinary child.
        empty.AddComponent<LayoutElement>().IgnoreLayout = true;

        var edit = Kit.Dialog(sheet.Root, "TitleEditPopup", EditTitle);
        var editStatus = Kit.Text(edit.Body, "txtEditStatus", "", TextKind.Small, Palette.TextMuted, TextAlign.Center);
        var editInput = Kit.Field(edit.Body, "inputEditTitle", NewHint, limit: 32);
        var saveEdit = Kit.Button(edit.Footer, "btnSaveEditTitle", SaveEdit, ButtonKind.Primary);
        var delete = Kit.Button(edit.Footer, "btnDeleteTitle", Delete, ButtonKind.Danger, "trash-2");
        var closeEdit = Kit.Button(edit.Footer, "btnCloseEditTitle", CloseEdit, ButtonKind.Secondary);
        // Equal flexible widths make the three footer buttons share the row evenly, whatever the
        // length of their captions.
        foreach (var button in new[] { saveEdit, delete, closeEdit })
            Kit.Size(button, height: Sizes.Button, flexibleWidth: 1);
        // The group is set visible while the root is switched off, which leaves the root's active
        // flag to decide whether the popup shows. That root is what the panel receives as
        // panelEdit.
        edit.Group.SetVisible(true);
        edit.Root.SetActive(false);
        sheet.Root.SetActive(false);

        return sheet.Root.AddComponent(new CafeTitleAdminPanel
        {
            panelRoot = sheet.Root,
            listRoot = rows,
            rowTemplate = Row,
            emptyState = empty,
            inputNew = input,
            btnSaveNew = save,
            btnRefresh = refresh,
            btnClose = sheet.Close,
            txtNewStatus = status,
            panelEdit = edit.Root,
            inputEdit = editInput,
            btnSaveEdit = saveEdit,
            btnDeleteEdit = delete,
            btnCloseEdit = closeEdit,
            txtEditStatus = editStatus,
        });
    }

    /// <summary>One title: its text, its review status and the pencil that opens it.</summary>
    public static GameObject Row(GameObject parent)
    {
        var row = Kit.Row(parent, "TitleRow", Spacing.M);
        // Relies on Kit.Row having put a StackLayout on the object; without one this line throws.
        row.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M, Spacing.XS);
        Kit.Size(row, height: 112);
        var back = Kit.Fill(row, Palette.Surface, Radii.M);
        back.OutlineColor = Palette.Line.WithAlpha(140);
        back.OutlineWidth = 2;
        // The name label is created before the status label, the same order in which
        // CafeTitleRowView.BindMissing assigns labels when none were handed over.
        var name = Kit.Line(row, "txtTitleName", "", TextKind.Body, Palette.Text);
        // A fixed direction keeps a title that begins with Latin letters or digits laid out from
        // the right.
        name.Direction = Engine.Text.Bidi.BidiDirection.RightToLeft;
        Kit.Size(name, flexibleWidth: 1);
        var status = Kit.Line(row, "txtTitleStatus", "", TextKind.Small, Palette.TextMuted);
        var edit = Kit.IconButton(row, "btnEditTitle", "pencil", ButtonKind.Ghost, 84);
        row.AddComponent(new CafeTitleRowView { txtName = name, txtStatus = status, btnEdit = edit });
        return row;
    }
}
