using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The lobby screens' one yes-or-no question. Yes hides the dialog first and then runs the question's
/// callback once, so the callback may ask again; no, and any hiding from outside, runs nothing.
/// Buttons and labels left unset are found among the dialog's children by their names.
/// </summary>
public sealed partial class CafeConfirmDialog : Component
{
    public const string DefaultYes = "بله";
    public const string DefaultNo = "انصراف";

    private Action? _onYes;
    private CanvasGroup? _cg;
    private bool _wired;

    /// <summary>What shows and hides with the dialog; the dialog's own object when unset.</summary>
    public GameObject? root { get; set; }

    public Label? txtTitle { get; set; }

    public Label? txtMessage { get; set; }

    public Button? btnYes { get; set; }

    public Label? txtYes { get; set; }

    public Button? btnNo { get; set; }

    public Label? txtNo { get; set; }

    public bool IsOpen => Group().Alpha > 0 && (root ?? GameObject).ActiveInHierarchy;

    protected override void Awake()
    {
        var registered = GameServices.Get<CafeConfirmDialog>(silent: true);
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        Group();
        root ??= GameObject;
        TryWire();
        SetVisible(false);
    }

    public void Show(string? title, string? message, string? yesLabel, string? noLabel, Action? onYes)
    {
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        TryWire();
        UiText.Set(txtTitle, title);
        UiText.Set(txtMessage, message);
        UiText.Set(txtYes, string.IsNullOrEmpty(yesLabel) ? DefaultYes : yesLabel);
        UiText.Set(txtNo, string.IsNullOrEmpty(noLabel) ? DefaultNo : noLabel);
        _onYes = onYes;
        SetVisible(true);
        (root ?? GameObject).SetAsLastSibling();
    }

    public void Hide()
    {
        Log.Info("[ConfirmDialog] Hide called");
        _onYes = null;
        SetVisible(false);
    }

    public void OnYes()
    {
        var callback = _onYes;
        Hide();
        callback?.Invoke();
    }

    private CanvasGroup Group() => _cg ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    private void SetVisible(bool visible)
    {
        Group().SetVisible(visible);
        if (root is not null && root != GameObject)
            root.SetActive(visible);
        else
            GameObject.SetActive(visible);
    }
}
