using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Modules.Voice.Services;

/// <summary>
/// Whether a wired or Bluetooth headset is connected, so the loudspeaker cannot feed the
/// microphone. However often it is asked, it asks the platform at most once a frame.
/// </summary>
public static class HeadsetDetector
{
    private static readonly int[] HeadsetTypes =
        [AudioDeviceTypes.WiredHeadset, AudioDeviceTypes.WiredHeadphones, AudioDeviceTypes.BluetoothSco, AudioDeviceTypes.BluetoothA2dp];

    public static bool IsHeadsetConnected()
    {
        var engine = GameEngine.Current;
        var slot = engine.State.Get<Slot>();
        if (engine.Time.FrameCount == slot.LastCheckFrame)
            return slot.LastResult;
        slot.LastCheckFrame = engine.Time.FrameCount;
        slot.LastResult = CheckNow();
        return slot.LastResult;
    }

    /// <summary>One query of the platform, made afresh.</summary>
    public static bool CheckNow()
    {
        try
        {
            if (AudioSystem.Services()?.GetAudioManager() is not { } manager)
                return false;
            if (manager.IsWiredHeadsetOn() || manager.IsBluetoothA2dpOn() || manager.IsBluetoothScoOn())
                return true;
            foreach (var device in manager.GetDevices(AudioDeviceKinds.All))
            {
                if (Array.IndexOf(HeadsetTypes, device.Type) >= 0)
                    return true;
            }
            return false;
        }
        catch (Exception e)
        {
            Log.Warning("[HeadsetDetector] " + e.Message);
            return false;
        }
    }

    private sealed class Slot
    {
        public long LastCheckFrame { get; set; } = -1;

        public bool LastResult { get; set; }
    }
}
