/*
 * Asks how long a ban should last and answers through callbacks. Awake makes the dialog reachable
 * as a service under its class and its interface, wires the buttons and hides it. Show then stores
 * the two callbacks of one question and makes the dialog visible. Pick and Cancel both end in
 * Hide, which forgets the callbacks, so each Show gets one answer at most.
 */
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// How long a ban lasts: an hour, two hours, a day, a week or for ever (0). A choice hides the dialog
/// and then hands the hours to the caller; hiding from outside calls nobody.
/// </summary>
public sealed class CafeBanDurationDialog : Component, IBanDurationDialog
{
    /// <summary>
    /// Lengths are in hours, so a week is 7 × 24 = 168. Zero means no end rather than no time, and
    /// whoever receives the number has to treat it apart from the others.
    /// </summary>
    public const int OneHour = 1;
    public const int TwoHours = 2;
    public const int OneDay = 24;
    public const int OneWeek = 168;
    public const int Forever = 0;

    /// <summary>
    /// Both are null while no question is open, which turns a late Pick or Cancel into a plain
    /// hide.
    /// </summary>
    private Action<int>? _onPick;
    private Action? _onCancel;
    private CanvasGroup? _cg;

    /// <summary>What shows and hides with the dialog; its own object when unset.</summary>
    public GameObject? root { get; set; }
    public Label? txtTitle { get; set; }
    public Button? btn1h { get; set; }
    public Button? btn2h { get; set; }
    public Button? btn1d { get; set; }
    public Button? btn1w { get; set; }
    public Button? btnPerm { get; set; }
    public Button? btnCancel { get; set; }

    /// <summary>
    /// Visibility is read from the canvas group's alpha, not from whether the object is active.
    /// </summary>
    public bool IsShown => Group().Alpha > 0;

    protected override void Awake()
    {
        // A second living dialog destroys its own object and returns before registering or wiring,
        // so the first one stays the registered service.
        var registered = GameServices.Get<CafeBanDurationDialog>(silent: true);
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        GameServices.Register<IBanDurationDialog>(this);
        btn1h?.AddListener(() => Pick(OneHour));
        btn2h?.AddListener(() => Pick(TwoHours));
        btn1d?.AddListener(() => Pick(OneDay));
        btn1w?.AddListener(() => Pick(OneWeek));
        btnPerm?.AddListener(() => Pick(Forever));
        btnCancel?.AddListener(Cancel);
        SetVisible(false);
    }

    public void Show(string title, Action<int> onPick, Action? onCancel)
    {
        // Showing again while a question is open replaces both callbacks; the earlier caller hears
        // nothing.
        UiText.Set(txtTitle, title);
        _onPick = onPick;
        _onCancel = onCancel;
        SetVisible(true);
        (root ?? GameObject).SetAsLastSibling();
    }

    public void Pick(int hours)
    {
        // Taken before Hide, which clears the field. Calling it after Hide also lets the callback
        // open the dialog again at once without that new question being wiped.
        var callback = _onPick;
        Hide();
        callback?.Invoke(hours);
    }

    public void Cancel()
    {
        // The same order as in Pick; here the callback may be null from the start, since Show
        // accepts a question without one.
        var callback = _onCancel;
        Hide();
        callback?.Invoke();
    }

    public void Hide()
    {
        _onPick = null;
        _onCancel = null;
        SetVisible(false);
    }

    private CanvasGroup Group() => _cg ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    private void SetVisible(bool visible)
    {
        Group().SetVisible(visible);
        if (root is not null && root != GameObject && visible)
            root.SetActive(true);
    }
}
