namespace Quillmoor.Lobby.Core;

/// <summary>
/// The invite service, as far as the lobby session uses it; it registers itself in the service
/// locator under this type.
/// </summary>
public interface IInviteReportManager
{
    /// <summary>Asks the server for an invite to the joined lobby; null without a lobby.</summary>
    Task<string?> CreateInvite();
}
