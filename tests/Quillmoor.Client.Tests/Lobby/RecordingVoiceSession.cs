using Quillmoor.Lobby.Core;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>Stands in for the voice session: it only counts what the lobby asked of it.</summary>
internal sealed class RecordingVoiceSession : ICafeVoiceSession
{
    public bool IsConnected { get; set; }

    public bool IsHardMutedByHost { get; set; }

    public int ForcedCloses { get; private set; }

    public int Disconnects { get; private set; }

    public void Disconnect()
    {
        Disconnects++;
        IsConnected = false;
    }

    public void ForceCloseMic() => ForcedCloses++;
}
