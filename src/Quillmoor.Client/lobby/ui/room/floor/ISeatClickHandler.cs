using System.Numerics;

namespace Quillmoor.Lobby.UI;

/// <summary>Whoever answers a tap on a cafe seat: the room screen. The seat map finds it among its parents, else in the scene.</summary>
public interface ISeatClickHandler
{
    /// <summary>A tap on seat <paramref name="seatNumber"/> (1 to 19) at a point of the screen, in layout units.</summary>
    void HandleSeatClicked(int seatNumber, Vector2 position);
}
