using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.Tests.Scenes;

/// <summary>Notes every lifecycle call it receives, as "Name.Call", in a journal it may share with others.</summary>
internal class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update() => Note("Update");

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnApplicationFocus(bool hasFocus) => Note(hasFocus ? "Focus" : "Blur");

    protected internal override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");

    protected internal override void OnApplicationQuit() => Note("Quit");

    /// <summary>Takes what was noted so far and starts a fresh page.</summary>
    public string[] Take()
    {
        var noted = Journal.ToArray();
        Journal.Clear();
        return noted;
    }

    private void Note(string call) => Journal.Add(Label.Length == 0 ? call : $"{Label}.{call}");
}
