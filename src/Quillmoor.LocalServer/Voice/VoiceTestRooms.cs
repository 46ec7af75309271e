using System.Globalization;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// The rooms of the voice test screen: "voice-test-" and a number. No lobby's room is named so,
/// so a test token never opens a lobby's room, and a lobby's token never a test room.
/// </summary>
internal static class VoiceTestRooms
{
    private const string Prefix = "voice-test-";

    public static string NameOf(long number) => Prefix + number.ToString(CultureInfo.InvariantCulture);

    public static bool IsTestRoom(string room) => room.StartsWith(Prefix, StringComparison.Ordinal);
}
