namespace Quillmoor.LocalServer.Voice;

/// <summary>Where the key that signs voice tokens comes from: the server's key store.</summary>
public interface IVoiceTokenKeySource
{
    /// <summary>At least 32 bytes; the same key for every call while the server runs.</summary>
    byte[] GetVoiceTokenKey();
}
