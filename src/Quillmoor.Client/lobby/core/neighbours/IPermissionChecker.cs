namespace Quillmoor.Lobby.Core;

/// <summary>
/// Answers whether the local player holds a lobby permission, from the codes the server sent. The
/// checker registers itself in the service locator under this type; while none is, nothing is permitted.
/// </summary>
public interface IPermissionChecker
{
    bool HasPermission(Permission permission);

    bool HasRawPermission(string? code);
}
