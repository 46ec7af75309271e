namespace Quillmoor.Modules.Lobby;

/// <summary>Marks a lobby seat widget: it draws its occupant's look, so the local player's image loaders inside it stay idle.</summary>
public interface ISeatWidget
{
}
