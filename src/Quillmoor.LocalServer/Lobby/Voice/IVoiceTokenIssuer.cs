namespace Quillmoor.LocalServer.Lobby.Voice;

/// <summary>Issues the short-lived token with which a seated player joins a lobby's voice room.</summary>
public interface IVoiceTokenIssuer
{
    VoiceGrant Issue(VoiceGrantRequest request);
}
