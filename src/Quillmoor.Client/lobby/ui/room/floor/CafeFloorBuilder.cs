using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// Builds the cafe floor: the room picture, the layers of tables, seat numbers and seats, the skin
/// bank and its applier, and the seat map on the scene's floor plan.
/// </summary>
public static class CafeFloorBuilder
{
    /// <summary>Builds the floor centred in <paramref name="parent"/>; without a <paramref name="roomPicture"/> of its own
    /// the parent gets one, stretched behind everything.</summary>
    public static CafeLayoutManager Build(GameObject parent, Image? roomPicture = null)
    {
        var resources = parent.Engine.Resources;
        if (roomPicture is null)
        {
            var back = Kit.Object(parent, "RoomPicture");
            back.Rect.Stretch();
            back.SetAsFirstSibling();
            roomPicture = back.AddComponent<Image>();
            roomPicture.PreserveAspect = false;
            roomPicture.RaycastTarget = false;
            roomPicture.Sprite = resources.LoadSprite(LobbySkinArt.Rooms + 0);
        }

        var floor = Kit.Object(parent, "CafeFloor");
        floor.Rect.Place(0.5f, 0.5f, CafeFloorPlan.Width, CafeFloorPlan.Height);
        var tables = Layer(floor, "LayerTables");
        var numbers = Layer(floor, "LayerNumbers");
        var seats = Layer(floor, "LayerSeats");

        var skins = Kit.Object(floor, "Skins");
        skins.AddComponent(LobbySkinArt.NewBank(resources));
        var applier = skins.AddComponent(new CafeSpawnThemeApplier { backgroundImage = roomPicture });
        var layout = new CafeLayoutManager
        {
            seatTemplate = p => Kit.Seat(p, "Seat").GameObject,
            tableTemplate = p => Kit.Table(p, "Table", RoomSizes.Table, RoomSizes.Table, resources.LoadSprite(LobbySkinArt.Tables + 0)),
            hostTableTemplate = p => Kit.Table(p, "HostTable", RoomSizes.HostTableWidth, RoomSizes.HostTableHeight, resources.LoadSprite(LobbySkinArt.HostTables + 0)),
            coupleTableTemplate = p => Kit.Table(p, "CoupleTable", RoomSizes.CoupleTableWidth, RoomSizes.CoupleTableHeight, resources.LoadSprite(LobbySkinArt.CoupleTables + 0)),
            numberTemplate = p => Kit.SeatNumberToken(p, "SeatNo"),
            numberCenterRadius = 44,
            numberBoxSize = new Vector2(RoomSizes.SeatNumber, RoomSizes.SeatNumber),
            numberFontSize = TypeScale.Caption,
            layoutRoot = floor,
            layerTables = tables,
            layerNumbers = numbers,
            layerSeats = seats,
        };
        CafeFloorPlan.Fill(layout);
        floor.AddComponent(layout);
        applier.layout = layout;
        return layout;
    }

    private static GameObject Layer(GameObject floor, string name)
    {
        var layer = Kit.Object(floor, name);
        layer.Rect.Stretch();
        return layer;
    }
}
