using System.Security.Cryptography;

namespace Quillmoor.LocalServer.Voice;

/// <summary>A random key that lives as long as the process: tokens do not survive a restart.</summary>
public sealed class EphemeralVoiceTokenKey : IVoiceTokenKeySource
{
    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);

    public byte[] GetVoiceTokenKey() => _key;
}
