/*
 * Collects a reason for reporting a player and passes it on with that player's id. Show stores the
 * target and the callback and opens the dialog empty; Submit checks the text and runs the
 * callback, while Hide forgets it. Awake registers the dialog as the shared one, and SetVisible
 * handles showing, hiding and giving up the input focus.
 */
using System.Globalization;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// Asks why the local player reports another one. A reason of three letters or more hides the dialog
/// and then goes to the callback with the reported player's id; cancelling runs nothing.
/// </summary>
public sealed class CafeReportDialog : Component
{
    public const string TitlePrefix = "گزارش ";
    public const string ShortReasonTitle = "گزارش";
    public const string ShortReasonMessage = "دلیل باید حداقل ۳ حرف باشه.";
    public const int MinReasonLetters = 3;

    private long _targetId;
    private Action<long, string>? _onSubmit;
    private CanvasGroup? _cg;

    public GameObject? root { get; set; }

    public Label? txtTitle { get; set; }

    public InputField? inputReason { get; set; }

    public Button? btnSubmit { get; set; }

    public Button? btnCancel { get; set; }

    public bool IsOpen => Group().Alpha > 0 && (root ?? GameObject).ActiveInHierarchy;

    protected override void Awake()
    {
        var registered = GameServices.Get<CafeReportDialog>(silent: true);
        // A second dialog destroys itself while the registered one is alive, before it has
        // attached any listener.
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        SetVisible(false);
        btnSubmit?.AddListener(Submit);
        btnCancel?.AddListener(Hide);
    }

    public void Show(long targetId, string? targetName, Action<long, string>? onSubmit)
    {
        _targetId = targetId;
        _onSubmit = onSubmit;
        UiText.Set(txtTitle, TitlePrefix + targetName);
        inputReason?.SetTextWithoutNotify("");
        SetVisible(true);
        (root ?? GameObject).SetAsLastSibling();
    }

    public void Submit()
    {
        var reason = inputReason?.Text.Trim() ?? "";
        // Counts text elements after trimming, not chars: "بَد" is three chars but two elements
        // and is refused. A missing input field counts as empty and is refused as well.
        if (new StringInfo(reason).LengthInTextElements < MinReasonLetters)
        {
            PopupUI.Registered?.Show(ShortReasonTitle, ShortReasonMessage);
            // The dialog stays open with its text and callback, so the player can lengthen the
            // reason and submit again.
            return;
        }
        // Both values are copied and the dialog is closed before the call, so a callback that
        // opens the dialog again keeps its new state, and a repeated Submit finds no callback.
        var callback = _onSubmit;
        var target = _targetId;
        _onSubmit = null;
        SetVisible(false);
        callback?.Invoke(target, reason);
    }

    public void Hide()
    {
        _onSubmit = null;
        SetVisible(false);
    }

    private CanvasGroup Group() => _cg ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    private void SetVisible(bool visible)
    {
        Group().SetVisible(visible);
        if (root is not null && root != GameObject)
            root.SetActive(visible);
        // A hidden field would otherwise keep the focus and go on receiving what is typed.
        if (!visible && inputReason is not null && Engine.Ui.Focused == inputReason)
            Engine.Ui.Focus(null);
    }
}
