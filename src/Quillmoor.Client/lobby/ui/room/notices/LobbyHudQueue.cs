using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The room's one line of notices: it orders, drops duplicates, merges joins and leaves of one name,
/// and shows one notice at a time with a fade, all on real time. A critical notice (the end of the
/// room) survives <see cref="Clear"/>, so the room can return to the list and the notice is still seen
/// for its whole time; the queue and its panel therefore belong outside the room's own panel.
/// </summary>
public sealed partial class LobbyHudQueue : Component
{
    private readonly List<LobbyHudMessage> _pending = [];
    private readonly Dictionary<string, float> _recentTextTimes = new(StringComparer.Ordinal);
    private int _forgetAt = 64;
    private Routine? _loop;
    private bool _busy;
    private LobbyHudMessage? _showing;

    public GameObject? hudMessagePanel { get; set; }

    public Label? txtHUDMessage { get; set; }

    public float fadeIn { get; set; } = 0.18f;

    public float fadeOut { get; set; } = 0.35f;

    public float minDisplay { get; set; } = 0.8f;

    public float maxDisplay { get; set; } = 3.5f;

    public float dedupWindow { get; set; } = 1.5f;

    public float coalesceWindow { get; set; } = 0.6f;

    public int maxQueueSize { get; set; } = 40;

    /// <summary>The display routine is running.</summary>
    public bool IsBusy => _busy;

    /// <summary>The notices waiting, the next one first.</summary>
    public IReadOnlyList<LobbyHudMessage> Pending => _pending;

    /// <summary>The notice on screen, if any.</summary>
    public LobbyHudMessage? Showing => _showing;

    private float Now => (float)Engine.Time.RealTime;

    public void Enqueue(LobbyHudMessage message)
    {
        if (string.IsNullOrEmpty(message.Text))
            return;
        var now = Now;
        if (_recentTextTimes.TryGetValue(message.Text, out var seen) && now - seen < dedupWindow)
            return;
        _recentTextTimes[message.Text] = now;
        ForgetOldTexts(now);
        if (_pending.Count >= maxQueueSize && _pending.Count > 0)
            _pending.RemoveAt(0);

        if (message.Category is LobbyHudCategory.Join or LobbyHudCategory.Leave)
        {
            for (var i = _pending.Count - 1; i >= 0; i--)
            {
                var waiting = _pending[i];
                if (waiting.Category == message.Category && now - waiting.RaisedAt < coalesceWindow && TextSharesName(waiting.Text, message.Text))
                {
                    _pending[i] = message;
                    EnsureLoop();
                    return;
                }
            }
        }

        if (message.Priority >= LobbyHudMessage.FrontPriority)
            _pending.Insert(0, message);
        else
            _pending.Add(message);
        EnsureLoop();
    }

    /// <summary>Drops every notice but the critical ones, which keep their place and their time.</summary>
    public void Clear()
    {
        _pending.RemoveAll(m => !m.IsCritical);
        _recentTextTimes.Clear();
        if (_showing is { IsCritical: true })
            return;
        StopLoop();
        hudMessagePanel?.SetActive(false);
        EnsureLoop();
    }

    /// <summary>
    /// Lets go of texts seen longer ago than the duplicate window, once the remembered ones have doubled,
    /// so that a long evening of distinct chat lines does not pile up here.
    /// </summary>
    private void ForgetOldTexts(float now)
    {
        if (_recentTextTimes.Count < _forgetAt)
            return;
        foreach (var (text, seen) in _recentTextTimes)
        {
            if (now - seen >= dedupWindow)
                _recentTextTimes.Remove(text);
        }
        _forgetAt = Math.Max(64, _recentTextTimes.Count * 2);
    }

    /// <summary>True when two notice texts begin with the same name (half of the shorter text agrees).</summary>
    public static bool TextSharesName(string? a, string? b)
    {
        if (string.IsNullOrEmpty(a) || string.IsNullOrEmpty(b))
            return false;
        var shorter = Math.Min(a.Length, b.Length);
        if (shorter < 4)
            return string.Equals(a, b, StringComparison.Ordinal);
        var half = shorter / 2;
        return string.CompareOrdinal(a, 0, b, 0, half) == 0;
    }

    public void EnsureLoop()
    {
        if (_loop is { IsRunning: true } || _pending.Count == 0 || !IsActiveAndEnabled)
            return;
        _loop = StartRoutine(DisplayLoop());
    }

    protected override void OnEnable() => EnsureLoop();

    protected override void OnDisable() => StopAndEmpty();

    protected override void OnDestroy() => StopAndEmpty();

    private void StopAndEmpty()
    {
        StopLoop();
        _pending.Clear();
        _recentTextTimes.Clear();
        txtHUDMessage?.GameObject.SetActive(false);
        hudMessagePanel?.SetActive(false);
    }

    private void StopLoop()
    {
        _loop?.Stop();
        _loop = null;
        _busy = false;
        _showing = null;
    }
}
