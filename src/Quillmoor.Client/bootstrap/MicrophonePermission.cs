using Quillmoor.Engine.Runtime;

/// <summary>Whether the microphone may be used, as last read; the boot's permission gate waits on it.</summary>
public static class MicrophonePermission
{
    public static bool HasPermission
    {
        get => GameEngine.Current.State.Get<Slot>().Granted;
        set => GameEngine.Current.State.Get<Slot>().Granted = value;
    }

    /// <summary>Reads the system's answer anew.</summary>
    public static bool Read() => GameEngine.Current.Platform.System.HasMicrophonePermission;

    private sealed class Slot
    {
        public bool Granted { get; set; }
    }
}
