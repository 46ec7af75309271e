using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.Services;

/// <summary>The permission checker as the lobby session and the state model find it in the service locator.</summary>
public sealed class PermissionCheckerService : IPermissionChecker
{
    /// <summary>Registers the checker unless one is registered already.</summary>
    public static void Ensure()
    {
        if (GameServices.Get<IPermissionChecker>(silent: true) is null)
            GameServices.Register<IPermissionChecker>(new PermissionCheckerService());
    }

    public bool HasPermission(Permission permission) => PermissionChecker.HasPermission(permission);

    public bool HasRawPermission(string? code) => PermissionChecker.HasRawPermission(code);
}
