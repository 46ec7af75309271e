namespace Quillmoor.LocalServer.OneTimeCodes;

/// <summary>What a one-time code proves; a code serves only its own purpose.</summary>
public enum OneTimeCodePurpose
{
    Register = 0,
    PasswordReset = 1,
    UsernameRecovery = 2,
}
