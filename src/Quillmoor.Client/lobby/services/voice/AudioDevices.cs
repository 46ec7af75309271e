/*
 * Describes sound devices as plain data, using Android's numbering for device types and for the
 * input and output flags.
 */
namespace Quillmoor.Lobby.Services;

/// <summary>A sound device: its type (one of <see cref="AudioDeviceTypes"/>) and its description.</summary>
public sealed record AudioDeviceDescription(int Type, string Description);

public static class AudioDeviceKinds
{
    public const int Inputs = 1;
    public const int Outputs = 2;
    /// <summary>
    /// 1 | 2 = 3, so a mask test for either direction also matches this value.
    /// </summary>
    public const int All = Inputs | Outputs;
}

/// <summary>
/// Compare these by equality, not as flags: WiredHeadset is 3, the same bits as BuiltinEarpiece |
/// BuiltinSpeaker.
/// </summary>
public static class AudioDeviceTypes
{
    public const int Unknown = 0;
    public const int BuiltinEarpiece = 1;
    public const int BuiltinSpeaker = 2;
    public const int WiredHeadset = 3;
    public const int WiredHeadphones = 4;
    public const int BluetoothSco = 7;
    public const int BluetoothA2dp = 8;
    public const int BuiltinMic = 15;
    public const int UsbHeadset = 22;
}
