namespace Quillmoor.LocalServer.Voice;

public enum VoiceTokenStatus
{
    Valid,
    Malformed,
    BadSignature,
    Expired,
}
