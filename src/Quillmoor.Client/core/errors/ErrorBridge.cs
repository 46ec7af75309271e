namespace Quillmoor.Core.Errors;

/// <summary>Switched on and off by nothing yet; the error centre publishes on the bus itself.</summary>
public static class ErrorBridge
{
    public static bool IsInitialized => Quillmoor.Engine.Runtime.GameEngine.Current.State.Get<Flag>().On;

    public static void Init() => Quillmoor.Engine.Runtime.GameEngine.Current.State.Get<Flag>().On = true;

    public static void Dispose() => Quillmoor.Engine.Runtime.GameEngine.Current.State.Get<Flag>().On = false;

    private sealed class Flag
    {
        public bool On { get; set; }
    }
}
