/*
 * Carries a title's creation, renaming and deletion from the panel's fields to the title
 * catalogue. The edit popup's steps share _editId: OpenEdit sets it, SaveEdit and DeleteEdit act
 * on it, and CloseEdit puts it back to 0, which means no title. A new or changed name is trimmed
 * and must pass IsValidTitle before it is sent. The rows are not touched here; Rebuild redraws
 * them when the catalogue reports a load.
 */
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Lobby.UI;

// Proposing, renaming and deleting a title.
public sealed partial class CafeTitleAdminPanel
{
    public const string DeleteTitle = "حذف نام";
    public const string DeleteQuestion = "این نام برای همیشه حذف بشه؟";
    public const string DeleteYes = "حذف";
    public const string DeleteNo = "انصراف";

    /// <summary>Proposes the typed title. The field empties and the status says so only when the server took it.</summary>
    public async Task SaveNew()
    {
        if (inputNew is null)
            return;
        var title = inputNew.Text.Trim();
        if (!IsValidTitle(title))
        {
            UiText.Set(txtNewStatus, LengthRule);
            return;
        }
        if (LobbyTitleChoices.Catalog() is not { } catalog)
            return;
        UiText.Set(txtNewStatus, Saving);
        // Off while the server is asked, so a second tap cannot send the same title again; the
        // finally block turns it on even after an exception.
        if (btnSaveNew is not null)
            btnSaveNew.Interactable = false;
        // Stays false when Create throws, so an exception and a refusal both end in NotSaved with
        // the typed text kept.
        var accepted = false;
        try
        {
            accepted = await catalog.Create(title);
        }
        catch (Exception e)
        {
            Log.Exception("[TitleAdmin] create failed: " + e.Message, e);
        }
        finally
        {
            if (btnSaveNew is not null)
                btnSaveNew.Interactable = true;
        }
        if (!accepted)
        {
            UiText.Set(txtNewStatus, NotSaved);
            return;
        }
        inputNew.Text = "";
        UiText.Set(txtNewStatus, Saved);
    }

    public void OpenEdit(int id, string name, string statusFa)
    {
        _editId = id;
        inputEdit?.SetTextWithoutNotify(name);
        UiText.Set(txtEditStatus, statusFa);
        panelEdit?.SetActive(true);
        panelEdit?.SetAsLastSibling();
    }

    public void CloseEdit()
    {
        _editId = 0;
        panelEdit?.SetActive(false);
    }

    public async Task SaveEdit()
    {
        if (inputEdit is null || string.IsNullOrWhiteSpace(inputEdit.Text) || LobbyTitleChoices.Catalog() is not { } catalog)
            return;
        var title = inputEdit.Text.Trim();
        if (!IsValidTitle(title))
        {
            UiText.Set(txtEditStatus, LengthRule);
            return;
        }
        if (_editId > 0)
            await catalog.UpdateTitle(_editId, title);
        CloseEdit();
    }

    /// <summary>Asks first; the edit popup goes while the question is open.</summary>
    public void DeleteEdit()
    {
        // Copied, so the dialog's answer deletes the title that was asked about even if _editId
        // has changed by then.
        var id = _editId;
        if (id <= 0 || LobbyTitleChoices.Catalog() is null)
            return;
        panelEdit?.SetActive(false);
        if (GameServices.Get<CafeConfirmDialog>(silent: true) is { IsDestroyed: false } confirm)
            confirm.Show(DeleteTitle, DeleteQuestion, DeleteYes, DeleteNo, () => DoDelete(id).Forget("TitleAdmin"));
    }

    public async Task DoDelete(int id)
    {
        if (LobbyTitleChoices.Catalog() is not { } catalog)
            return;
        await catalog.Delete(id);
        CloseEdit();
    }
}
