/*
 * Classifies a speaker by case-insensitive substring search of its description, trying the word
 * lists in a fixed order so that the first list with a hit decides the type.
 */
namespace Quillmoor.Lobby.Services;

/// <summary>What kind of device a speaker is, as far as its description tells ("Headset Earphone", "WH-1000XM4 (A2DP)").</summary>
public static class OutputDeviceTypes
{
    private static readonly string[] BluetoothMedia = ["a2dp", "bluetooth", "airpods", "buds"];
    private static readonly string[] BluetoothCalls = ["hands-free", "handsfree", "hfp", "hsp"];
    private static readonly string[] Headsets = ["headset"];
    private static readonly string[] Headphones = ["headphone", "earphone", "earbud"];

    public static int Of(string? description)
    {
        if (string.IsNullOrWhiteSpace(description))
            return AudioDeviceTypes.Unknown;
        // Call words go before media words because one description can hold both: "Bluetooth
        // Hands-Free" also contains "bluetooth" and would otherwise come out as BluetoothA2dp.
        if (Names(description, BluetoothCalls))
            return AudioDeviceTypes.BluetoothSco;
        if (Names(description, BluetoothMedia))
            return AudioDeviceTypes.BluetoothA2dp;
        // "Headset Earphone" matches this list and the next; testing here first makes it
        // WiredHeadset.
        if (Names(description, Headsets))
            return AudioDeviceTypes.WiredHeadset;
        if (Names(description, Headphones))
            return AudioDeviceTypes.WiredHeadphones;
        return AudioDeviceTypes.BuiltinSpeaker;
    }

    private static bool Names(string description, string[] words) =>
        Array.Exists(words, word => description.Contains(word, StringComparison.OrdinalIgnoreCase));
}
