using Quillmoor.Engine.Runtime;

namespace Quillmoor.Core.Events;

/// <summary>
/// Whether each area bridge is on, kept per running app. Turning a bridge on wires its handlers once;
/// turning it off unwires them; turning it to the state it is in does nothing.
/// </summary>
public static class BridgeSwitch
{
    private static HashSet<string> On => GameEngine.Current.State.Get<Slot>().Bridges;

    public static bool IsOn(string bridge) => On.Contains(bridge);

    public static void Turn(string bridge, bool on, Action<bool>? wire = null)
    {
        var changed = on ? On.Add(bridge) : On.Remove(bridge);
        if (changed)
            wire?.Invoke(on);
    }

    private sealed class Slot
    {
        public HashSet<string> Bridges { get; } = new(StringComparer.Ordinal);
    }
}
