using System.Collections;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the lifecycle methods on the frame thread:
/// Awake once when the object is first active, OnEnable/OnDisable with activity, Start before the
/// first Update, OnDestroy when the object goes.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private int _liveSlot = -1;
    private int _updateSlot = -1;
    private int _lateUpdateSlot = -1;

    public GameObject GameObject { get; internal set; } = null!;

    public GameEngine Engine => GameObject.Engine;

    public RectTransform Rect => GameObject.Rect;

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool IsLive { get; set; }

    /// <summary>Routines this component started that the runner still holds.</summary>
    internal int RoutineCount { get; set; }

    /// <summary>Where this component sits in one of the engine's live lists, -1 when it is not in it.</summary>
    internal ref int SlotIn(LiveLane lane)
    {
        switch (lane)
        {
            case LiveLane.Update:
                return ref _updateSlot;
            case LiveLane.LateUpdate:
                return ref _lateUpdateSlot;
            default:
                return ref _liveSlot;
        }
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            GameObject.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Sets a value that changes how the object looks (or where it takes taps), asking for a new frame only when it changed.</summary>
    protected void Redraw<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        GameObject?.Repaint();
    }

    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }
}
