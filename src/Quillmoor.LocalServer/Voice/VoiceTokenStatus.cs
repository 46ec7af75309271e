namespace Quillmoor.LocalServer.Voice;

public enum VoiceTokenStatus
{
    Valid,
    Malformed,
    BadSignature,
    Expired,

    /// <summary>Issued before its identity's sessions were ended (a password reset, an app-wide ban).</summary>
    Revoked,
}
