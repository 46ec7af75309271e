namespace Quillmoor.LocalServer.Lobby.Voice;

/// <summary>Stands in while no voice relay runs beside the lobby: there is no room to act on.</summary>
internal sealed class NoVoiceRoomControl : IVoiceRoomControl
{
    public void SetMicLocked(string room, string identity, bool locked)
    {
    }

    public void CloseMic(string room, string identity)
    {
    }

    public void Disconnect(string room, string identity)
    {
    }

    public void EndAccount(long accountId)
    {
    }
}
