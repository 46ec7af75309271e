using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.UI;

/// <summary>Removing the room's built rows: gone from their parent at once, destroyed at the end of the frame.</summary>
internal static class RoomObjects
{
    public static void Remove(GameObject child)
    {
        child.SetActive(false);
        child.SetParent(null);
        GameObject.Destroy(child);
    }

    /// <summary>Every child, the last one first.</summary>
    public static void RemoveChildren(GameObject? parent)
    {
        if (parent is null)
            return;
        for (var i = parent.Children.Count - 1; i >= 0; i--)
            Remove(parent.Children[i]);
    }
}
