using Quillmoor.Engine.Resources;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// A form with the four skin choices, each a slider of design numbers with a preview picture. The
/// form's own pictures come first; without them the previews take the lobby skins' picture bank.
/// </summary>
public interface ILobbySkinForm
{
    Slider? sliderBackgroundSkin { get; }
    Slider? sliderSeatDesign { get; }
    Slider? sliderTableDesign { get; }
    Slider? sliderHostTableDesign { get; }

    Image? imgRoomPreview { get; }
    Image? imgSeatPreview { get; }
    Image? imgTablePreview { get; }
    Image? imgHostTablePreview { get; }

    List<Sprite> roomSkinSprites { get; }
    List<Sprite> seatSkinSprites { get; }
    List<Sprite> tableSkinSprites { get; }
    List<Sprite> hostTableSkinSprites { get; }
}
