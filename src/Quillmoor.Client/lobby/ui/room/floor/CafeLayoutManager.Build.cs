/*
 * Creates the floor's tables and seats from tablePositions and seatPositions. Both methods number
 * by list order, so the two lists must run in step: the labels PlaceNumbers puts on a table have
 * to match the seats listed for it.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.UI;

public sealed partial class CafeLayoutManager
{
    private void BuildTables()
    {
        var next = 1;
        var last = tablePositions.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var entry = tablePositions[i];
            // The first entry is the host table and the last the couple table; either falls back
            // to the ordinary template when it has none of its own.
            var template = i == 0 && hostTableTemplate is not null ? hostTableTemplate
                : i == last && coupleTableTemplate is not null ? coupleTableTemplate
                : tableTemplate;
            if (template is null)
                continue;
            var table = template(layerTables ?? layoutRoot!);
            table.Name = "Table_" + i;
            table.Rect.AnchorMin = table.Rect.AnchorMax = table.Rect.Pivot = new Vector2(0.5f, 0.5f);
            table.Rect.Position = OnScreen(entry.position);
            // Only a couple table made from the ordinary template takes the plan's size; other
            // tables keep their template's.
            if (i == last && coupleTableTemplate is null && entry.size.LengthSquared() > 1)
                table.Rect.Size = entry.size;
            _tableRects.Add(table);
            // A seatCount of 0 falls back to 1, 2 or 4 by place. Counts of 1, 4, 4, 4, 4, 2 start
            // the tables at 1, 2, 6, 10, 14 and 18.
            var labels = entry.seatCount > 0 ? entry.seatCount : i == 0 ? 1 : i == last ? 2 : 4;
            next = PlaceNumbers(entry.position, labels, next);
        }
    }

    private void BuildSeats()
    {
        for (var i = 0; i < seatPositions.Count; i++)
        {
            var entry = seatPositions[i];
            var seat = seatTemplate!(layerSeats ?? layoutRoot!);
            seat.Name = "Seat_" + (i + 1);
            seat.Rect.Position = OnScreen(entry.position);
            seat.Rect.Scale = new Vector2(seatScale, seatScale);
            // The widget stays upright; the plan's rotation goes only to SetChairFacing.
            seat.Rect.Rotation = 0;
            if ((seat.GetComponent<LobbySeatUi>() ?? seat.GetComponentInChildren<LobbySeatUi>(includeInactive: true)) is not { } widget)
                continue;
            // Seat numbers start at 1, while RefreshSeats looks up seat n at _seatUis[n - 1], so
            // widgets must be added in plan order.
            widget.SetupSeat(i + 1, OnSeatClicked);
            widget.SetChairFacing(entry.rotation);
            widget.HideChairSeatNumber();
            _seatUis.Add(widget);
        }
    }
}
