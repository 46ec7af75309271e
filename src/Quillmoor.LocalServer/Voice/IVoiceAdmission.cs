namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// The lobby's say over who may be in a voice room. The relay asks on every join, after the token
/// checked out, so a player who lost the seat cannot come back on a token still unexpired.
/// </summary>
public interface IVoiceAdmission
{
    ValueTask<bool> AdmitAsync(string room, string identity, CancellationToken cancellationToken);
}
