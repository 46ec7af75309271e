using System.Text.Json;

namespace Quillmoor.LocalServer.Lobby.Wire;

/// <summary>A snapshot as one member receives it, with that member's permission codes.</summary>
internal sealed record PersonalSnapshot(LobbySnapshot Shared, IReadOnlyList<string> Permissions, int PermissionsVersion)
{
    public void WriteTo(Utf8JsonWriter writer) => Shared.WriteTo(writer, Permissions, PermissionsVersion);
}
