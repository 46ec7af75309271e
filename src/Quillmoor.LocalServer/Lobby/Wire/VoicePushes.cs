namespace Quillmoor.LocalServer.Lobby.Wire;

/// <summary>A push the app's decoder knows beside the shared vocabulary.</summary>
internal static class VoicePushes
{
    /// <summary>Everyone leaves the lobby's voice room: the host switched voice off.</summary>
    public const string ForceDisconnectVoice = "ForceDisconnectVoice";
}
