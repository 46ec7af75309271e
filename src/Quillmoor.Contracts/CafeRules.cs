namespace Game.Shared.Contracts;

/// <summary>Small rules that client and server decide alike.</summary>
public static class CafeRules
{
    public static bool NeedsHostApproval(bool requiresApproval, bool isLobbyCreator) =>
        requiresApproval && !isLobbyCreator;

    public static bool CanSitHostSeat(bool isLobbyCreator) => isLobbyCreator;

    /// <summary>Exactly four ASCII digits; Persian and Arabic-Indic digits do not count.</summary>
    public static bool IsValidLobbyPassword(string? password)
    {
        if (password is null || password.Length != CafeLimits.PasswordLength)
            return false;
        foreach (var c in password)
        {
            if (!char.IsAsciiDigit(c))
                return false;
        }
        return true;
    }
}
